/*
 * Turns touches into swaps. A touch arms swapDetector with an element; moving far enough makes it
 * a drag, and lifting before that makes it a tap. Both ways lead to TryStartSwap, except that a
 * bonus tapped with nothing selected goes off in place. Two things keep gestures apart: the
 * detector must be back at Initial before another touch counts, and state is Swapping while a swap
 * or a nudge runs.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Engine.Strategies.Swap;

// The two ways to swap: a short drag, or a tap on each of two neighbours.
public sealed partial class SwapStrategy
{
    // Chosen by a first tap.
    private M3Element? selectedElement;

    public override void ProcessInput(InputType type, PointerEvent data)
    {
        switch (type)
        {
            case InputType.TouchStart:
                TouchStarted(data);
                break;
            case InputType.TouchMove:
                TouchMoved(data);
                break;
            case InputType.TouchEnd:
                TouchEnded(data);
                break;
        }
    }

    /// <summary>
    /// True means that the touch is used up and no gesture may begin. A touch beside the board is
    /// always used up, and puts the selected booster away.
    /// </summary>
    public override bool ProcessCellClick(M3Cell? cell)
    {
        if (cell is not null)
            return engine.TryProcessBooster(cell);
        DropSelectedBooster();
        return true;
    }

    /// <summary>Whether the way is open from one cell into its neighbour, whatever stands there.</summary>
    public bool CanSwap(int fromRow, int fromColumn, int targetRow, int targetColumn) =>
        engine.GetCellAt(targetRow, targetColumn) is { dynamicBlocker: null }
        && !engine.HasWallBetween(fromRow, fromColumn, targetRow, targetColumn);

    private void TouchStarted(PointerEvent data)
    {
        // A second finger is ignored while the first is still being followed, as the detector has
        // then left Initial.
        if (
            swapDetector.State != SwapResult.Initial
            || state == State.Swapping
            || engine.gameState != M3GameState.PlayerTurn
        )
            return;

        var cell = engine.GetTouchedCellSimple(data.Position);
        if (ProcessCellClick(cell))
        {
            NotifyMiddleware_OnCellTouched(cell);
            return;
        }

        // An element under a dynamic blocker is treated as absent, and the test below refuses
        // null.
        var element = cell is { dynamicBlocker: null } ? engine.GetElementAt(cell.Position, false) : null;
        if (MatchProcessor.CanSwapElement(element) && engine.CanStartNextTurnForElement(element))
            swapDetector.Start(data, element);
    }

    private void TouchMoved(PointerEvent data)
    {
        // No element means that no gesture is armed, for instance after a drag has already been
        // dealt with. Detecting also covers moves of another finger.
        if (swapDetector.Element is not { } element || swapDetector.Process(data) == SwapResult.Detecting)
            return;

        if (swapDetector.State == SwapResult.Swapped)
        {
            engine.HighlightTurn(needPause: false);

            // The gesture stays armed, so that the player can still drag the way the tutorial asks.
            if (!TryStartSwap(element, swapDetector.SwapDirection))
                return;
        }
        // Reached by a drag too near a diagonal as well, which is dropped without a swap. Back at
        // Initial, the later lifting of the finger does not count as a tap.
        swapDetector.Reset();
        SetSelectedElement(null);
    }

    private void TouchEnded(PointerEvent data)
    {
        var isTap = swapDetector.State == SwapResult.Detecting && swapDetector.PointerId == data.PointerId;
        if (isTap && MatchProcessor.CanSwapElement(swapDetector.Element))
            ProcessTap(swapDetector.Element);
        swapDetector.Reset();
    }

    private void ProcessTap(M3Element element)
    {
        // A neighbour of the chosen element completes the swap, and if the tutorial refuses, the
        // choice stays. An element further off becomes the new choice, even a bonus.
        if (selectedElement is { } first && IsElementsNeighbouring(first, element))
        {
            if (TryStartSwap(first, element.Position - first.Position))
                SetSelectedElement(null);
        }
        else if (selectedElement is not null || !element.kind.IsBonus())
        {
            SetSelectedElement(element);
        }
        else if (TutorialAllows(element, M3Direction.None))
        {
            NotifyMiddleware_OnSwap(element, element);
            ProcessSwap(element, element);
        }
    }

    /// <summary>Starts the swap, or the nudge that shows it to be impossible. False when the tutorial forbids it.</summary>
    private bool TryStartSwap(M3Element element, Int2 direction)
    {
        var to = element.Position + (Position)direction;
        var target = engine.GetElementAt(to, false);
        // An impossible swap still returns true, since the nudge has answered the gesture and the
        // caller should end it. The tutorial is not asked in this case.
        if (!MatchProcessor.CanSwapElement(target) || !CanSwap(element.row, element.col, to.Row, to.Column))
        {
            // Set before the engine is called, so that it cannot overwrite what the callback does,
            // however soon that runs.
            state = State.Swapping;
            engine.ShowFailedSwap(element, direction, WaitForInput);
            return true;
        }

        if (!TutorialAllows(element, direction.ToDirection()))
            return false;

        state = State.Swapping;
        // The observers hear of the swap before the engine is told to move anything. The result is
        // worked out only in the callback of SwapElements.
        NotifyMiddleware_OnSwap(element, target);
        engine.SwapElements(element, target, () => ProcessSwap(element, target));
        return true;
    }

    private bool TutorialAllows(M3Element element, M3Direction direction) =>
        engine.tutorialEngine.CanProcessTutorialElementAction(element, direction, engine.turnsMaked);

    private void SetSelectedElement(M3Element? element)
    {
        // The old mark is removed before the new one is set. In the other order, choosing the same
        // element again would leave it unmarked.
        if (selectedElement is not null)
            engine.SetVisualSelectedForElement(false, selectedElement, showPlus: false);
        selectedElement = element;
        if (element is not null)
            engine.SetVisualSelectedForElement(true, element, showPlus: false);
    }
}
