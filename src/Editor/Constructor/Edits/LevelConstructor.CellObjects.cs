/*
 * Edits the things attached to a cell, either for a click or, with fromUndo, to replay a recorded
 * step without reporting it again. Portals take two clicks: curEnterPortal holds the entrance
 * between them, and only the finished pair is reported. A topaz is one object referred to by each
 * cell it covers, so it is laid and lifted over its whole area. Wall clicks are checked here and
 * passed on to the methods for horizontal and vertical walls.
 */
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;

namespace Zentor.Editor.Constructor;

/// <summary>
/// What a cell holds besides its element: spawners, walls, portal pairs, exits, topazes and the protection flags.
/// </summary>
public sealed partial class LevelConstructor
{
    public bool CreateSpawnerAt(int row, int col, int spawnerLevel, bool fromUndo)
    {
        if (Tier.cells[row, col] is not { } cell)
            return false;
        if (!fromUndo)
        {
            if (cell.hasSpawner && cell.spawnerLevel == spawnerLevel)
                return false;
            // A change of level is reported as a removal and a creation: from 1 to 2, level 1 is
            // removed and level 2 created. The cell is overwritten only afterwards, as its old
            // level is needed here.
            if (cell.hasSpawner)
                SpawnerRemovedFrom(row, col, cell.spawnerLevel);
            SpawnerCreatedAt(row, col, spawnerLevel);
        }
        (cell.hasSpawner, cell.spawnerLevel) = (true, spawnerLevel);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveSpawnerAt(int row, int col, bool fromUndo)
    {
        if (Tier.cells[row, col] is not { } cell || (!cell.hasSpawner && !fromUndo))
            return false;
        if (!fromUndo)
            SpawnerRemovedFrom(row, col, cell.spawnerLevel);
        (cell.hasSpawner, cell.spawnerLevel) = (false, 0);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool CreateWallAt(int row, int col, LevelGridCellSide side)
    {
        if (!IsOuterSide(side))
            return false;
        // A wall may not cut a conveyor's belt, so this is asked before the side decides which
        // grid the wall goes into.
        if (CheckConveyorCoDirected(row, col, side))
            return false;
        return side is LevelGridCellSide.kTop or LevelGridCellSide.kBottom
            ? CreateHorizontalWallAt(row, col, side, false, null)
            : CreateVerticalWallAt(row, col, side, false, null);
    }

    public bool RemoveWallAt(int row, int col, LevelGridCellSide side) =>
        side switch
        {
            LevelGridCellSide.kTop or LevelGridCellSide.kBottom => RemoveHorizontalWallAt(row, col, side, false),
            LevelGridCellSide.kLeft or LevelGridCellSide.kRight => RemoveVerticalWallAt(row, col, side, false),
            _ => false,
        };

    public bool CreatePortalAt(int row, int col)
    {
        if (Tier.cells[row, col] is not { } cell)
            return false;
        var direction = m_cursorItem?.currentPortalDirection ?? M3Direction.None;
        // No entrance is waiting, so this click lays one. It is not reported yet, because half a
        // pair is not a finished step.
        if (curEnterPortal is not { } enter)
        {
            if (cell.portalEnter is not null)
                return false;
            curEnterPortal = cell.portalEnter = new M3Portal
            {
                cell = cell,
                isEnter = true,
                direction = direction,
                row = row,
                col = col,
            };
            UpdateVisualForCell(cell, false, false);
            return true;
        }

        // The entrance goes on waiting after this refusal, so the next click can try another cell
        // for the exit.
        if (cell.portalExit is not null)
            return false;
        var exit = new M3Portal
        {
            cell = cell,
            isEnter = false,
            direction = direction,
            row = row,
            col = col,
            tRow = enter.row,
            tCol = enter.col,
        };
        (enter.tRow, enter.tCol) = (row, col);
        (enter.pair, exit.pair) = (exit, enter);
        cell.portalExit = exit;
        UpdateVisualForCell(cell, false, false);
        CreateVisualLineForPortalEnter(enter);
        // Reported once both ends know each other. An entrance at (1, 2) with its exit at (7, 2)
        // has the target (7, 2), and the exit has the target (1, 2).
        PortalsPairCreated(enter, exit);
        // Cleared so that the next click starts a new pair.
        curEnterPortal = null;
        return true;
    }

    public bool RemovePortalAt(int row, int col)
    {
        // A waiting entrance is dropped first, wherever the click fell; finished pairs can be
        // removed only when none is waiting.
        if (curEnterPortal is not null)
        {
            RemoveCurEnterPortal();
            return true;
        }
        if (Tier.cells[row, col] is not { } cell)
            return false;
        // Either end leads to the pair. In a cell that has both an entrance and an exit of
        // different pairs, the entrance's pair goes first.
        var (enter, exit) =
            cell.portalEnter is { } entry ? (entry, entry.pair)
            : cell.portalExit is { } way ? (way.pair, way)
            : (null, null);
        if (enter is null || exit is null)
            return false;
        PortalsPairRemoved(enter, exit);
        // The cells are kept in locals because the links are cut below, while both cells still
        // have to be redrawn.
        var (enterCell, exitCell) = (enter.cell, exit.cell);
        exitCell?.portalExit = null;
        exit.cell = null;
        enterCell?.portalEnter = null;
        enter.cell = null;
        if (enterCell is not null)
            UpdateVisualForCell(enterCell, false, false);
        if (exitCell is not null)
            UpdateVisualForCell(exitCell, false, false);
        RemoveVisualLineForPortalEnter(enter);
        return true;
    }

    public bool CreateExitAt(int row, int col, bool fromUndo)
    {
        if (Tier.cells[row, col] is not { } cell || cell.hasExit)
            return false;
        if (!fromUndo)
            ExitCreatedAt(row, col);
        cell.hasExit = true;
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveExitAt(int row, int col, bool fromUndo)
    {
        if (Tier.cells[row, col] is not { hasExit: true } cell)
            return false;
        if (!fromUndo)
            ExitRemovedFrom(row, col);
        cell.hasExit = false;
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool CreateTopazAt(int row, int col, bool fromUndo, M3Topaz? undoTopaz)
    {
        // A topaz that is passed in is used as it is. Undo without one does nothing, since the
        // cursor may have changed since.
        var topaz = undoTopaz ?? (fromUndo ? null : CreateTopazFromCursorItem());
        if (topaz is null || !CanCreateTopazAt(topaz, row, col))
            return false;
        foreach (var position in topaz.AreaAt(new Position(row, col)))
        {
            // A topaz in the way is lifted whole, even if one corner overlaps. That clears its
            // other cells too, so one overlapped in two cells is reported once.
            if (Tier.cells.At(position)?.topaz is { } covering)
                TakeTopazOff(covering, fromUndo);
        }
        (topaz.row, topaz.col) = (row, col);
        // Follows the setting of row and col, which place the area. The cells are known to exist
        // from the check above.
        foreach (var position in topaz.Area)
            Tier.cells.At(position)!.topaz = topaz;
        CreateTopazView(row, col);
        if (!fromUndo)
            TopazCreated(topaz);
        return true;
    }

    public bool RemoveTopazAt(int row, int col, bool fromUndo)
    {
        if (Tier.cells[row, col]?.topaz is not { } topaz)
            return false;
        TakeTopazOff(topaz, fromUndo);
        return true;
    }

    private void TakeTopazOff(M3Topaz topaz, bool fromUndo)
    {
        RemoveTopazView(topaz.row, topaz.col);
        foreach (var position in topaz.Area)
        {
            // Only cells that still refer to this topaz are cleared, so another one's cells are
            // left alone.
            if (IsInside(position.Row, position.Column) && Tier.cells.At(position) is { } cell && cell.topaz == topaz)
                cell.topaz = null;
        }
        if (!fromUndo)
            TopazRemoved(topaz);
    }

    public bool ProtectCellAt(int row, int col, bool recordUndo) =>
        ChangeProtection(row, col, recordUndo, protect: true);

    public bool UnprotectCellAt(int row, int col, bool recordUndo) =>
        ChangeProtection(row, col, recordUndo, protect: false);

    private bool ChangeProtection(int row, int col, bool recordUndo, bool protect)
    {
        if (Tier.cells[row, col] is not { } cell)
            return false;
        var before = cell.spawnProtections;
        var flags = m_cursorItem?.currentProtectionKind ?? ProtectionKind.None;
        // Only the cursor's flags change: protecting adds them to those already set, and
        // unprotecting clears them and keeps the rest. Without a cursor item the flags stay as
        // they were.
        cell.spawnProtections = protect ? before | flags : before & ~flags;
        UpdateVisualForCell(cell, false, false);
        UpdateProtectedVisuals(cell);
        // The earlier flags go into the report, since the new ones do not tell which were already
        // set.
        if (recordUndo && protect)
            CellProtected(cell, before);
        else if (recordUndo)
            CellUnprotected(cell, before);
        return true;
    }
}
