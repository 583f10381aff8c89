/*
 * Moves the game from state to state: SetGameState tells the listeners, stores the new state and
 * lets Enter do its work, which often sets a further state from inside. TurnAnimation plays the
 * timeline, whose end sets TurnProcess; that runs one pending obstacle step or goes on to TurnEnd.
 * TurnEnd leads to Win, Lose or TurnChecking, and TurnChecking gives the move back to the player
 * if one exists. Since the calls nest, code placed after a SetGameState call must not assume that
 * the state it set still holds.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// The game-state machine.
public sealed partial class M3EngineLine
{
    private bool IsLimitUsedUp =>
        levelLimit switch
        {
            M3LimitKind.Turn => turnLimit <= 0,
            M3LimitKind.Time => timeIntLimit <= 0,
            _ => false,
        };

    /// <summary>
    /// The one way to change the state. Transitions nest: by the time this returns, the engine may be several states on.
    /// </summary>
    public void SetGameState(M3GameState state)
    {
        // All three listeners run before the field is assigned, so gameState still holds the old
        // state while they work.
        var previous = gameState;
        manager.OnGameStateChanging(previous, state);
        matchStrategy.OnGameStateChanging(previous, state);
        ui.OnGameStateChanging(previous, state);

        if (previous == M3GameState.RouletteStop && state == M3GameState.RouletteStart)
            PrepareRouletteColors();
        if (previous == M3GameState.PlayerTurn)
            isInRemovingMode = false;
        // The state must be stored before Enter runs, because Enter may call SetGameState again
        // and that call reads this field as its previous state.
        gameState = state;
        Enter(state);
    }

    private void Enter(M3GameState state)
    {
        switch (state)
        {
            case M3GameState.PrelevelOverlay:
                HandleDoubleKites(Timings.PrelevelBoosterSpawnDelay);
                SetGameState(M3GameState.TurnAnimation);
                break;
            case M3GameState.PlayerTurn:
                EnterPlayerTurn();
                break;
            case M3GameState.TurnAnimation:
                StartMainFlow();
                break;
            // This case has to stay above the limit check: with turnLimit at 0 and _mustShowWin
            // set, TurnEnd gives Win and not Lose.
            case M3GameState.TurnProcess or M3GameState.TurnEnd when _mustShowWin:
                SetGameState(M3GameState.Win);
                break;
            case M3GameState.TurnProcess:
                EnterTurnProcess();
                break;
            case M3GameState.TurnEnd when IsLimitUsedUp:
                Lose(M3LoseReasone.OutOfLimit);
                break;
            case M3GameState.TurnEnd:
                SetGameState(M3GameState.TurnChecking);
                break;
            case M3GameState.TurnChecking:
                EnterTurnChecking();
                break;
            case M3GameState.Win:
                WinActions();
                break;
            case M3GameState.Lose:
                BeforePreLoseScreen?.Invoke();
                ui.ShowPreLoseScreen();
                break;
            case M3GameState.RouletteStart:
                RouletteLoop();
                break;
            case M3GameState.RouletteGenerate:
                GenerateRouletteResult();
                break;
            case M3GameState.RouletteStop:
                ui.AddRouletteScores(GetRouletteCoinsPrize());
                break;
            case M3GameState.RouletteTest:
                StartRoutine(RunRouletteTest());
                break;
        }
    }

    private void EnterPlayerTurn()
    {
        // Delays left from the last timeline are wiped here, so the changes of the coming move are
        // timed from a common start.
        ResetAllEntitiesDelay(CalculationsDelay);
        _cheatEvoBombLevel = NoCheatBomb;
        _lastExplosionTiming = 0f;
        turnIsDefault = true;
        nextTurnDelayedTween?.Play();
        AfterSetPlayerTurn();
    }

    private void AfterSetPlayerTurn()
    {
        tutorialEngine.TryProcessTutorial(turnsMaked);
        if (manager.IsGame)
            CheckBoostersHighlightRoles();
        if (levelKind == M3LevelKind.ShuffleTest)
            ContinueSelfTest();
        HandlePreboosters(Timings.PrelevelBoosterSpawnDelay);
    }

    private void EnterTurnProcess()
    {
        ResetAllEntitiesDelay(CalculationsDelay);
        _lastExplosionTiming = 0f;
        // True means the strategy has dealt with the turn itself, so neither an obstacle step nor
        // TurnEnd follows from here.
        if (matchStrategy.ProcessTurn())
            return;

        // One step runs per entry. Any value without a case of its own, such as None, means that
        // nothing is pending and ends the turn.
        switch (turnProcessStep)
        {
            case TurnProcessStep.Conveyor:
                ProcessConveyorTurn();
                break;
            case TurnProcessStep.ColorChange:
                ProcessColorChange();
                break;
            case TurnProcessStep.Migrator:
                ProcessMigratorTurn();
                break;
            case TurnProcessStep.OtherElementsTurn:
                ProcessElementsTurn();
                break;
            default:
                SetGameState(M3GameState.TurnEnd);
                break;
        }
    }

    private void EnterTurnChecking()
    {
        var hasTurn = CheckTurn(atStart: false, highlightPause: false);
        if (levelKind == M3LevelKind.ShuffleTest)
        {
            // The shuffle test only records whether a move was found and then goes on to
            // PlayerTurn, so a board without moves does not lose the level.
            CountRemovingTest(hasTurn);
        }
        else if (!hasTurn)
        {
            // A board without moves loses only while goals are unfinished. In both cases the
            // method returns, so PlayerTurn is not entered below.
            if (!CheckAllTaskFinished())
                Lose(M3LoseReasone.NoTurnsAvailable);
            return;
        }

        // A shuffle has started a timeline of its own, and comes back here when that ends.
        if (gameState == M3GameState.TurnChecking)
            SetGameState(M3GameState.PlayerTurn);
    }

    private void Lose(M3LoseReasone reason)
    {
        // Stored first, because entering Lose invokes BeforePreLoseScreen and shows the screen
        // before SetGameState returns.
        loseReasone = reason;
        SetGameState(M3GameState.Lose);
    }
}
