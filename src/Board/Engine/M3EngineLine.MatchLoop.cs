namespace Zentor.Board.Engine;

// One turn, from the selection to the refilled board.
public sealed partial class M3EngineLine
{
    private const float ScoreBarLagSeconds = 0.05f;

    /// <summary>Resolves the selection and all pending damage in the model, then plays the result.</summary>
    public void DefaultMatchLoop(bool showFireflyIfWin)
    {
        ResetTurnHighlighting();
        ResetLoopValues();
        HandlePlayerTurn();
        AfterPlayerTurn();

        matchStrategy.MatchElements(selectedElements, lastSelectedElement);
        RunDamageCycle();
        if (spawnEvoBombBeforeFieldFill)
            SpawnCollectedEvoBombs(beforeFieldFillEvoBombSpawnDelay, false);
        while (HeartsTurn())
            RunDamageCycle();
        DeselectMatch();
        FillField();
        HandleGenerators();

        if (_mustShowWin)
            ContinueWin(showFireflyIfWin);
        else
            HandleTurnLimitTrouble();
        AnimateScoresForThisLoop();
        ShowCongratulation();
        if (IsLevelFinishing())
            ui.SetInputEnabled(false);

        matchStrategy.OnElementsChanged(elements);
        SetGameState(M3GameState.TurnAnimation);
    }

    /// <summary>A loop that costs no move and after which the obstacles take no turn.</summary>
    public void DoMatchLoopWithoutTurn()
    {
        turnIsDefault = false;
        DefaultMatchLoop(showFireflyIfWin: false);
    }

    /// <summary>Whether a move may start now, with the given element or, for a booster, with none.</summary>
    public bool CanStartNextTurnForElement(M3Element? elem)
    {
        if (
            cachedTier is null
            || !tutorialEngine.CanProcessTutorialElementTurn(elem, turnsMaked)
            || CheckAllTaskFinished()
        )
            return false;
        if ((IsLimitUsedUp && !_runnedFromConstructor) || nextTurnDelayedTween is not null)
            return false;
        if (elem is null)
            return true;

        // An element that has come to rest can be played while the rest of the turn is still falling.
        var isAtRest =
            gameState == M3GameState.PlayerTurn
            || (gameState == M3GameState.TurnAnimation && mainFlow.Elapsed() >= elem.selectionAvailableDelay);
        return isAtRest && !IsHeldByClouds(elem);
    }

    private void ResetLoopValues()
    {
        minimalLevelExitDelay = beforeFieldFillEvoBombSpawnDelay = addScoresDelay = 0f;
        spawnEvoBombBeforeFieldFill = false;
        ResetCongratulation();
    }

    private void HandlePlayerTurn()
    {
        if (!turnIsDefault)
            return;

        turnsWithoutTask++;
        turnsWithoutBonus++;
        turnIsDefault = false;
        turnProcessStep = TurnProcessStep.Conveyor;
        justSpawnedElements.Clear();
        manager.OnTurnMade();
        HandleTurnLimit();
    }

    private void AfterPlayerTurn() => tutorialEngine.AdvanceTutorial();

    private void RunDamageCycle()
    {
        PrepareDamageCycle();
        DamageElements();
        ReleaseTopazes();
        ResetDamage();
    }

    private void AnimateScoresForThisLoop() =>
        mainFlow.InsertCallback(addScoresDelay + ScoreBarLagSeconds, ui.AnimatePrograssBar);

    private void ShowCongratulation()
    {
        if (congratulationLevel == 0)
            return;

        ui.ShowCongratulation(lastActionPos, congratulationLevel, congratulationDelay);
        lastActionPos = Vector3.Zero;
    }

    private void ResetCongratulation()
    {
        earnedScore = congratulationLevel = 0;
        congratulationDelay = 0f;
    }
}
