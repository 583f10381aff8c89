/*
 * Turns the pointer's position into a drag, an angle and a distance from the last chained element,
 * and the drag into at most two neighbours to try. DragChain calls MeasureDrag first, checks the
 * distance for a cancel, and passes the same drag to GetTouchedElementsAdvanced. Directions are
 * indexes into _touchedIndexes2D, 45 degrees apart.
 */
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Engine.Strategies.Line;

// Reading a dragging finger generously: it need only point at a neighbour of the chain's end, not reach it.
public sealed partial class LineStrategy
{
    private const float DegreesBetweenDirections = 45f;
    private const float DistancePerBoardUnit = 100f;
    private const string DragReport =
        "Screen = {0}x{1}, fromPos = {2}, toPos = {3}, touchPos = {4}\nangle = {5}, distance = {6}, allowedDistance = {7}";

    /// <summary>
    /// Lifts the point from which the drag is measured above the element's position, which shifts
    /// both angle and distance.
    /// </summary>
    private static readonly Vector2 AimRaise = new(0f, 0.3f);

    // Counter-clockwise from 0 to 360 degrees, so that every angle lies between two entries.
    private static readonly Position[] _touchedIndexes2D =
    [
        Position.Right,
        Position.UpRight,
        Position.Up,
        Position.UpLeft,
        Position.Left,
        Position.DownLeft,
        Position.Down,
        Position.DownRight,
        Position.Right,
    ];

    private Drag MeasureDrag(M3Element last, PointerEvent gesture)
    {
        var from = engine.visualizer.GenerateM3Position(last.row, last.col).XY + AimRaise;
        var to = engine.match3Container.ToLocal(engine.M3Camera.ScreenToWorld(gesture.Position)).XY;
        var offset = to - from;
        var angle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
        // Atan2 gives -180 to 180 degrees, and the table needs 0 to 360: -45 becomes 315, entry 7,
        // DownRight. An offset of 0.5 board units becomes a distance of 50, the scale of the
        // engine's touch thresholds.
        var drag = new Drag(angle < 0f ? angle + 360f : angle, offset.Length() * DistancePerBoardUnit);
        if (engine.useDebugInput)
            ReportDrag(from, to, gesture.Position, drag);
        return drag;
    }

    /// <summary>The neighbours in the two directions on either side of the drag, the closer direction first.</summary>
    private List<M3Element> GetTouchedElementsAdvanced(M3Element last, Drag drag)
    {
        // At 100 degrees the upper entry is 3 (135) and the lower 2 (90). The gap to the upper one
        // is 35, more than 22.5, so Up is tried before UpLeft. The minimum of 1 keeps the lower
        // index at 0 for an angle of exactly 0.
        var upper = Math.Max(1, (int)MathF.Ceiling(drag.Angle / DegreesBetweenDirections));
        var isLowerCloser = upper * DegreesBetweenDirections - drag.Angle > DegreesBetweenDirections / 2f;
        int[] directions = isLowerCloser ? [upper - 1, upper] : [upper, upper - 1];
        return
        [
            .. directions
                .Where(direction => PointsAlong(drag, direction))
                .Select(direction => engine.GetElementAt(last.Position + _touchedIndexes2D[direction], false))
                .OfType<M3Element>(),
        ];
    }

    private bool PointsAlong(Drag drag, int direction)
    {
        var isDiagonal = _touchedIndexes2D[direction] is (not 0, not 0);
        var minDistance = engine.MinTouchDistance * (isDiagonal ? engine.DiagonalTouchDistanceMult : 1f);
        // The plain difference suffices because Right is listed at both ends: 350 degrees is 10
        // away from entry 8, whereas entry 0 would seem 350 away.
        return MathF.Abs(drag.Angle - direction * DegreesBetweenDirections) <= engine._touchMaxDeltaAngle
            && drag.Distance >= minDistance;
    }

    private void ReportDrag(Vector2 from, Vector2 to, Vector2 touch, Drag drag)
    {
        engine.fromInputDebug?.LocalPosition = new Vector3(from, 0f);
        engine.toInputDebug?.LocalPosition = new Vector3(to, 0f);
        engine.manager.DebugLog(
            DragReport,
            Screen.Width,
            Screen.Height,
            from,
            to,
            touch,
            drag.Angle,
            drag.Distance,
            engine.MinTouchDistance
        );
    }

    private readonly record struct Drag(float Angle, float Distance);
}
