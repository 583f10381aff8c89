namespace Zentor.Board.Engine;

// The end of a won tier or level.
public sealed partial class M3EngineLine
{
    private const float PuzzleWinLeadSeconds = 0.1f;

    /// <summary>After the blow's last bonus has gone off, which is at least half a second before the victory.</summary>
    private const float VictoryPreparationLeadSeconds = 0.25f;

    public bool LastLevelResultIsWin => _mustShowWin;

    public bool CheckAllTaskFinished()
    {
        foreach (var task in Tasks.Values)
        {
            if (task.needForWin && !task.IsFinished)
                return false;
        }

        return _hasGoalTable;
    }

    public bool IsLevelFinishing() => _mustShowWin || (levelLimit == M3LimitKind.Time && IsLimitUsedUp);

    public void ShowAllGoalsComplete()
    {
        ui.ShowAllTiersCompleted();
        ui.ShowGoalsComplete();
    }

    /// <summary>Settles the win with the host and shows the victory screen, once for a level.</summary>
    public void GameComplete(bool fromCheat)
    {
        if (!TryRaiseGameCompleted())
            return;

        if (HostGivesRewards)
            SettleWin(fromCheat);
        ui.SwitchStateRewindBlowingBombsBtn(false);
        ui.SetSkipButtonState(false);
        ui.ShowVictoryScreen();
    }

    private bool HostGivesRewards => manager.IsGame || manager.GiveRewardInLevelDesigner;

    private void OnLevelWinFromRecordTiming()
    {
        if (levelKind == M3LevelKind.Puzzle)
            ui.ShowPuzzleWinParticles();
    }

    /// <summary>The part of a match loop that follows the refill once the goals are done.</summary>
    private void ContinueWin(bool showFirefly)
    {
        if (showFirefly)
            JumpToFireflies();
        SpawnFinalBlowBonuses();
        ShowGoalsCompletedIfNeeded();
        if (!MustStayInLevel())
            PlaceEnding();
    }

    private void JumpToFireflies()
    {
        if (turnLimit > 0 || IsUnlimitedMainLevel)
            ui.SwitchStateRewindBlowingBombsBtn(true);
        if (turnLimit <= 0)
            return;

        selectingMarblesSeq?.Kill();
        selectingMarblesSeq = null;
        isFireFlyShowed = true;
        if (IsTutorialLevel)
            return;

        // Stopping a hair short of the end keeps the timeline open for the final blow.
        var end = mainFlow.Duration();
        mainFlow.Goto(
            MathF.Max(0f, levelKind == M3LevelKind.Puzzle ? end - PuzzleWinLeadSeconds : MathF.BitDecrement(end))
        );
    }

    // The win is booked as soon as it is certain, so that leaving during the final blow cannot lose it.
    private void ShowGoalsCompletedIfNeeded()
    {
        if (_winShowed)
            return;

        _winShowed = true;
        if (LevelHaveNextTier() || !HostGivesRewards)
            return;

        manager.IsLevelWon = true;
        manager.CacheCollectedLevelRewards(isLose: false, loseByGameClose: false);
    }

    /// <summary>Makes this timeline the tier's last: it leads to the next tier or to victory instead of to another turn.</summary>
    private void PlaceEnding()
    {
        mainFlow.onComplete = null;
        if (LevelHaveNextTier())
        {
            mainFlow.AppendInterval(lastCheckmarkAdditionalDelay);
            mainFlow.OnComplete(BeginSwitchToNextTier);
            return;
        }

        if (!TestPlaybackMode && !wasGameCompletedCalled)
            ui.PrepareVictoryPopup();
        var exitTime = MathF.Max(minimalLevelExitDelay, mainFlow.Duration() + afterExplosionExitDeley);
        // First, so that it still comes before the victory where both fall on the timeline's start.
        mainFlow.InsertCallback(MathF.Max(0f, exitTime - VictoryPreparationLeadSeconds), PrepareVictoryScreen);
        mainFlow.InsertCallback(exitTime, EndWonLevel);
    }

    private void PrepareVictoryScreen()
    {
        if (!TestPlaybackMode && !wasGameCompletedCalled)
            ui.PrepareVictoryScreen();
    }

    private void EndWonLevel()
    {
        if (TestPlaybackMode)
            TryRaiseGameCompleted();
        else
            GameComplete(fromCheat: false);
    }

    private bool TryRaiseGameCompleted()
    {
        if (wasGameCompletedCalled)
            return false;

        wasGameCompletedCalled = true;
        GameCompleted?.Invoke();
        return true;
    }

    private void SettleWin(bool fromCheat)
    {
        if (fromCheat)
        {
            manager.CacheCollectedLevelRewards(isLose: false, loseByGameClose: false);
        }
        else
        {
            manager.AdvanceQuestsProgress();
            if (levelKind != M3LevelKind.Puzzle && !IsTutorialLevel)
                manager.SetCachedRewards(manager.RoundToHigherFive(_coinsCollected), AcquiredStarsCount);
        }

        manager.ApplyFinalBoardStateToCollectedReward();
        manager.OnLevelWin();
    }
}
