using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Debugging;

namespace Zentor.Board.Engine;

// Cheats for designers and testers. The keys work in dev mode only; the debug menu calls the same operations.
public sealed partial class M3EngineLine
{
    public bool M3ToggleCheatCanBeActivated => CanStartNextTurnForElement(null);

    /// <summary>What a bonus's key turns an element into: that bonus, and back to a marble. A spring flips once first.</summary>
    public static M3ElementKind ToggleBonusKind(M3Element element, M3ElementKind toggle) =>
        element.kind != toggle || element is M3SpringElement { isHor: false } ? toggle : M3ElementKind.Marble;

    /// <summary>Turns the element under the pointer into a bonus; None stands for the match rule's next one.</summary>
    public void HandleCheatBonus(M3ElementKind forcedKind) =>
        CheatBonus(GetTouchedElementSimple(Mouse.Position), forcedKind);

    public void CheatBonus(M3Element? elem, M3ElementKind forcedKind)
    {
        if (elem is null)
            return;

        var kind =
            forcedKind == M3ElementKind.None
                ? matchStrategy.GetNextCheatBonus(elem)
                : ToggleBonusKind(elem, forcedKind);
        OnElementDestroy(elem, M3DamageType.Spawn, 0f);
        var bonus = GenerateBonusFrom(elem, kind);
        elements[bonus.row, bonus.col] = bonus;
        matchStrategy.OnElementsChanged(elements);

        visualizer.TryRemoveM3ElementViewForElem(elem);
        visualizer.CreateElementView(bonus);
        visualizer.ShowElementView(bonus);
        if (matchStrategy.FindTurnToHighlight(null) is { } turn)
        {
            highlightedTurn = turn;
            ResetTurnHighlighting();
            HighlightTurn(needPause: false);
        }

        _cheatEvoBombLevel = NoCheatBomb;
        ui.ResetToggleCheats();
        StartMainFlow();
    }

    /// <summary>A new element of the given kind to stand in the element's place, under its blocker.</summary>
    public M3Element GenerateBonusFrom(M3Element element, M3ElementKind bonusKind)
    {
        var bonus =
            bonusKind == M3ElementKind.Spring
                ? new M3SpringElement(isHor: element is M3SpringElement { isHor: false })
                : new M3Element { kind = bonusKind };
        (bonus.row, bonus.col, bonus.blocker) = (element.row, element.col, element.blocker);
        if (matchStrategy.IsElementHasColor(bonusKind))
            bonus.color = element.color == M3Color.None ? GetRandomAllowedWeightedColor() : element.color;
        return bonus;
    }

    /// <summary>Makes the next tap of this turn give a bomb of that level.</summary>
    public void ActivateCheatEvoBombMode(int mode) => _cheatEvoBombLevel = mode;

    public bool TryProcessCheatEvoBomb(M3Element? element)
    {
        if (_cheatEvoBombLevel == NoCheatBomb)
            return false;

        var kind = _cheatEvoBombLevel switch
        {
            2 => M3ElementKind.EvoBomb2,
            3 => M3ElementKind.EvoBomb3,
            4 => M3ElementKind.EvoBomb4,
            _ => M3ElementKind.None,
        };
        CheatBonus(element, kind);
        return true;
    }

    /// <summary>Wins at once with every star, without the final blow.</summary>
    public void CheatWin()
    {
        FinishAllTasks();
        ResetTurnHighlighting();
        playerScore = starScores.LastOrDefault() + 1;
        if (CanGiveCoins())
            _coinsCollected += CoinRewardWinCount;
        GameComplete(fromCheat: true);
    }

    /// <summary>Finishes the goals and lets the win play out. A stopped board, its level left, has nothing to finish.</summary>
    public void CheatWinCompleteTasks()
    {
        if (cachedTier is null)
            return;

        FinishAllTasks();
        foreach (var (kind, task) in Tasks)
            ui.UpdateTask(kind, task);
        DoMatchLoopWithoutTurn();
    }

    /// <summary>
    /// Ends the moves: at once on the player's turn, or as the turn under way ends, as a last move would. A stopped
    /// board, its level left, has none to end.
    /// </summary>
    public void CheatLose()
    {
        if (cachedTier is null)
            return;

        SetTurnLimit(0);
        if (gameState == M3GameState.PlayerTurn)
            Lose(M3LoseReasone.CheatLoose);
    }

    private void HandleCheats()
    {
        if (!Application.IsDevMode || !manager.IsUseCheats || tutorialEngine.IsTutorialRunning)
            return;

        // The cheat that wins leaves the turn with the player, and a second ending would find the level settled.
        if (wasGameCompletedCalled)
            return;

        HandleRemovingMode();
        if (Keyboard.WasPressed(Key.B))
            HandleCheatBonus(M3ElementKind.None);
        matchStrategy.HandleCheats();
        if (Keyboard.WasPressed(Key.W))
            CheatWin();
        if (Keyboard.WasPressed(Key.L))
            CheatLose();
        if (Keyboard.WasReleased(Key.F10))
            ToggleDebugHelper();
    }

    private void FinishAllTasks()
    {
        foreach (var task in Tasks.Values)
            task.AddCurProgress(task.targetProgress - task.curProgress);
        RecordWinTimingIfNeeded(0f);
    }

    private void ToggleDebugHelper()
    {
        if (debugHelper.OrNull() is { } shown)
        {
            shown.Object.Destroy();
            debugHelper = null;
        }
        else
        {
            debugHelper = SceneObject
                .Create("M3Engine Debug Helper")
                .Add<DebugHelper>(helper => helper.Initialize(this));
        }
    }
}
