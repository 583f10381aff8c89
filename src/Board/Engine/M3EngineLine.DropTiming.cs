/*
 * Times the steps of the refill and places them on the timeline. DropElementTo drives it: it finds
 * when the target cell can be entered, has BeginFall or BeginSlide turn the element's stored speed
 * into a DropStep, updates element and board, and finishes with PlaceMove or PlaceTeleport. The
 * steps of an element build on each other through lastDropDuration and the slide flags, so they
 * must be processed in order. A lastDropDuration of 0 means at rest; otherwise a smaller value
 * means faster.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// When each step of the refill starts and how long it takes. An element's last step time is its speed.
public sealed partial class M3EngineLine
{
    private const float CellHeight = 1.28f;

    public static bool IsElementJumpBeforeDrop(M3Element elem) =>
        elem.blocker?.elemBlockerKind != M3ElementBlockerKind.Ice
        && (elem.kind == M3ElementKind.Marble || elem.kind.KindIsEvoBomb());

    /// <summary>
    /// A diagonal step counts as one cell: from row 2, column 3 to row 3, column 4 gives 1.
    /// </summary>
    public static int CalcMaxDistance(int fromRow, int toRow, int fromColumn, int toColumn) =>
        Math.Max(Math.Abs(toRow - fromRow), Math.Abs(toColumn - fromColumn));

    /// <summary>
    /// The time of a fall over some cells that speeds up; <paramref name="lastDuration"/> ends as the last cell's.
    /// </summary>
    public float CalcDropDuration(int distance, ref float lastDuration)
    {
        // With a last duration of 0.2, a DropSlowdown of 0.9 and a low MinDropTime, 3 cells take
        // 0.2 + 0.18 + 0.162 = 0.542 and leave 0.162 as the speed. A distance of 1 or less returns
        // the duration unchanged.
        var total = lastDuration;
        for (var cell = 1; cell < distance; cell++)
        {
            lastDuration = MathF.Max(Timings.MinDropTime, lastDuration * Timings.DropSlowdown);
            total += lastDuration;
        }
        return total;
    }

    /// <summary>Moves an element by one step of the refill and places the move on the timeline.</summary>
    public void DropElementTo(M3Element elem, int toRow, int toCol, M3DropType dropType, bool updateArray)
    {
        // Fetched before Position changes, since the cell being left is needed until the end of
        // the step.
        var from = CellOf(elem);
        // An exit has no target cell to wait for, so it starts as soon as the element itself is
        // ready.
        var start = dropType == M3DropType.kExit ? elem.flowDelay : WaitForCell(elem, cells[toRow, toCol]!);
        if (elem.kind == M3ElementKind.Souvenir)
            mainFlow.InsertCallback(start, HideTaskTooltip);

        // Read after WaitForCell, which may have reset the speed to 0, and before the new speed is
        // stored. Only a start from rest eases in.
        var ease = elem.lastDropDuration == 0f ? visualizer.FallStartEase : Ease.Linear;
        var step = dropType is M3DropType.kSlideLeft or M3DropType.kSlideRight
            ? BeginSlide(elem, dropType, start)
            : BeginFall(elem, from, start);

        // PlaceMove and PlaceTeleport take the destination from the element, so the position must
        // be set before either runs.
        elem.Position = new Position(toRow, toCol);
        elem.lastDropDuration = MathF.Max(step.Duration, Timings.MinDropTime);
        elem.cellsDropped++;
        // The cell left behind opens DropDelay after the step starts, not when it ends, so the
        // next element can follow closely.
        from.flowDelay = step.Start + Timings.DropDelay + step.CellHold;
        if (updateArray)
        {
            elements[from.row, from.col] = null;
            if (dropType != M3DropType.kExit)
                elements[toRow, toCol] = elem;
        }

        if (dropType == M3DropType.kTeleport)
            PlaceTeleport(elem, from, step.Start);
        else
            PlaceMove(elem, from, step.Start, ease);
    }

    /// <summary>Stops an element; with <paramref name="anim"/>, one that has been moving is seen to land.</summary>
    public void ResetFallingForElement(M3Element elem, bool anim)
    {
        // The counters are cleared only when the landing is shown, so a silent stop keeps them for
        // a later landing. The speed and slide flags are cleared either way.
        if (anim && elem.cellsDropped > 0)
        {
            visualizer.AnimateFallEnd(elem);
            elem.cellsDropped = elem.cellsSlided = 0;
        }
        elem.lastDropDuration = 0f;
        elem.lastDropIsSlide = elem.lastSlideIsLeft = false;
    }

    private static void SetElementDropFlow(M3Element elem, M3Cell cell, float lastDropDuration, float totalDuration)
    {
        elem.lastDropDuration = lastDropDuration;
        SetReadyAt(elem, cell.flowDelay + totalDuration);
        elem.cellsDropped++;
    }

    /// <summary>Answers when the element may enter the cell. One that has to wait for it loses its speed.</summary>
    private float WaitForCell(M3Element element, M3Cell target)
    {
        var start = GetRealDelay(element, target);
        var wait = start - element.flowDelay;
        // The tolerance keeps rounding errors from counting as a stop. The landing is shown only
        // if the wait leaves time for the bounce.
        if (wait > DropCalculationError)
            ResetFallingForElement(element, anim: wait >= visualizer.SumBounceDuration);
        return start;
    }

    private DropStep BeginFall(M3Element element, M3Cell from, float start)
    {
        var (speed, wasSliding) = (element.lastDropDuration, element.lastDropIsSlide);
        element.cellsSlided = 0;
        element.lastDropIsSlide = false;
        // An element already falling goes on faster without a new animation: 0.2 with a
        // DropSlowdown of 0.9 becomes 0.18.
        if (!wasSliding && speed != 0f)
            return new DropStep(start, speed * Timings.DropSlowdown);

        visualizer.AnimateFalling(element, start, wasSliding);
        // Dividing undoes the factor BeginSlide applied when a fall turned into a slide, so the
        // element falls on at a comparable speed.
        return wasSliding
            ? new DropStep(start, speed / SlideToFallMultiplier * Timings.DropSlowdown)
            : FallFromRest(element, from, start);
    }

    private DropStep FallFromRest(M3Element element, M3Cell from, float start)
    {
        var hop = Timings.JumpBeforeFallDuration;
        if (hop > 0f && IsElementJumpBeforeDrop(element))
        {
            var top = LocalPositionOf(from) + from.gravity.Rotate(jumpBeforeDropValue);
            // The fall is put off by the hop only if a jump was really created.
            if (AnimateElementJumpBeforeDrop(element, start, top, useMainFlow: true) is not null)
                start += hop;
        }
        // A cell with a spawner stays taken for the length of the hop, whether or not this element
        // jumped.
        return new DropStep(start, Timings.DropTime, CellHold: from.hasSpawner ? hop : 0f);
    }

    private DropStep BeginSlide(M3Element element, M3DropType side, float start)
    {
        var (speed, isLeft) = (element.lastDropDuration, side == M3DropType.kSlideLeft);
        // A running slide scales its own speed, a fall turning into a slide is converted first,
        // and a slide from rest starts from DropTime.
        var duration =
            element.lastDropIsSlide ? speed * SlideTimeMultiplier
            : speed != 0f ? speed * SlideToFallMultiplier * SlideTimeMultiplier
            : Timings.DropTime * FallToSlideMultiplier;
        if (!element.lastDropIsSlide || element.lastSlideIsLeft != isLeft)
            visualizer.AnimateSlide(element, side, start);

        element.lastDropIsSlide = true;
        element.lastSlideIsLeft = isLeft;
        element.cellsSlided++;
        return new DropStep(start, duration);
    }

    private void PlaceMove(M3Element element, M3Cell from, float start, Ease ease)
    {
        var distance = CalcMaxDistance(from.row, element.row, from.col, element.col);
        // Passed by reference, so after several cells the element keeps the last cell's time as
        // its speed for the next step.
        var duration = CalcDropDuration(distance, ref element.lastDropDuration);
        MoveOnTimeline(element, LocalPositionOf(element), start, duration, ease);
    }

    private void PlaceTeleport(M3Element element, M3Cell entrance, float start)
    {
        element.canWakeUp = false;
        var (row, col) = entrance.Position + entrance.gravity;
        var vanishPoint = GenerateM3TeleportPosition(row, col, TeleportOutAddPos, entrance.gravity);
        // The gap between vanish point and cell position as a share of a cell: 0.32 / 1.28 = 0.25,
        // so the way out takes 75% of the step's time. The way in starts when it ends and takes
        // the full time.
        var shortfall = MathF.Abs(vanishPoint.Y - visualizer.GenerateM3Position(row, col).Y) / CellHeight;
        var outDuration = element.lastDropDuration * (1f - shortfall);

        MoveOnTimeline(element, vanishPoint, start, outDuration, Ease.Linear);
        CreateElementTeleportOutTween(element, entrance, entrance.gravity, outDuration, start, true, true);
        ReappearFromPortal(element, entrance, CellOf(element).gravity, start + outDuration, element.lastDropDuration);
    }

    /// <summary>
    /// Leaves the element's view behind at the entrance and brings a new one in on the element's cell.
    /// </summary>
    private void ReappearFromPortal(
        M3Element element,
        M3Cell entrance,
        M3Direction heading,
        float delay,
        float duration
    )
    {
        // The old view is dealt with before a new one is created for the same element; the way in
        // is then animated on the new one.
        visualizer.HandleTeleportedElement(element, delay, entrance);
        visualizer.CreateElementView(element);
        CreateElementTeleportInTween(element, CellOf(element), heading, duration, delay);
    }

    private void MoveOnTimeline(M3Element element, Vector3 to, float start, float duration, Ease ease) =>
        CreateElementMoveTween(element, duration, start, to, element.row, true, ease, true);

    /// <summary>The timing of one step, with how much longer than usual the cell it leaves stays taken.</summary>
    private readonly record struct DropStep(float Start, float Duration, float CellHold = 0f);
}
