/*
 * Feeds one pointer's touches into the engine's selection, from the first element to the release.
 * ProcessInput sends starts and moves to GameTouch, which begins a chain while no pointer owns one
 * and extends it afterwards; both ways end in TrySelect. A release is first handled as a last move
 * and then finishes the selection. _pointerID and preventSelection carry the state between events,
 * and the chain itself lives in the engine.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Engine.Strategies.Line;

// Turning pointer events into steps of the engine's selection.
public sealed partial class LineStrategy
{
    private const int AllTetrisElements = -1;

    // The pointer that draws the chain; others are ignored until it lifts.
    private int? _pointerID;

    // The chain was cancelled by dragging away, and nothing is selected until the pointer lifts.
    private bool preventSelection;

    public override void Reset() => (_pointerID, preventSelection) = (null, false);

    public override void ProcessInput(InputType type, PointerEvent data)
    {
        // While a chain has an owner, another finger's events are dropped, its release included,
        // so it cannot finish the chain.
        if (_pointerID is { } owner && owner != data.PointerId)
            return;
        if (type is InputType.TouchStart or InputType.TouchMove)
            GameTouch(data);
        else if (type == InputType.TouchEnd)
            TouchEnd(data);
    }

    private void TouchEnd(PointerEvent data)
    {
        GameTouchEnd(data);
        // Set after GameTouchEnd, so the release that records the bonus is not itself affected by
        // it. On a later release the recorded element lets ProcessTouchEnd run even if no pointer
        // owns a chain.
        if (engine.selectedElements.Count == 1 && (engine.selectedEvoBomb ?? engine.selectedBonus) is { } bonus)
            engine.onceTappedElement = bonus;
    }

    private void GameTouchEnd(PointerEvent gesture)
    {
        GameTouch(gesture);
        engine.lastInteractedElement = null;
        // Must follow GameTouch: after a cancel no pointer owns a chain, so clearing the flag
        // earlier would let this very release begin a new one.
        preventSelection = false;
        if (_pointerID is not null || engine.onceTappedElement is not null)
            ProcessTouchEnd();
    }

    private void ProcessTouchEnd()
    {
        _pointerID = null;
        engine.ProcessSelectionFinished();
    }

    private void GameTouch(PointerEvent gesture)
    {
        if (preventSelection)
            return;
        if (_pointerID is null)
            BeginChain(gesture);
        else
            DragChain(gesture);
    }

    private void BeginChain(PointerEvent gesture)
    {
        if (engine.GetTouchedElementSimple(gesture.Position) is not { } element)
        {
            DropSelectedBooster();
            return;
        }

        // The first test that holds ends the list, so an element that cannot start a turn reaches
        // neither the cheat nor the booster.
        var isTaken =
            engine.TryProcessRemove(element)
            || !engine.CanStartNextTurnForElement(element)
            || engine.TryProcessCheatEvoBomb(element)
            || (engine.GetCellAt(element.Position) is { } cell && engine.TryProcessBooster(cell));
        if (!isTaken)
            TrySelect(element, gesture);
    }

    private void DragChain(PointerEvent gesture)
    {
        var candidates = new List<M3Element>();
        if (engine.lastSelectedElement is { } last)
        {
            var drag = MeasureDrag(last, gesture);
            if (
                engine.DeselectionMode == M3DeselectionMode.DeselectByDistance
                && drag.Distance > engine.DeselectionDistance
            )
            {
                CancelChain();
                return;
            }
            candidates = GetTouchedElementsAdvanced(last, drag);
        }

        // The element right under the finger comes last, after those the drag points at. The
        // chain's end is left out, as it is already selected.
        if (engine.GetTouchedElementSimple(gesture.Position) is { } touched && touched != engine.lastSelectedElement)
            candidates.Add(touched);
        foreach (var candidate in candidates)
        {
            if (TrySelect(candidate, gesture))
                return;
        }
    }

    private bool TrySelect(M3Element candidate, PointerEvent gesture)
    {
        if (!engine.CanStartNextTurnForElement(candidate))
            return false;

        switch (engine.SelectElement(candidate))
        {
            case M3SelectionResult.Selected:
                // The pointer becomes the owner once the engine accepts an element. Until then the
                // next move goes through BeginChain again.
                _pointerID ??= gesture.PointerId;
                engine.CheckTetrisSelectHighlight();
                return true;
            case M3SelectionResult.Deselected:
                _pointerID ??= gesture.PointerId;
                engine.ShowMatchBubbleAt(candidate);
                engine.ui.RemoveTetrisElement(1);
                return true;
            case M3SelectionResult.Failed:
                engine.DoElementInteractiveAction(candidate);
                // False lets DragChain go on to its next candidate after the refused element has
                // reacted.
                return false;
            default:
                return false;
        }
    }

    private void CancelChain()
    {
        engine.ui.SetMatchBubbleLocked(true);
        // Selecting the last but one element steps the chain back by one, so four elements shrink
        // to one in three rounds. The loop relies on each call shortening the list.
        while (engine.selectedElements is [.., var previous, _])
        {
            engine.SelectElement(previous);
            engine.ui.RemoveTetrisElement(AllTetrisElements);
        }
        ProcessTouchEnd();
        engine.ui.SetMatchBubbleLocked(false);
        // Needed because ProcessTouchEnd has just released the pointer: the finger is still down,
        // and its next move would otherwise begin a new chain.
        preventSelection = true;
    }
}
