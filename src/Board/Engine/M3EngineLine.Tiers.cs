using System.Collections;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// Sliding from one tier to the next, restarting a tier, and previewing one for the test tools.
public sealed partial class M3EngineLine
{
    private const float HiddenTasksViewOffset = 400f;

    private Tween? _fieldSlide;

    private bool IsSwitchingTier => switchTierCor is { IsDone: false };

    /// <summary>The number of tiers after the one being played.</summary>
    public int TiersCount() => levelTiers.Count;

    public bool LevelHaveNextTier() => levelTiers.Count > 0;

    public bool CanRestartLevel() => !IsSwitchingTier;

    /// <summary>Plays the current tier again, as the level's only one. The moves left carry over unless they are reset.</summary>
    public void RestartLevel(bool resetTurns)
    {
        if (!CanRestartLevel() || cachedTier is null)
            return;

        if (resetTurns)
            turnLimit = 0;
        tierIndex = -1;
        manager.IsTurnMade = false;
        switchTierCor = StartRoutine(SwitchToNextTier(isRestart: true));
    }

    public void LoadTierPreview(M3Tier tier) => LoadTierPreviewRoutine(tier).CompleteNow();

    /// <summary>Shows a tier's board with no goals and no play.</summary>
    public IEnumerator LoadTierPreviewRoutine(M3Tier tier)
    {
        yield return ResetEngine(fullReset: true);
        attemptNumber = tierIndex = 0;
        levelTiers.Add(tier);
        cachedTier = tier;
        ParseTurnLimit(tier);
        yield return ParseTier();
        yield return RunLevel();
        ConfigOffset(needToSavePos: false);
        Tasks = [];
        SetGameState(M3GameState.None);

        // The board is unseen until its intro has played, and no turn will come to play it.
        SetM3ContainerActive(true);
        mainFlow.OnComplete(ResetAnimations);
        mainFlow.Complete();
    }

    private void BeginSwitchToNextTier()
    {
        if (TestingMode)
            SwitchToNextTier(isRestart: false).CompleteNow();
        else
            switchTierCor = StartRoutine(ScheduleSwitchToNextTier());
    }

    private IEnumerator ScheduleSwitchToNextTier()
    {
        while (ui.AnyObjectFlying())
            yield return null;
        yield return SwitchToNextTier(isRestart: false);
    }

    private IEnumerator SwitchToNextTier(bool isRestart)
    {
        if (!isRestart && !AnnounceTierCompleted())
            yield break;

        // A restart can come in the middle of a turn, which must not go on to win or lose the abandoned tier.
        ResetAnimations();
        KillSideTweens();
        SetGameState(M3GameState.Preparing);

        var carriesTurns = levelKind == M3LevelKind.Main && levelLimit == M3LimitKind.Turn;
        var turnsLeft = turnLimit;
        var usualRoutineStep = EngineRoutineStep;
        EngineRoutineStep = switchTierRoutineStep;
        try
        {
            yield return SlideField(Vector3.Zero, switchFromPosition, HiddenTasksViewOffset);
            yield return ReplaceTier(isRestart);

            // The new board is built unseen and comes in whole: a wave in place would follow a slide of nothing,
            // and would show cells before the frame around them.
            MoveMatch3Field(isRestart ? switchFromPosition : switchToPosition, Vector3.Zero, switchTierDuration);
            visualizer.ShowBoardAtRest();
            yield return ui.MoveTasksViewRoutine(0f, switchTierDuration);
            if (carriesTurns)
                yield return ui.AddTurnsRoutine(turnsLeft, OnAddTurn);
        }
        finally
        {
            EngineRoutineStep = usualRoutineStep;
        }

        LetPlayerPlay(neddChangeInputState: true, needToShowTooltips: true);
        switchTierCor = null;
        manager.OnTierChanged(tierIndex);
    }

    /// <returns>False when a listener has left the level, or opened another in its place.</returns>
    private bool AnnounceTierCompleted()
    {
        var finishedBoard = cells;
        TierCompleted?.Invoke(tierIndex);
        if (cells != finishedBoard)
            return false;

        ui.SwitchToNextTier();
        return true;
    }

    private IEnumerator ReplaceTier(bool isRestart)
    {
        if (isRestart)
        {
            levelTiers.Clear();
            levelTiers.Add(cachedTier!);
        }

        yield return ResetEngine(fullReset: false);
        // The obstacles' turn that a move left pending belongs to the board it was made on, not to this one.
        turnProcessStep = TurnProcessStep.None;
        ui.Setup();
        yield return PrepareNextTier(needToSavePos: true);
        visualizer.BuildsUnseen = true;
        yield return BuildBoard();
    }

    private IEnumerator SlideField(Vector3 from, Vector3 to, float tasksViewOffset)
    {
        MoveMatch3Field(from, to, switchTierDuration);
        return ui.MoveTasksViewRoutine(tasksViewOffset, switchTierDuration);
    }

    private void MoveMatch3Field(Vector3 from, Vector3 to, float duration)
    {
        _fieldSlide?.Kill();
        match3Container.LocalPosition = from;
        _fieldSlide = match3Container.TweenLocalPosition(to, duration).SetEase(switchTierMoveEase);
    }

    private void ResetMatch3Field()
    {
        _fieldSlide?.Kill();
        match3Container.LocalPosition = Vector3.Zero;
    }

    private void ResetSwitchTierCor()
    {
        switchTierCor?.Stop();
        switchTierCor = null;
        visualizer.BuildsUnseen = false;
    }

    private void OnAddTurn() => ChangeTurnLimitBy(1);
}
