using Quorvel.Platform;

namespace Zentor.Board.Engine;

// The turn timeline, and the flow delays that place each entity's changes on it.
public sealed partial class M3EngineLine
{
    private const float SpeedupTimeScale = 5f;

    private bool IsUnlimitedMainLevel => levelKind == M3LevelKind.Main && levelLimit == M3LimitKind.None;

    /// <summary>The flow time from which the element may fall into or out of the cell.</summary>
    public static float GetRealDelay(M3Element elem, M3Cell cell)
    {
        var cellDelay = IsElementDamagableByNearby(elem, null)
            ? MathF.Max(cell.flowDelay, cell.aoeDelay)
            : cell.flowDelay;
        return MathF.Max(cellDelay, elem.flowDelay);
    }

    /// <summary>Plays the timeline; an empty one is over at once.</summary>
    public void StartMainFlow()
    {
        matchStrategy.OnMainFlowStarting();
        if (mainFlow.Duration() > 0f)
            mainFlow.Play();
        else
            MainFlowFinished();
    }

    /// <summary>Hurries the end of a level along. The caller restores the time scale.</summary>
    public void SpeedupMainFlow()
    {
        if (!isFireFlyShowed && !IsUnlimitedMainLevel)
            return;

        Time.Scale = SpeedupTimeScale;
        ui.SetInputEnabled(false);
        ui.SwitchStateRewindBlowingBombsBtn(false);
    }

    public void PlaySound(string clip, float delay) => mainFlow.InsertCallback(delay, () => PlaySoundNow(clip));

    /// <summary>Starts a new timeline's worth of changes: everything on the board is at rest from the given time.</summary>
    public void ResetAllEntitiesDelay(float delay)
    {
        if (cachedTier is null)
            return;

        visualizer.ClearKiteEffects();
        foreach (var cell in cells)
        {
            if (cell is null)
                continue;

            ResetCellDelay(cell, delay);
            elemWays[cell.row, cell.col]?.flowDelay = delay;
            if (elements[cell.row, cell.col] is { } element)
                ResetElementDelay(element, delay);
        }
    }

    private static void ResetCellDelay(M3Cell cell, float delay)
    {
        cell.flowDelay = cell.aoeDelay = delay;
        if (cell.blocker is { lives: <= 0 })
            cell.blocker = null;
        cell.blocker?.ResetLiveTimings(0f);
        if (cell.topaz is { } topaz && topaz.Position == cell.Position)
            topaz.flowDelay = delay;
    }

    private static void ResetElementDelay(M3Element element, float delay)
    {
        element.canWakeUp = true;
        element.ResetLiveTimings(0f);
        element.flowDelay = element.selectionAvailableDelay = delay;
    }

    private void PlaySoundNow(string clip) => soundManager.PlaySound(clip, 1f);

    private void RunAtFlowTime(float delay, Action action)
    {
        if (delay > 0f)
            mainFlow.InsertCallback(delay, action);
        else
            action();
    }

    private void CreateNewFlow()
    {
        mainFlow = new MainFlowWrapper(capacity: mainFlow?.ItemCount ?? 0);
        mainFlow.Pause();
        mainFlow.SetAutoKill();
        mainFlow.OnComplete(MainFlowFinished);
    }

    private void ResetMainFlow() => mainFlow.Kill(complete: false);

    /// <summary>Drops whatever the timeline still holds and starts an empty, paused one.</summary>
    private void ResetAnimations()
    {
        ResetMainFlow();
        CreateNewFlow();
    }

    private void MainFlowFinished()
    {
        TimelineFinished?.Invoke();
        ResetAnimations();
        SetGameState(M3GameState.TurnProcess);
    }
}
