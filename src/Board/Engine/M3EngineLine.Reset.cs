/*
 * Returns the engine to a blank state before another tier or level is loaded. ResetEngine is a
 * coroutine and must be run to its end: it stops what is playing, clears counters and flags, then
 * the interface and selections, and last the views and the board. ApplyPrebooster also uses
 * AbandonChain in the middle of a level, so that path must not touch tier or level state.
 */
using System.Collections;

namespace Zentor.Board.Engine;

// Clearing the engine between tiers and between levels.
public sealed partial class M3EngineLine
{
    /// <summary>Clears the tier; a full reset also clears what a level keeps from tier to tier.</summary>
    public IEnumerator ResetEngine(bool fullReset)
    {
        // First of all: the rest may take several frames, in which the old turn must not play on.
        ResetAnimations();
        KillSideTweens();
        // Has to precede ResetTierState, which copies turnLimit into visualTurnLimit: a full reset
        // shows 0, while a change of tier keeps the level's limit.
        if (fullReset)
            ResetLevelState();
        ResetTierState();
        ResetWinState();
        if (manager.IsGame)
            manager.ResetLevelValues(fullReset);
        if (_strategyIsInitialized)
            matchStrategy.Reset();
        // Nothing above yields, so no frame can see the counters and flags half cleared.
        yield return EndSlice();

        ui.OnEngineReset();
        // Comes before ResetViews, because it deselects views that must still be there.
        ResetSelections();
        tutorialEngine.ResetEngine();
        yield return EndSlice();

        yield return visualizer.ResetViews();
        ResetDamage();
        ResetCollected();
        ResetFirefliesSystem();
        ResetGenerators();
        ResetConveyors();
        ResetMatch3Field();
        cameraShaker.ResetShake();
        yield return EndSlice();
    }

    private void ResetLevelState()
    {
        ResetSwitchTierCor();
        levelTiers.Clear();
        pendingPreboosters.Clear();
        // ParseQuests loads quests only into an empty list, so emptying it here, and not for each
        // tier, lets progress carry over.
        Quests = [];
        attemptNumber = -1;
        additionalTries = turnLimit = 0;
        turnProcessStep = TurnProcessStep.None;
        boosterHighlightHintShowed = doubleKites = false;
        puzzleWinParticlesSequence = null;
        ResetValuesWithConfig();
    }

    private void ResetValuesWithConfig()
    {
        // The data set is chosen by levelKind as it stands at this moment.
        var data = config.GetData(levelKind == M3LevelKind.GoldenRush);
        CoinRewardCount = data.CoinRewardCount;
        CoinRewardWinCount = data.CoinRewardWinCount;
        CoinRewardWinPerCoinCount = data.CoinRewardWinPerCoinCount;
        infinityLimitAdditionalScore = data.InfinityLimitAdditionalScore;
        turnLimitScoreMult = data.TurnLimitScoreMult;
        scoreValues = [.. data.StarMults];
    }

    private void ResetTierState()
    {
        cachedTier = null;
        _needToStopEngine = false;
        // The window's bounds are inclusive, so zeros leave a window of one cell at 0, 0 rather
        // than an empty one.
        startRow = endRow = startCol = endCol = MaxRowCount = MaxColCount = 0;
        AllocateGrids();
        colorRandomizerLineDeepLimit = -1;
        justSpawnedElements.Clear();

        turnsMaked = turnsWithoutTask = turnsWithoutBonus = playerScore = 0;
        LevelCharacterCounter_DestroyedBonuses = 0;
        // The removing mode is dropped by its flag alone, since FinishRemovingMode would refill
        // the board being cleared.
        fiveMovesShowed = needToHideTaskTooltip = isInRemovingMode = false;
        reportRealTurnLimit = true;
        visualTurnLimit = turnLimit;
        _selectedBooster = M3BoosterKind.None;
    }

    private void ResetWinState()
    {
        _mustShowWin = _winShowed = wasGameCompletedCalled = false;
        // FillField reads winActionsCalled; left set, it would make the next tier's refills delay
        // their view updates.
        winActionsCalled = wasUiNotifiedAboutWinActionsStarted = _infinityWinActionsAdded = isFireFlyShowed = false;
        minimalLevelExitDelay = _lastExplosionTiming = 0f;
        _minimalShowWinDelay = -1f;
        BlownBonusesAfterWin = _finalBlowIdlePasses = 0;
        FinalBlowTargetsData.Clear();
        loseReasone = M3LoseReasone.None;
    }

    private void ResetSelections()
    {
        ResetTurnHighlighting();
        ResetSelectedEvoBomb(deselectView: true, undarklight: true, animateEffectors: false, removeEvoEffectors: true);
        ResetSelectedSpring(deselectView: true, undarklight: true);
        ResetSelectedElements(deselectView: true, clearDarklightedElements: false);
        highlightedTurn = null;
        lastInteractedElement = null;
    }

    /// <summary>Drops a chain that the player began while the last turn was playing, and the move that waits with it.</summary>
    private void AbandonChain()
    {
        // With nothing selected, the side tweens are left running too.
        if (selectedElements.Count == 0)
            return;
        KillSideTweens();
        ResetSelections();
    }

    /// <summary>Ends the tweens that run beside the turn timeline.</summary>
    private void KillSideTweens()
    {
        // Clearing each reference after the kill makes a repeated call harmless.
        selectingMarblesSeq?.Kill();
        selectingMarblesSeq = null;
        nextTurnDelayedTween?.Kill();
        nextTurnDelayedTween = null;
        visualizer.AbandonSwaps();
        StopReels();
        ResetOnceTappedElemDelayedDeselection(finish: false);
    }
}
