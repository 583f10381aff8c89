using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;

namespace Zentor.Editor.Library;

// Turns mouse strokes over the cell into add and remove requests: at most one per visit of each of its five zones.
public sealed partial class LevelGridCell : IPointerEnterHandler, IPointerExitHandler
{
    private const float HiddenFadeSeconds = 0.0001f;

    /// <summary>How far, in canvas units, a cell takes the pointer beyond its own edges.</summary>
    public const float EdgeOverlap = 1f;

    // The cell under the pointer, which ends a stroke released over it itself.
    private static LevelGridCell? hovered;

    // The cell that the stroke acted on last, so that the cells the pointer crossed between two frames are not left out.
    private static LevelGridCell? strokeLast;

    // The cells that a held button took the pointer over since the stroke last acted, each with the zone it was in,
    // in the order of the pointer's events: a quick hand passes several in one frame, the one pressed on included,
    // and a stroke's cells are edited in that order, whichever button holds it. A cell reached from off the grid is
    // joined to the place beyond the grid where the pointer was at the event before, not to the last cell edited; a
    // cell the pointer left the grid from is joined to the place beyond it that the pointer went to.
    private static readonly List<TrailStep> trail = [];

    // The frame whose pointer stretches have been looked over for cells that no pointer event fell on, and whose input
    // they were (a game started anew counts its frames from the start again).
    private static (object Segments, int Frame)? crossingsSeen;

    private readonly record struct TrailStep(
        LevelGridCell Cell,
        LevelGridCellSide Side,
        (int Row, int Col)? From = null,
        (int Row, int Col)? To = null,
        bool Edited = false
    )
    {
        // Where the pointer's event that noted the cell stands among all of them, across frames.
        public long Order { get; init; } = OrderOf(Mouse.Segments.Count);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovered = this;
        (active, actionCanBeMaked, prevSide) = (true, true, LevelGridCellSide.kNone);
        cellShower.FadeTintAlpha(targetFade, fadeTime);
        if (IsStrokeHeld())
            NoteEntered(pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (Mouse.IsHeld(MouseButton.Left))
            cellDelegate?.ProcessCellSide(this, ExitSide(pointer.Position));
        // A cell the button went down on and left before a frame saw it is still the stroke's; the pointer's last
        // place over it tells the zone. A cell that something opened over a still pointer is not.
        if (IsStrokeHeld() && pointer.Delta != Vector2.Zero)
            NoteLeft(pointer);
        (active, actionCanBeMaked) = (false, false);
        if (hovered == this)
            hovered = null;
        cellShower.FadeTintAlpha(0f, fadeTime);
    }

    /// <summary>The edge that the pointer left by: the one it lies farthest beyond, the vertical ones first.</summary>
    public LevelGridCellSide ExitSide(Vector2 pointer)
    {
        var corners = Object.Require<UIRect>().WorldCorners;
        var (bottomLeft, topRight) = (corners[0], corners[2]);
        var above = pointer.Y - topRight.Y;
        var below = bottomLeft.Y - pointer.Y;
        var left = bottomLeft.X - pointer.X;
        var right = pointer.X - topRight.X;
        var (side, distance) = above > below ? (LevelGridCellSide.kTop, above) : (LevelGridCellSide.kBottom, below);
        if (left > distance)
            return LevelGridCellSide.kLeft;
        return right > distance ? LevelGridCellSide.kRight : side;
    }

    /// <summary>
    /// The first zone that holds the point, the centre first; for a point that the cell takes and no zone holds (on
    /// the line between two zones, or just past the cell's edge), the nearest zone; none when the cell does not take it.
    /// </summary>
    public LevelGridCellSide SideAt(Vector2 pointer)
    {
        if (centerRect.Contains(pointer))
            return LevelGridCellSide.kCenter;
        if (topRect.Contains(pointer))
            return LevelGridCellSide.kTop;
        if (bottomRect.Contains(pointer))
            return LevelGridCellSide.kBottom;
        if (leftRect.Contains(pointer))
            return LevelGridCellSide.kLeft;
        if (rightRect.Contains(pointer))
            return LevelGridCellSide.kRight;
        if (cellShower.OrNull()?.UIRect.Contains(pointer) != true)
            return LevelGridCellSide.kNone;
        (UIRect Zone, LevelGridCellSide Side)[] zones =
        [
            (centerRect, LevelGridCellSide.kCenter),
            (topRect, LevelGridCellSide.kTop),
            (bottomRect, LevelGridCellSide.kBottom),
            (leftRect, LevelGridCellSide.kLeft),
            (rightRect, LevelGridCellSide.kRight),
        ];
        return zones.MinBy(zone => DistanceTo(zone.Zone.WorldRect, pointer)).Side;
    }

    private static float DistanceTo(Rect rect, Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.YMax)));

    /// <summary>Back in the pool: the cell forgets its stroke, its place and its editor.</summary>
    public void OnDespawned()
    {
        (active, actionCanBeMaked, isJustClicked) = (false, false, false);
        (cellDelegate, row, col, prevSide) = (null, 0, 0, LevelGridCellSide.kNone);
        if (hovered == this)
            hovered = null;
        if (strokeLast == this)
            strokeLast = null;
        trail.RemoveAll(entry => entry.Cell == this);
    }

    protected override void OnEnable() => cellShower.OrNull()?.FadeTintAlpha(0f, HiddenFadeSeconds);

    protected override void OnUpdate()
    {
        NoteUnseenCrossings();
        if (!active)
        {
            // The first cell that sees a stroke end off the hovered cells ends it for all of them, after the cells it
            // crossed on its way off; a stroke that ends over a cell is that cell's to end, once.
            if ((Mouse.WasReleased(MouseButton.Left) || Mouse.WasReleased(MouseButton.Right)) && !IsHoverLive())
            {
                if (isJustClicked || trail.Count > 0)
                {
                    FollowTrail(Mouse.WasReleased(MouseButton.Left), LevelGridCellSide.kCenter);
                    isJustClicked = false;
                    cellDelegate?.AddFinished(null);
                }
                strokeLast = null;
            }
            return;
        }

        // A stroke begins anew with each press: the last one may have ended where no cell saw it let go.
        if (Mouse.WasPressed(MouseButton.Left) || Mouse.WasPressed(MouseButton.Right))
            strokeLast = null;
        var side = SideAt(Mouse.Position);
        if (side == LevelGridCellSide.kNone)
            return;
        if (side != prevSide && prevSide != LevelGridCellSide.kNone)
            actionCanBeMaked = true;

        if (Pressed(MouseButton.Left))
        {
            FollowTrail(true, side);
            if (actionCanBeMaked)
            {
                ActOnCrossed(strokeLast, this, side, true);
                if (cellDelegate?.AddObjectToCell(this, side, !isJustClicked && strokeLast is null) == true)
                    (actionCanBeMaked, prevSide) = (false, side);
                (isJustClicked, strokeLast) = (true, this);
            }
        }
        if (Mouse.WasReleased(MouseButton.Left))
        {
            cellDelegate?.AddFinished(this);
            (actionCanBeMaked, isJustClicked, prevSide, strokeLast) = (true, false, LevelGridCellSide.kNone, null);
        }
        if (Pressed(MouseButton.Right))
        {
            FollowTrail(false, side);
            if (actionCanBeMaked)
            {
                ActOnCrossed(strokeLast, this, side, false);
                if (cellDelegate?.RemoveObjectFromCell(this, side) == true)
                    (actionCanBeMaked, prevSide) = (false, side);
                strokeLast = this;
            }
        }
        if (Mouse.WasReleased(MouseButton.Right))
            (actionCanBeMaked, prevSide, strokeLast) = (true, LevelGridCellSide.kNone, null);
    }

    /// <summary>
    /// The places that a stroke from one cell to another crosses, both left out, each beside the one before it: the
    /// pointer can pass over several cells between two frames.
    /// </summary>
    public static IEnumerable<(int Row, int Column)> Crossed(int fromRow, int fromColumn, int toRow, int toColumn)
    {
        var (row, column) = (fromRow, fromColumn);
        while (Math.Abs(toRow - row) + Math.Abs(toColumn - column) > 1)
        {
            if (Math.Abs(toColumn - column) >= Math.Abs(toRow - row))
                column += Math.Sign(toColumn - column);
            else
                row += Math.Sign(toRow - row);
            yield return (row, column);
        }
    }

    // A cell that went with its scene, not through the pool, may still be the last one hovered.
    private static bool IsHoverLive() =>
        hovered is { active: true } cell && cell.IsAlive() && cell.Object.ActiveInHierarchy;

    private static long OrderOf(int segment) => ((long)Time.Frame << 20) + segment;

    // A stroke that goes from beyond the grid to beyond it between two of the pointer's events crosses cells that no
    // event fell on, as a quick hand or a scripted drag does: those cells join the trail where the stretch stands
    // among the frame's events, each one that the pointer would reach there and not a popup over it.
    private void NoteUnseenCrossings()
    {
        var segments = Mouse.Segments;
        if (crossingsSeen == (segments, Time.Frame) || cellDelegate is not { } editor)
            return;
        crossingsSeen = (segments, Time.Frame);
        for (var index = 0; index < segments.Count; index++)
        {
            var segment = segments[index];
            var (from, to) = (PlaceOf(segment.From), PlaceOf(segment.To));
            if (!(segment.LeftHeld || segment.RightHeld) || from == to || IsOnGrid(from) || IsOnGrid(to))
                continue;
            var order = OrderOf(index + 1);
            var steps = StepsAlong(editor, [.. PlacesAlong(segment.From, segment.To)], order);
            if (steps.Count == 0)
                continue;
            var first = trail.FindIndex(step => step.Order > order);
            trail.InsertRange(first < 0 ? trail.Count : first, steps);
        }
    }

    // The steps of the cells that a stroke reaches at the given places of a line, in order, those of its two ends left
    // out. Each run of them is joined to the places just before and after it on the line,
    // and to nothing farther: a way walked from a place far along the line to the run would leave the line and edit
    // cells that it passes by, or go under a popup that parts two runs.
    private static List<TrailStep> StepsAlong(
        ILevelGridCellDelegate editor,
        List<(int Row, int Col)> places,
        long order
    )
    {
        var cells = places
            .Select(place => editor.GridCellAt(place.Row, place.Col) is { } cell && cell.Reachable() ? cell : null)
            .ToList();
        var steps = new List<TrailStep>();
        for (var at = 1; at < places.Count - 1; at++)
            if (cells[at] is { } cell)
                steps.Add(
                    new TrailStep(
                        cell,
                        LevelGridCellSide.kNone,
                        From: at > 0 && cells[at - 1] is null ? places[at - 1] : null,
                        To: at < places.Count - 1 && cells[at + 1] is null ? places[at + 1] : null
                    )
                    {
                        Order = order,
                    }
                );
        return steps;
    }

    /// <summary>
    /// The grid's places that the straight stretch between two points passes through, in order, those of its ends
    /// included, counted on from this cell beyond the grid's edges too.
    /// </summary>
    public IEnumerable<(int Row, int Col)> PlacesAlong(Vector2 from, Vector2 to)
    {
        var corners = Object.Require<UIRect>().WorldCorners;
        var (bottomLeft, size) = (corners[0], corners[2] - corners[0]);
        // In cells, rightward and downward from this cell's top left corner.
        Vector2 InCells(Vector2 point) =>
            new((point.X - bottomLeft.X) / size.X, (bottomLeft.Y + size.Y - point.Y) / size.Y);
        var (start, end) = (InCells(from), InCells(to));
        var (x, y) = ((int)MathF.Floor(start.X), (int)MathF.Floor(start.Y));
        var steps = Math.Abs((int)MathF.Floor(end.X) - x) + Math.Abs((int)MathF.Floor(end.Y) - y);
        var way = end - start;
        var (stepX, stepY) = (Math.Sign(way.X), Math.Sign(way.Y));
        // How far along the stretch, from 0 to 1, the next column and the next row begin, and the length of one.
        var (spanX, spanY) = (1f / MathF.Abs(way.X), 1f / MathF.Abs(way.Y));
        var nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - start.X : start.X - x) * spanX;
        var nextY = stepY == 0 ? float.PositiveInfinity : (stepY > 0 ? y + 1 - start.Y : start.Y - y) * spanY;
        yield return (row + y, col + x);
        for (var step = 0; step < steps; step++)
        {
            if (nextX < nextY)
                (x, nextX) = (x + stepX, nextX + spanX);
            else
                (y, nextY) = (y + stepY, nextY + spanY);
            yield return (row + y, col + x);
        }
    }

    private bool Reachable() =>
        Object.ActiveInHierarchy
        && HitTest.Frontmost(Object.Require<UIRect>().WorldRect.Center) is { } hit
        && hit.IsWithin(Object);

    private static bool IsStrokeHeld() => Mouse.IsHeld(MouseButton.Left) || Mouse.IsHeld(MouseButton.Right);

    private bool IsOnGrid((int Row, int Col) place) => cellDelegate?.GridCellAt(place.Row, place.Col) is not null;

    // The pointer came over the cell with a button held: from another cell of the grid, or from beyond the grid, where
    // a stroke that starts off the board or comes back to it takes up from the place it came from. One move can go
    // a long way, as a script's drag does: the cells that its line crosses on the way come first.
    private void NoteEntered(PointerEvent pointer)
    {
        if (cellDelegate is not { } editor)
            return;
        var places = PlacesToward(pointer.Position - pointer.Delta, pointer.Position, arriving: true);
        var before = places.Count > 1 ? places[^2] : PlaceOf(pointer.Position - pointer.Delta);
        trail.AddRange(StepsAlong(editor, places, OrderOf(Mouse.Segments.Count)));
        var joined = editor.GridCellAt(before.Row, before.Col) is { } cell && cell.Reachable();
        trail.Add(new TrailStep(this, SideAt(pointer.Position), From: joined ? null : before));
    }

    // The pointer left the cell with a button held. The cell is the stroke's even when no frame saw the pointer on it
    // (the one the button went down on), and a pointer that went off the grid passed the cells on its line there.
    private void NoteLeft(PointerEvent pointer)
    {
        var side = SideAt(pointer.Position - pointer.Delta);
        var after = PlaceOf(pointer.Position);
        var places = IsOnGrid(after) ? [] : PlacesToward(pointer.Position - pointer.Delta, pointer.Position, false);
        var steps = cellDelegate is { } editor ? StepsAlong(editor, places, OrderOf(Mouse.Segments.Count)) : [];
        (int Row, int Col)? to =
            IsOnGrid(after) ? null
            : places.Count < 2 ? after
            : steps.FirstOrDefault().Cell is { } next && (next.row, next.col) == places[1] ? null
            : places[1];
        if (trail.Count > 0 && trail[^1].Cell == this)
            trail[^1] = trail[^1] with { To = to };
        else if (strokeLast != this)
            trail.Add(new TrailStep(this, side, To: to));
        else if (to is not null)
            trail.Add(new TrailStep(this, side, To: to, Edited: true));
        trail.AddRange(steps);
    }

    // How far inside the cell the end of a move on it is taken, as a share of the cell's shorter side.
    private const float InsideShare = 0.01f;

    // The places along the line of one move of the pointer, from where it was to this cell or from this cell to where
    // it went. The end on this cell is taken just inside it: the cell also takes the pointer a little past its edges.
    private List<(int Row, int Col)> PlacesToward(Vector2 from, Vector2 to, bool arriving)
    {
        var rect = Object.Require<UIRect>().WorldRect;
        var inside = new Vector2(MathF.Min(rect.Width, rect.Height) * InsideShare);
        Vector2 Inside(Vector2 point) => Vector2.Clamp(point, rect.Min + inside, rect.Max - inside);
        return [.. arriving ? PlacesAlong(from, Inside(to)) : PlacesAlong(Inside(from), to)];
    }

    /// <summary>The grid's row and column at a point, counted on from this cell beyond the grid's edges too.</summary>
    public (int Row, int Col) PlaceOf(Vector2 point)
    {
        var corners = Object.Require<UIRect>().WorldCorners;
        var (bottomLeft, size) = (corners[0], corners[2] - corners[0]);
        var right = (int)MathF.Floor((point.X - bottomLeft.X) / size.X);
        var up = (int)MathF.Floor((point.Y - bottomLeft.Y) / size.Y);
        return (row - up, col + right);
    }

    /// <summary>
    /// Edits the cells of the trail in turn, each after the cells between it and the one before, all but the hovered
    /// one, which edits itself by the zone the pointer is in; a cell noted with no zone takes the given one.
    /// </summary>
    private void FollowTrail(bool adding, LevelGridCellSide zone)
    {
        foreach (var (cell, noted, from, to, edited) in trail)
        {
            if (!cell.IsAlive() || cell.cellDelegate is not { } editor)
                continue;
            var side = noted == LevelGridCellSide.kNone ? zone : noted;
            if (from is { } place)
            {
                strokeLast = null;
                ActOnCrossed(place, cell, side, adding);
            }
            // The hovered cell edits itself after the trail, joined to the cell before it.
            if (cell == this && active)
                continue;
            if (!edited)
            {
                ActOnCrossed(strokeLast, cell, side, adding);
                if (adding)
                {
                    editor.AddObjectToCell(cell, side, !isJustClicked && strokeLast is null);
                    isJustClicked = true;
                }
                else
                    editor.RemoveObjectFromCell(cell, side);
            }
            strokeLast = cell;
            if (to is { } beyond)
            {
                ActOnCrossed(beyond, cell, side, adding);
                strokeLast = null;
            }
        }
        trail.Clear();
    }

    // The same edit, in the given zone, on each cell between the one the stroke acted on last and the one it reached.
    private static void ActOnCrossed(LevelGridCell? last, LevelGridCell reached, LevelGridCellSide side, bool adding)
    {
        if (last is not null && last != reached && last.cellDelegate == reached.cellDelegate)
            ActOnCrossed((last.row, last.col), reached, side, adding);
    }

    // The same edit on each cell between a place, which may lie beyond the grid, and the cell reached.
    private static void ActOnCrossed(
        (int Row, int Col) from,
        LevelGridCell reached,
        LevelGridCellSide side,
        bool adding
    )
    {
        if (reached.cellDelegate is not { } editor)
            return;
        foreach (var (crossedRow, crossedColumn) in Crossed(from.Row, from.Col, reached.row, reached.col))
            if (editor.GridCellAt(crossedRow, crossedColumn) is { } crossed)
                _ = adding ? editor.AddObjectToCell(crossed, side, false) : editor.RemoveObjectFromCell(crossed, side);
    }

    // A quick click can go down and up within one frame, and a quick stroke can reach its last cell in the frame that
    // lets go: either still counts as held in that frame.
    private static bool Pressed(MouseButton button) =>
        Mouse.IsHeld(button) || Mouse.WasPressed(button) || Mouse.WasReleased(button);
}
