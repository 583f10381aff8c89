using System.Globalization;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Records;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

/// <summary>
/// Edits of a whole tier: the cyclic shift of the field by one cell, pasting a copied tier, clearing the field or
/// laying a fresh one with a row of spawners, switching every colour off, and the one counter part of every mold.
/// </summary>
public sealed partial class LevelConstructor
{
    /// <summary>What the designer is told when a shift takes 2 by 2 objects off the board; {0} is how many.</summary>
    public const string ShiftRemovedObjectsMessage =
        "The shift took {0} 2x2 object(s) off the board: they would have been split across the edge. Ctrl+Z brings them back.";

    public void ShiftFieldTo(M3Direction direction, bool fromUndo)
    {
        if (m_curTier is not { } tier)
            return;
        if (!fromUndo)
            StartUndoRecord();

        var removedObjects = RemoveObjectsSplitByShift(tier, direction, fromUndo);
        var shift = new FieldShift(tier.MaxRowCount, tier.MaxColCount, direction, fromUndo);
        for (var r = 0; r < shift.Rows; r++)
        {
            for (var c = 0; c < shift.Cols; c++)
            {
                var (tr, tc) = shift.Target(r, c);
                ShiftWalls(tier, r, c, tr, tc, shift);
                if (tier.cells[r, c] is not { } cell)
                    continue;
                ShiftCell(tier, cell, tr, tc, shift);
                if (tier.elements[r, c] is { } element)
                    ShiftElement(element, tr, tc, shift);
            }
        }

        AdoptShiftedGrids(tier, shift);
        if (!fromUndo)
        {
            FieldShifted(direction);
            CommitUndoRecord();
            if (removedObjects > 0)
                LibraryController.SharedController?.ShowErrorWithInfoText(
                    string.Format(CultureInfo.InvariantCulture, ShiftRemovedObjectsMessage, removedObjects)
                );
        }
    }

    // The tier that a shift builds: every object lands here at its new place, and the tier takes these over at the end.
    private sealed class FieldShift(int rows, int cols, M3Direction direction, bool fromUndo)
    {
        public int Rows => rows;
        public int Cols => cols;
        public M3Direction Direction => direction;
        public bool FromUndo => fromUndo;
        public M3Cell?[,] Cells { get; } = new M3Cell?[rows, cols];
        public M3Element?[,] Elements { get; } = new M3Element?[rows, cols];
        public M3WayEntity?[,] Ways { get; } = new M3WayEntity?[rows, cols];
        public M3Wall?[,] HorWalls { get; } = new M3Wall?[rows, cols];
        public M3Wall?[,] VertWalls { get; } = new M3Wall?[rows, cols];
        public List<M3Portal> MovedPortals { get; } = [];
        public HashSet<M3HeartsElem> MovedHearts { get; } = [];
        public HashSet<M3Topaz> RemovedTopazes { get; } = [];

        public (int Row, int Col) Target(int row, int col) => Shifted(row, col, direction, rows, cols);
    }

    // The tier takes the shifted grids, and whatever is drawn across cells is drawn again from them.
    private void AdoptShiftedGrids(M3Tier tier, FieldShift shift)
    {
        foreach (var portal in shift.MovedPortals)
        {
            RemoveVisualLineForPortalEnter(portal);
            CreateVisualLineForPortalEnter(portal);
        }
        (tier.cells, tier.elements, tier.elemWays, tier.horWalls, tier.vertWalls) = (
            shift.Cells,
            shift.Elements,
            shift.Ways,
            shift.HorWalls,
            shift.VertWalls
        );
        UpdateMolds();
        foreach (var cell in shift.Cells)
        {
            if (cell is null)
                continue;
            UpdateVisualForCell(cell, true, false);
            UpdateGravityVisual(cell);
        }
        RedrawFrame();
    }

    private void ShiftWalls(M3Tier tier, int r, int c, int tr, int tc, FieldShift shift)
    {
        if (tier.horWalls[r, c] is { } horWall)
        {
            (horWall.row, horWall.col) = (tr, tc);
            shift.HorWalls[tr, tc] = horWall;
            UpdatePositionVisualForWall(horWall);
        }
        if (tier.vertWalls[r, c] is { } vertWall)
        {
            (vertWall.row, vertWall.col) = (tr, tc);
            shift.VertWalls[tr, tc] = vertWall;
            UpdatePositionVisualForWall(vertWall);
        }
    }

    // A shift takes every topaz off the board, over its whole area; undoing the shift puts it back.
    private void ShiftCell(M3Tier tier, M3Cell cell, int tr, int tc, FieldShift shift)
    {
        if (cell.topaz is { } topaz && shift.RemovedTopazes.Add(topaz))
        {
            RemoveTopazView(topaz.row, topaz.col);
            foreach (var position in topaz.Area)
            {
                if (IsInside(position.Row, position.Column) && tier.cells.At(position) is { } covered)
                    covered.topaz = null;
            }
            if (!shift.FromUndo)
                TopazRemoved(topaz);
        }
        cell.topaz = null;
        (cell.row, cell.col) = (tr, tc);
        shift.Cells[tr, tc] = cell;
        UpdatePositionVisualForCell(cell);
        UpdatePositionForGravityArrow(cell);
        UpdatePositionForProtectedViews(cell);

        if (cell.portalEnter is { } enter)
        {
            var (targetRow, targetCol) = shift.Target(enter.tRow, enter.tCol);
            (enter.row, enter.col, enter.tRow, enter.tCol) = (tr, tc, targetRow, targetCol);
            if (enter.pair is { } exit)
                (exit.row, exit.col, exit.tRow, exit.tCol) = (targetRow, targetCol, tr, tc);
            shift.MovedPortals.Add(enter);
        }
    }

    private void ShiftElement(M3Element element, int tr, int tc, FieldShift shift)
    {
        UpdatePositionForModifierViews(element);
        switch (element)
        {
            case M3HeartsElem heart:
                ShiftHeart(heart, shift);
                break;
            // The second heart of a pair moves with the first.
            case M3HeartPair:
                break;
            case M3MoldElem mold:
                ShiftConnectedPart(mold, mold.connectDirections, tr, tc, shift, isMold: true);
                break;
            case M3CupcakeElem { kind: M3ElementKind.Cupcake } cupcake:
                ShiftConnectedPart(cupcake, cupcake.connectDirections, tr, tc, shift, isMold: false);
                break;
            default:
                (element.row, element.col) = (tr, tc);
                shift.Elements[tr, tc] = element;
                UpdatePositionVisualForElement(element);
                break;
        }
    }

    // A mold's or a cupcake's part loses the connections that would point off the board from its new place.
    private void ShiftConnectedPart(
        M3Element part,
        M3DirectionGroup connections,
        int tr,
        int tc,
        FieldShift shift,
        bool isMold
    )
    {
        DropDirectionsOffBoard(part, connections, tr, tc, shift.Rows, shift.Cols, shift.FromUndo, isMold);
        (part.row, part.col) = (tr, tc);
        shift.Elements[tr, tc] = part;
        UpdateVisualForElement(part);
    }

    // A 2 by 2 object whose cells would not stay together across the wrap edge leaves the board, as a hearts way does,
    // so that no filler is parted from its root and no match-around part from its group; undoing the shift puts it
    // back. Reports how many objects it took away.
    private int RemoveObjectsSplitByShift(M3Tier tier, M3Direction direction, bool fromUndo)
    {
        var removed = 0;
        var step = Position.Step(direction);
        bool StaysTogether(Position at) => IsInside(at.Row + step.Row, at.Column + step.Column);
        var removedGroups = new HashSet<HashSet<MatchAroundElement>>();
        foreach (var element in tier.elements.Cast<M3Element?>().ToList())
        {
            switch (element)
            {
                case M3MulticellElement root
                    when !root.Fillers.Append(new Position(0, 0)).All(offset => StaysTogether(root.Position + offset)):
                    RemoveModifierView(root);
                    RemoveMulticellElement(root, false);
                    if (!fromUndo)
                        ElementRemoved(root);
                    removed++;
                    break;
                case MatchAroundElement part when tier.elements[part.row, part.col] == part:
                    var group = MatchAroundGroupOf(part);
                    if (group.All(member => StaysTogether(member.Position)) || !removedGroups.Add(group))
                        break;
                    foreach (var member in group)
                    {
                        tier.elements[member.row, member.col] = null;
                        RemoveModifierView(member);
                        RemoveVisualForElement(member);
                        matchAroundGroups.Remove(member);
                    }
                    if (!fromUndo)
                        GroupRemoved(group);
                    removed++;
                    break;
            }
        }
        return removed;
    }

    private static (int Row, int Col) Shifted(int row, int col, M3Direction direction, int rows, int cols) =>
        direction switch
        {
            M3Direction.Up => (row == 0 ? rows - 1 : row - 1, col),
            M3Direction.Down => (row + 1 == rows ? 0 : row + 1, col),
            M3Direction.Left => (row, col == 0 ? cols - 1 : col - 1),
            M3Direction.Right => (row, col + 1 == cols ? 0 : col + 1),
            _ => (row, col),
        };

    // A heart moves with its way when every point stays on the board, without wrapping; otherwise it leaves the board.
    private void ShiftHeart(M3HeartsElem heart, FieldShift shift)
    {
        if (!shift.MovedHearts.Add(heart))
            return;
        var (elements, ways) = (shift.Elements, shift.Ways);
        var step = Position.Step(shift.Direction);
        var fits = heart.wayPoints.All(point => IsInside(point.row + step.Row, point.col + step.Column));
        if (!fits || heart.wayPoints.Count == 0)
        {
            RemoveHeartsVisual(heart);
            if (!shift.FromUndo)
                ElementRemoved(heart);
            return;
        }
        RemoveHeartsVisual(heart);
        foreach (var point in heart.wayPoints)
            (point.row, point.col) = (point.row + step.Row, point.col + step.Column);
        heart.Position = heart.wayPoints[0].Position;
        heart.PairedHeart.Position = heart.wayPoints[^1].Position;
        elements[heart.row, heart.col] = heart;
        for (var i = 0; i < heart.wayPoints.Count - 1; i++)
            ways[heart.wayPoints[i].row, heart.wayPoints[i].col] = heart.wayPoints[i];
        elements[heart.PairedHeart.row, heart.PairedHeart.col] = heart.PairedHeart;
        heart.CalcHeartWayAlignment();
        CreateVisualForHearts(heart);
    }

    private void DropDirectionsOffBoard(
        M3Element part,
        M3DirectionGroup connections,
        int row,
        int col,
        int rows,
        int cols,
        bool fromUndo,
        bool isMold
    )
    {
        if (fromUndo)
            return;
        var (top, bottom, left, right) = (row == 0, row + 1 == rows, col == 0, col + 1 == cols);
        foreach (var direction in connections.directions.ToList())
        {
            var offBoard = direction switch
            {
                M3Direction.Up => top,
                M3Direction.Down => bottom,
                M3Direction.Left => left,
                M3Direction.Right => right,
                M3Direction.UpRight => top || right,
                M3Direction.UpLeft => top || left,
                M3Direction.DownRight => bottom || right,
                M3Direction.DownLeft => bottom || left,
                _ => false,
            };
            if (
                !offBoard
                || (
                    !isMold
                    && direction is not (M3Direction.Up or M3Direction.Down or M3Direction.Left or M3Direction.Right)
                )
            )
                continue;
            if (isMold)
                MoldsDirectionRemoved(part, direction);
            else
                CupcakeDirectionRemoved(part, direction);
            connections.RemoveDirection(direction);
        }
    }

    /// <summary>Replaces the tier being edited by the copied one, or by the one undo gives back.</summary>
    public void PasteTier(bool fromUndo, M3TierModel? undoTierData)
    {
        if (m_curTier is not { } current || m_level is not { } level)
            return;
        var source = fromUndo ? undoTierData : copiedTierData;
        if (source is null)
            return;
        if (!fromUndo)
        {
            StartUndoRecord();
            TierPasted(current);
        }

        var tier = new M3Tier();
        tier.Config(source.Clone());
        if (ReferenceEquals(current, level.firstTier))
            level.firstTier = tier;
        else if (ReferenceEquals(current, level.secondTier))
            level.secondTier = tier;
        else if (ReferenceEquals(current, level.thirdTier))
            level.thirdTier = tier;
        var stack = curUndoStack;
        OpenTier(tier);
        // The slot keeps its history: point the new tier's slot at the stack the old tier had.
        if (ReferenceEquals(tier, level.firstTier))
            firstTierUndoStack = curUndoStack = stack;
        else if (ReferenceEquals(tier, level.secondTier))
            secondTierUndoStack = curUndoStack = stack;
        else if (ReferenceEquals(tier, level.thirdTier))
            thirdTierUndoStack = curUndoStack = stack;
        level.hasUnsavedChanges = true;
        if (!fromUndo)
            CommitUndoRecord();
    }

    /// <summary>Fills every empty position with a cell and makes the top row spawners of level 0; recorded.</summary>
    public void CreateEmptyField()
    {
        FillFieldWithEmptyCells();
        for (var col = 0; col < MaxColCount; col++)
            CreateSpawnerAt(0, col, 0, false);
    }

    public void FillFieldWithEmptyCells()
    {
        for (var row = 0; row < MaxRowCount; row++)
        {
            for (var col = 0; col < MaxColCount; col++)
                CreateCellAt(row, col, false, null);
        }
    }

    /// <summary>Removes every cell with all it holds, and every wall; recorded.</summary>
    public void ResetField()
    {
        if (m_curTier is null)
            return;
        for (var row = 0; row < MaxRowCount; row++)
        {
            for (var col = 0; col < MaxColCount; col++)
            {
                RemoveCellAt(row, col, false);
                if (row > 0)
                    RemoveHorizontalWallAt(row, col, LevelGridCellSide.kTop, false);
                if (col > 0)
                    RemoveVerticalWallAt(row, col, LevelGridCellSide.kLeft, false);
            }
        }
        ResetMistToolLevel();
    }

    /// <summary>Switches every marble colour of the tier off; this cannot be undone.</summary>
    public void ResetTierColors(M3Tier tier)
    {
        isConfiguringUI = true;
        try
        {
            foreach (var item in marbleColorItems)
            {
                if (item is { kind: PaletteItemKind.Element, elemKind: M3ElementKind.Marble })
                    item.ChangeLevelTo(PaletteItem.ColorOffLevel);
            }
            tier.colors.Clear();
        }
        finally
        {
            isConfiguringUI = false;
        }
    }

    /// <summary>Gives every mold of the tier exactly one part that shows its count.</summary>
    public void UpdateMolds()
    {
        if (m_curTier is not { } tier)
            return;
        var handled = new HashSet<M3MoldElem>();
        foreach (var element in tier.elements)
        {
            if (element is not M3MoldElem mold || handled.Contains(mold))
                continue;
            var group = GetFullMoldFrom(mold);
            handled.UnionWith(group);
            var counters = group.Count(part => part.isCounter);
            if (counters != 1)
            {
                group.ForEach(part => part.isCounter = false);
                group[M3EngineRandom.Instance.Range(0, group.Count)].isCounter = true;
            }
            group.ForEach(UpdateVisualForElement);
        }
    }
}
