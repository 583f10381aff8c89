/*
 * Turns a drag over the board into hearts ways, cupcakes and molds, one cell per call of
 * DrawElementAt, until EndDrawElement closes the stroke. A hearts way stays a preview in
 * curDrawingHeartLines and curDrawingHeart and reaches the tier only at the end, as one undo
 * record. Cupcakes and molds write to the tier at once and commit a record for each change, while
 * curDrawingCupcakes and curDrawingMolds hold the group being extended. A recorded change to an
 * element runs in a fixed order: ElementRemoved, the change, then ElementCreated, inside an open
 * record. The later methods gather, remove and restore whole groups by following the joins that
 * the parts keep to each other.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Editor.Constructor;

/// <summary>
/// Objects that span several cells and are drawn by dragging with the left button: the hearts way, cupcakes and molds.
/// </summary>
public sealed partial class LevelConstructor
{
    /// <summary>
    /// Cupcake parts join only along their sides, so removal on undo looks in these four directions
    /// too.
    /// </summary>
    private static readonly M3Direction[] SideDirections =
    [
        M3Direction.Left,
        M3Direction.Right,
        M3Direction.Up,
        M3Direction.Down,
    ];

    /// <summary>
    /// Molds also join across corners. A new part must still touch the mold by a side to be
    /// accepted, and only then picks up its diagonal joins.
    /// </summary>
    private static readonly M3Direction[] MoldDirections =
    [
        M3Direction.Left,
        M3Direction.Right,
        M3Direction.Up,
        M3Direction.Down,
        M3Direction.UpLeft,
        M3Direction.UpRight,
        M3Direction.DownLeft,
        M3Direction.DownRight,
    ];

    /// <summary>
    /// A null cell fails the pattern as well, so callers need no separate check before they index
    /// the tier's arrays.
    /// </summary>
    private bool IsDrawableCell(int row, int col) => GetCellAt(row, col) is { isNoCell: false };

    public bool IsCursorElementDrawable() => m_cursorItem?.elemKind is Heart or Cupcake or Mold;

    /// <summary>One stroke of a hearts way, cupcake or mold drawing.</summary>
    public bool DrawElementAt(int row, int col, M3ElementKind kind)
    {
        var drawn = kind switch
        {
            Heart => DrawHeartsWay(row, col),
            Cupcake => DrawCupcake(row, col),
            Mold => DrawMold(row, col),
            _ => false,
        };
        // A refused cell leaves the mode as it was, so a stroke already under way stays open for
        // EndDrawElement.
        if (drawn)
            (curDrawingElemKind, isInDrawingMode) = (kind, true);
        return drawn;
    }

    public void EndDrawElement()
    {
        if (!isInDrawingMode)
            return;
        switch (curDrawingElemKind)
        {
            case Mold:
                EndMoldDrawing();
                break;
            case Cupcake:
                EndCupcakesDrawing();
                break;
            case Heart:
                EndHeartsDrawing();
                break;
        }
        // The conveyor stroke is recognised by the palette item held now, not by the element kind,
        // so this must run while that tool is still the cursor.
        if (m_cursorItem?.kind == PaletteItemKind.Conveyor)
            EndConveyorDrawing();
        (curDrawingElemKind, isInDrawingMode) = (None, false);
    }

    /// <summary>
    /// Extends, shortens or closes the way according to where the pointer is; false means nothing
    /// was changed.
    /// </summary>
    public bool DrawHeartsWay(int row, int col)
    {
        var points = curDrawingHeartLines;
        var index = points.FindIndex(point => point.row == row && point.col == col);
        if (index >= 0)
        {
            if (index == points.Count - 1)
                return false;
            // Stepping back onto the point before the last takes the last one off: with A, B, C
            // drawn, a move to B has index 1 = 3 - 2, and C goes.
            if (index == points.Count - 2)
            {
                points.RemoveAt(points.Count - 1);
                UpdateDrawingHearts();
                return true;
            }
            // Touching an earlier point closes the way, and EndDrawElement clears the points.
            // Since the result is true, DrawElementAt then switches the drawing mode on again with
            // an empty way.
            EndDrawElement();
            return true;
        }

        var added = new List<M3HeartsLine>();
        if (points.Count == 0)
            added.Add(new M3HeartsLine(row, col));
        else
        {
            var last = points[^1];
            // The way runs only along a row or a column; a diagonal jump is ignored, yet counts as
            // handled.
            if (last.row != row && last.col != col)
                return true;
            // A fast drag can skip cells, so the gap is filled. From (2,1) to (2,4) the step is
            // (0,1), which adds (2,2), (2,3) and (2,4). The two cells differ here, since a
            // repeated point was dealt with above, so the loop reaches its end.
            var (stepRow, stepCol) = (Math.Sign(row - last.row), Math.Sign(col - last.col));
            for (var (r, c) = (last.row + stepRow, last.col + stepCol); ; r += stepRow, c += stepCol)
            {
                added.Add(new M3HeartsLine(r, c));
                if (r == row && c == col)
                    break;
            }
        }
        var first = points.Count == 0;
        // The whole run is checked before any point is added, so one blocked cell refuses it all
        // and leaves the way as it was.
        foreach (var point in added)
        {
            if (
                !HeartWayCanBeDrawedAt(point.row, point.col, first && point == added[0])
                || points.Any(p => p.row == point.row && p.col == point.col)
            )
                return false;
        }
        points.AddRange(added);
        UpdateDrawingHearts();
        return true;
    }

    /// <summary>
    /// A heart needs an empty cell, while the way between may pass over other elements but not over
    /// hearts. In both cases the cell must not already belong to a way.
    /// </summary>
    public bool HeartWayCanBeDrawedAt(int row, int col, bool isHeart)
    {
        if (!IsDrawableCell(row, col) || Tier.elemWays[row, col] is not null)
            return false;
        return Tier.elements[row, col] is not { } element || (!isHeart && element.kind is not (Heart or HeartPair));
    }

    /// <summary>
    /// A way of one point puts both hearts on the same cell and is refused here. Only the pair's
    /// cell is checked, because the first cell had to be empty when the way began.
    /// </summary>
    public bool HeartCanBePlacedToLevel(M3HeartsElem elem) =>
        elem.PairedHeart is { } pair
        && pair.Position != elem.Position
        && HeartWayCanBeDrawedAt(pair.row, pair.col, true);

    public void UpdateDrawingHearts()
    {
        // The old preview must go first, because the next call replaces curDrawingHeart and the
        // reference to it would be lost.
        RemoveHeartsVisual(curDrawingHeart);
        FillDrawingHeartsModel();
        if (curDrawingHeart is { } heart)
        {
            heart.CalcHeartWayAlignment();
            CreateVisualForHearts(heart);
        }
    }

    /// <summary>
    /// Rebuilds the preview heart from the drawn points without touching the tier. The way points
    /// are new objects tied to this heart, so curDrawingHeartLines remains the plain source for the
    /// next rebuild.
    /// </summary>
    public void FillDrawingHeartsModel()
    {
        if (curDrawingHeart is { } previous)
            previous.PairedHeart.main = null!;
        curDrawingHeart = null;
        if (curDrawingHeartLines.Count == 0)
            return;
        var heart = new M3HeartsElem { Position = curDrawingHeartLines[0].Position, lives = 1 };
        heart.wayPoints.AddRange(
            curDrawingHeartLines.Select(point => new M3HeartsLine(point.row, point.col) { main = heart })
        );
        heart.PairedHeart.Position = curDrawingHeartLines[^1].Position;
        curDrawingHeart = heart;
    }

    public void EndHeartsDrawing()
    {
        if (curDrawingHeart is { } heart)
        {
            // The preview disappears even when the way turns out not to be placeable; in that case
            // nothing is recorded.
            RemoveHeartsVisual(heart);
            if (HeartCanBePlacedToLevel(heart))
            {
                StartUndoRecord();
                // The tier is filled before ElementCreated, so the heart is recorded with its
                // pair, way and alignment in place.
                FillFieldWithHeartModel(heart);
                CreateVisualForHearts(heart);
                ElementCreated(heart);
                CommitUndoRecord();
            }
        }
        curDrawingHeart = null;
        curDrawingHeartLines.Clear();
    }

    /// <summary>
    /// Puts both hearts into the elements and each way point, ends included, into elemWays. It
    /// overwrites what is there, so the caller checks the cells first.
    /// </summary>
    public void FillFieldWithHeartModel(M3HeartsElem elem)
    {
        Tier.elements[elem.row, elem.col] = elem;
        var pair = elem.PairedHeart;
        // The last way point decides where the pair stands; with no way points the pair keeps its
        // own position.
        if (elem.wayPoints.Count > 0)
            pair.Position = elem.wayPoints[^1].Position;
        pair.main = elem;
        Tier.elements[pair.row, pair.col] = pair;
        foreach (var point in elem.wayPoints)
        {
            point.main = elem;
            Tier.elemWays[point.row, point.col] = point;
        }
        elem.CalcHeartWayAlignment();
    }

    public void RemoveHeartFromField(M3HeartsElem elem, bool withVisual)
    {
        // Each slot is cleared only if it still holds this heart's own object, so anything put
        // there since survives. Points outside the board are skipped.
        foreach (var point in elem.wayPoints.Where(point => IsInside(point.row, point.col)))
        {
            if (Tier.elemWays[point.row, point.col] == point)
                Tier.elemWays[point.row, point.col] = null;
        }
        if (IsInside(elem.row, elem.col) && Tier.elements[elem.row, elem.col] == elem)
            Tier.elements[elem.row, elem.col] = null;
        var pair = elem.PairedHeart;
        if (IsInside(pair.row, pair.col) && Tier.elements[pair.row, pair.col] == pair)
            Tier.elements[pair.row, pair.col] = null;
        if (withVisual)
            RemoveHeartsVisual(elem);
    }

    public bool DrawCupcake(int row, int col)
    {
        if (!IsDrawableCell(row, col))
            return false;
        // Lives are one below the palette level: level 1 gives 0, level 3 gives 2. With no cursor
        // item the level counts as 1.
        var lives = (m_cursorItem?.curLevel ?? 1) - 1;
        if (Tier.elements[row, col] is { } element)
        {
            if (element is not M3CupcakeElem { kind: Cupcake } part)
                return false;
            // Pressing first on an existing cupcake loads its whole group, so the stroke can
            // extend it. After that, cupcakes outside the group are refused.
            if (curDrawingCupcakes.Count == 0)
                GetFullCupcakeFrom(part, curDrawingCupcakes);
            else if (!curDrawingCupcakes.Contains(part))
                return false;
            if (part.lives != lives)
            {
                StartUndoRecord();
                ElementRemoved(part);
                part.lives = lives;
                ElementCreated(part);
                CommitUndoRecord();
                UpdateVisualForElement(part);
            }
            return true;
        }

        if (curDrawingCupcakes.Count > 0 && !curDrawingCupcakes.Any(p => AreSideNeighbours(p.Position, new(row, col))))
            return false;
        var cupcake = new M3CupcakeElem
        {
            row = row,
            col = col,
            lives = lives,
        };
        Tier.elements[row, col] = cupcake;
        curDrawingCupcakes.Add(cupcake);
        var joined = new List<M3Element>();
        foreach (var direction in SideDirections)
        {
            var near = new Position(row, col) + direction;
            // Only parts of the group being drawn are joined; another cupcake that merely touches
            // the new part stays separate.
            if (
                GetElementAt(near.Row, near.Column) is M3CupcakeElem neighbour
                && curDrawingCupcakes.Contains(neighbour)
            )
            {
                // A join is kept on both sides: if the neighbour lies to the Left, the new part
                // gets Left and the neighbour gets Right.
                neighbour.connectDirections.AddDirection(direction.Invert());
                cupcake.connectDirections.AddDirection(direction);
                joined.Add(neighbour);
            }
        }
        // Only the new part is recorded, once its joins are set. The neighbours' side is not:
        // RemoveGroupPart takes it off on undo and PutGroupPartBack adds it again.
        StartUndoRecord();
        ElementCreated(cupcake);
        CommitUndoRecord();
        UpdateVisualForElement(cupcake);
        joined.ForEach(UpdateVisualForElement);
        return true;
    }

    /// <summary>
    /// The row and column distances must sum to 1: (2,3) and (2,4) give 1, a diagonal gives 2, and
    /// the same cell gives 0.
    /// </summary>
    private static bool AreSideNeighbours(Position a, Position b) =>
        Math.Abs(a.Row - b.Row) + Math.Abs(a.Column - b.Column) == 1;

    public void EndCupcakesDrawing() => curDrawingCupcakes.Clear();

    /// <summary>
    /// Follows the joins recursively. The list is both the result and the record of visited parts,
    /// which ends the walk in a closed ring, so it must not already contain the starting part.
    /// </summary>
    public List<M3CupcakeElem> GetFullCupcakeFrom(M3CupcakeElem elem, List<M3CupcakeElem> fullCupcake)
    {
        fullCupcake.Add(elem);
        foreach (var direction in new[] { M3Direction.Up, M3Direction.Right, M3Direction.Down, M3Direction.Left })
        {
            if (!elem.connectDirections.directions.Contains(direction))
                continue;
            var near = elem.Position + direction;
            if (
                GetElementAt(near.Row, near.Column) is M3CupcakeElem { kind: Cupcake } next
                && !fullCupcake.Contains(next)
            )
                GetFullCupcakeFrom(next, fullCupcake);
        }
        return fullCupcake;
    }

    /// <summary>The mold content the cursor stands for, or none.</summary>
    public M3MoldKind CursorMoldKind =>
        m_cursorItem switch
        {
            { kind: PaletteItemKind.Blocker, blockerKind: M3BlockerKind.kElement } item => item.elemBlockerKind
                is M3ElementBlockerKind.Ice
                    or M3ElementBlockerKind.Gold
                ? item.elemBlockerKind.ToMoldKind()
                : M3MoldKind.None,
            // A tool that names no mold content leaves the mold alone instead of stopping the editor.
            { kind: PaletteItemKind.Element } item => item.elemKind.ToMoldKindOrNone(item.elemColor),
            _ => M3MoldKind.None,
        };

    public bool DrawMold(int row, int col)
    {
        if (!IsDrawableCell(row, col))
            return false;
        var count = m_cursorItem?.timerValue ?? 0;
        if (Tier.elements[row, col] is { } element)
            return element is M3MoldElem part && RedrawMoldPart(part, count);
        return GrowMold(row, col, count);
    }

    // A stroke over a part of the mold it draws makes that part the counter, with the stroke's count for the whole mold.
    private bool RedrawMoldPart(M3MoldElem part, int count)
    {
        // As with cupcakes, the first press loads the whole mold, and later cells must belong to
        // it.
        if (curDrawingMolds.Count == 0)
            curDrawingMolds.AddRange(GetFullMoldFrom(part));
        else if (!curDrawingMolds.Contains(part))
            return false;
        if (part.isCounter && part.targetCount == count)
            return true;

        // All changes share one record, so a single undo restores both the counter and the count.
        StartUndoRecord();
        var changed = new List<M3MoldElem>();
        if (!part.isCounter)
        {
            // A mold has one counter, so the former one gives up the role before this part takes
            // it.
            if (curDrawingMolds.FirstOrDefault(p => p.isCounter) is { } counter)
                ChangeMoldPart(counter, changed, p => p.isCounter = false);
            ChangeMoldPart(part, changed, p => p.isCounter = true);
        }
        if (part.targetCount != count)
        {
            foreach (var each in curDrawingMolds)
                ChangeMoldPart(each, changed, p => p.targetCount = count);
        }
        CommitUndoRecord();
        // A part can be changed twice. With parts A, B, C and counter A, a stroke on B with a new
        // count lists A, B, A, B, C; each is redrawn once.
        changed.Distinct().ToList().ForEach(UpdateVisualForElement);
        return true;
    }

    // A new part joins the mold that the stroke draws, beside one of its parts, and becomes its counter.
    private bool GrowMold(int row, int col, int count)
    {
        // The new part inherits the mold's target; the first part of a new mold starts with none.
        var target = curDrawingMolds.Count > 0 ? curDrawingMolds[0].targetKind : M3MoldKind.None;
        if (curDrawingMolds.Count > 0 && !curDrawingMolds.Any(p => AreSideNeighbours(p.Position, new(row, col))))
            return false;
        var mold = new M3MoldElem { row = row, col = col };
        mold.SetLives(1);
        Tier.elements[row, col] = mold;
        curDrawingMolds.Add(mold);
        StartUndoRecord();
        foreach (var direction in MoldDirections)
        {
            var near = mold.Position + direction;
            if (GetElementAt(near.Row, near.Column) is M3MoldElem neighbour && curDrawingMolds.Contains(neighbour))
            {
                // Unlike cupcakes, a mold neighbour's new join is recorded as its own replacement.
                ElementRemoved(neighbour);
                neighbour.connectDirections.AddDirection(direction.Invert());
                ElementCreated(neighbour);
                mold.connectDirections.AddDirection(direction);
            }
        }
        (mold.isCounter, mold.targetKind, mold.targetCount) = (true, target, count);
        ElementCreated(mold);
        var formerCounters = new List<M3MoldElem>();
        // The new part is now the counter, so the others lose that role and take its count. A
        // neighbour joined above may be recorded a second time here, starting from its already
        // joined state.
        foreach (var other in curDrawingMolds.Where(p => p != mold))
        {
            if (other.targetCount != count || other.isCounter)
            {
                if (other.isCounter)
                    formerCounters.Add(other);
                ElementRemoved(other);
                (other.targetCount, other.isCounter) = (count, false);
                ElementCreated(other);
            }
        }
        CommitUndoRecord();
        // A former counter may lie outside the square redrawn below, so it is redrawn separately.
        formerCounters.ForEach(UpdateVisualForElement);
        foreach (var other in curDrawingMolds)
        {
            // Covers the new part and the eight cells around it, where the joins may have changed.
            if (Math.Abs(other.row - row) <= 1 && Math.Abs(other.col - col) <= 1)
                UpdateVisualForElement(other);
        }
        return true;
    }

    /// <summary>
    /// Needs an open undo record. The caller redraws the parts gathered in the changed list.
    /// </summary>
    private void ChangeMoldPart(M3MoldElem part, List<M3MoldElem> changed, Action<M3MoldElem> change)
    {
        ElementRemoved(part);
        change(part);
        ElementCreated(part);
        changed.Add(part);
    }

    public void EndMoldDrawing() => curDrawingMolds.Clear();

    public IEnumerable<M3MoldElem> GetNearMoldsFrom(M3MoldElem elem)
    {
        foreach (var direction in elem.connectDirections.directions)
        {
            if (direction is M3Direction.Center or M3Direction.None)
                continue;
            var near = elem.Position + direction;
            if (GetElementAt(near.Row, near.Column) is M3MoldElem mold)
                yield return mold;
        }
    }

    public List<M3MoldElem> GetFullMoldFrom(M3MoldElem elem)
    {
        var found = new List<M3MoldElem> { elem };
        // The list grows while it is walked, which a foreach would not allow. For a chain A-B-C it
        // goes from A to A, B and then A, B, C, and ends when no part adds a new one.
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var near in GetNearMoldsFrom(found[i]))
            {
                if (!found.Contains(near))
                    found.Add(near);
            }
        }
        return found;
    }

    // The first press on a mold with a tool that names a content sets the whole mold's target.
    private bool SetMoldTarget(M3MoldElem mold, bool justClicked)
    {
        var kind = CursorMoldKind;
        if (!justClicked || kind == M3MoldKind.None || kind == mold.targetKind)
            return false;
        // Each part carries the target itself, so all are changed. No record is started or
        // committed here; that is left to the caller.
        foreach (var part in GetFullMoldFrom(mold))
        {
            ElementRemoved(part);
            part.targetKind = kind;
            ElementCreated(part);
            UpdateVisualForElement(part);
        }
        return true;
    }

    // Removes a cupcake or a mold: the whole group in an edit, a single part with its joins when undo takes it back.
    private void RemoveGroupPart(M3Element element, bool fromUndo)
    {
        var isMold = element.kind == Mold;
        if (!fromUndo)
        {
            List<M3Element> group = isMold
                ? [.. GetFullMoldFrom((M3MoldElem)element)]
                : [.. GetFullCupcakeFrom((M3CupcakeElem)element, [])];
            // Only the cells are cleared. The parts keep their positions and joins, which
            // GroupRemoved then records so that undo can rebuild the group.
            foreach (var part in group)
            {
                Tier.elements[part.row, part.col] = null;
                RemoveVisualForElement(part);
            }
            GroupRemoved(group);
            return;
        }

        // Undo removes parts singly, so the neighbours that stay must lose their joins to this
        // cell. An empty cell gives a null kind and is skipped.
        foreach (var direction in isMold ? MoldDirections : SideDirections)
        {
            var near = element.Position + direction;
            var neighbour = GetElementAt(near.Row, near.Column);
            if (neighbour?.kind != element.kind)
                continue;
            Connections(element)?.RemoveDirection(direction);
            Connections(neighbour)?.RemoveDirection(direction.Invert());
            UpdateVisualForElement(neighbour);
        }
        Tier.elements[element.row, element.col] = null;
        RemoveVisualForElement(element);
    }

    /// <summary>
    /// Gives null for an element without joins, which callers pass over with the null-conditional
    /// operator.
    /// </summary>
    private static M3DirectionGroup? Connections(M3Element element) =>
        element switch
        {
            M3MoldElem mold => mold.connectDirections,
            M3CupcakeElem cupcake => cupcake.connectDirections,
            _ => null,
        };

    // Undo puts a cupcake or mold part back and joins its recorded neighbours to it again.
    private void PutGroupPartBack(M3Element element)
    {
        Tier.elements[element.row, element.col] = element;
        UpdateVisualForElement(element);
        foreach (var direction in Connections(element)?.directions.ToList() ?? [])
        {
            var near = element.Position + direction;
            // A neighbour not yet back on the board is skipped. When it is put back in turn, its
            // own joins lead here and restore this side.
            if (GetElementAt(near.Row, near.Column) is { } neighbour && neighbour.kind == element.kind)
            {
                Connections(neighbour)?.AddDirection(direction.Invert());
                UpdateVisualForElement(neighbour);
            }
        }
    }

    /// <summary>
    /// Converts the parts to models for a single group action, so call it once the parts have their
    /// final state.
    /// </summary>
    public void GroupCreated<T>(IEnumerable<T> group)
        where T : M3Element => ElementsGroupCreated([.. group.Select(element => element.ToModel())]);

    public void GroupRemoved<T>(IEnumerable<T> group)
        where T : M3Element => ElementsGroupRemoved([.. group.Select(element => element.ToModel())]);
}
