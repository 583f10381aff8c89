/*
 * Carries out the level editor's clicks on blockers and walls, and undo's replay of them. A create
 * method first checks that the place exists, and with fromUndo rebuilds the thing from the record
 * it is handed and stops there. Otherwise it reads kind and level from m_cursorItem, refuses what
 * is already there, reports the old thing as removed and the new one as created, and refreshes the
 * visual. Those reports feed the undo record, which is why they are skipped when undo itself is
 * the caller. An element blocker is the involved case, since one click may lay an element, a
 * blocker, or both.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

/// <summary>
/// Placing and erasing the three kinds of blocker (snow and honey on cells, mist over them, chains, ice and the like on
/// elements, with the element a blocker may hold), walls on cell sides, and the size rules of topazes.
/// </summary>
public sealed partial class LevelConstructor
{
    public bool CreateCellBlockerAt(int row, int col, bool fromUndo, M3CellBlocker? undoCellBlocker)
    {
        if (GetCellAt(row, col) is not { } cell)
            return false;
        // Undo is served before the cursor and the protection flags are looked at, so it can
        // restore a blocker whatever tool is selected now.
        if (fromUndo)
        {
            if (undoCellBlocker is null)
                return false;
            // A new object is built from the recorded kind and lives, so that later edits of the
            // cell do not reach into the undo record.
            cell.blocker = new M3CellBlocker(undoCellBlocker.cellBlockerKind, undoCellBlocker.lives);
            UpdateVisualForCell(cell, false, false);
            return true;
        }
        var cursor = m_cursorItem!;
        // A cell with a conveyor takes no snow or honey, and neither does one protected against
        // cell blockers.
        if (IsProtected(new Position(row, col), ProtectionKind.CellBlocker) || Tier.conveyors[row, col] is not null)
            return false;
        if (cell.blocker is { } old)
        {
            // Repeating a click with the same kind and level changes nothing and leaves no undo
            // step. Snow at level 2 clicked with snow at level 3 goes on, and is reported as a
            // removal and a creation.
            if (old.cellBlockerKind == cursor.cellBlockerKind && old.lives == cursor.curLevel)
                return false;
            // The report must come before Reset, while the old blocker still has its kind and
            // lives.
            CellBlockerRemovedFrom(old, row, col);
            old.Reset();
        }
        // After a replacement this is the same object that was just reset; a new one is made only
        // for a cell that had none.
        var blocker = cell.blocker ??= new M3CellBlocker();
        (blocker.blockerKind, blocker.cellBlockerKind, blocker.lives) = (
            M3BlockerKind.kCell,
            cursor.cellBlockerKind,
            cursor.curLevel
        );
        CellBlockerCreatedAt(blocker, row, col);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveCellBlockerAt(int row, int col, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { blocker: { } blocker } cell)
            return false;
        // By hand the eraser works only while the cursor is a snow or honey tool, though either
        // tool takes off either kind. With no cursor item the pattern fails and nothing is erased.
        if (!fromUndo && m_cursorItem?.cellBlockerKind is not (M3CellBlockerKind.Snow or M3CellBlockerKind.Honey))
            return false;
        cell.blocker = null;
        UpdateVisualForCell(cell, false, false);
        if (!fromUndo)
            CellBlockerRemovedFrom(blocker, row, col);
        return true;
    }

    /// <summary>
    /// Works like the snow and honey method, except that a conveyor does not stand in the way and a
    /// click on the same kind never replaces it.
    /// </summary>
    public bool CreateCellDynamicBlockerAt(int row, int col, bool fromUndo, M3CellDynamicBlocker? undoCellBlocker)
    {
        if (GetCellAt(row, col) is not { } cell)
            return false;
        if (fromUndo)
        {
            if (undoCellBlocker is null)
                return false;
            cell.dynamicBlocker = new M3CellDynamicBlocker(undoCellBlocker.kind, undoCellBlocker.lives);
            UpdateVisualForCell(cell, false, false);
            return true;
        }
        var cursor = m_cursorItem!;
        if (IsProtected(new Position(row, col), ProtectionKind.DynamicCellBlocker))
            return false;
        if (cell.dynamicBlocker is { } old)
        {
            // Only the kind is compared, not the number. With the cursor at 2 and the mist at 5,
            // the cursor becomes 5 and the mist stays, so giving a mist another number means
            // erasing it first.
            if (old.kind == cursor.cellDynamicBlockerKind)
            {
                // Clicking a mist with the mist tool picks up that mist's number.
                cursor.ChangeLevelTo(old.lives);
                return false;
            }
            CellDynamicBlockerRemovedFrom(old, row, col);
            old.Reset();
        }
        var blocker = cell.dynamicBlocker ??= new M3CellDynamicBlocker();
        (blocker.blockerKind, blocker.kind, blocker.lives) = (
            M3BlockerKind.CellDynamic,
            cursor.cellDynamicBlockerKind,
            cursor.curLevel
        );
        CellDynamicBlockerCreatedAt(blocker, row, col);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveCellDynamicBlockerAt(int row, int col, bool fromUndo)
    {
        // The cursor is not consulted here, so the mist goes whichever tool is selected.
        if (GetCellAt(row, col) is not { dynamicBlocker: { } blocker } cell)
            return false;
        cell.dynamicBlocker = null;
        UpdateVisualForCell(cell, false, false);
        if (!fromUndo)
            CellDynamicBlockerRemovedFrom(blocker, row, col);
        return true;
    }

    /// <summary>The element that the cursor's blocker holds: its own choice, or the collection's entry it points at.</summary>
    public PaletteItem GetStorableItemFromCursor()
    {
        var cursor = m_cursorItem!;
        if (cursor.StorableItem is { } item)
            return item;
        var collection = resources?.GetStorableElements() ?? [];
        // An index outside the collection gives back the cursor item itself, which callers read as
        // "no stored element chosen" by comparing the result with the cursor. With three entries,
        // 0 to 2 pick one, while -1 and 3 give the cursor.
        return cursor.StorableIndex >= 0 && cursor.StorableIndex < collection.Length
            ? collection[cursor.StorableIndex]
            : cursor;
    }

    /// <summary>The element a blocker holds, at <paramref name="origin"/>'s place.</summary>
    public M3Element CreateStorableElement(M3Element origin, PaletteItem storableItem)
    {
        // An item without an element kind stands for the blocker itself, so its cube form is made
        // instead.
        if (storableItem.elemKind == M3ElementKind.None)
            return BlockerElementAt(origin);
        var element = CreateElement(storableItem.elemKind, storableItem);
        (element.kind, element.lives) = (storableItem.elemKind, storableItem.curLevel);
        EnsureColor(element, storableItem.elemColor);
        (element.row, element.col) = (origin.row, origin.col);
        return element;
    }

    // The cursor's blocker standing as an element of its own (an ice or jelly cube), with the cursor's lives.
    private M3Element BlockerElementAt(M3Element origin)
    {
        var cursor = m_cursorItem!;
        var kind = BlockerAsElement(cursor.elemBlockerKind);
        var element = CreateElement(kind, cursor);
        (element.kind, element.lives, element.color) = (kind, cursor.curLevel, M3Color.None);
        (element.row, element.col) = (origin.row, origin.col);
        return element;
    }

    private static M3ElementKind BlockerAsElement(M3ElementBlockerKind kind) =>
        kind switch
        {
            M3ElementBlockerKind.Ice => M3ElementKind.IceCube,
            M3ElementBlockerKind.Jelly => M3ElementKind.JellyCube,
            _ => M3ElementKind.None,
        };

    /// <summary>
    /// Compares kind, colour and lives only; a blocker on the element plays no part.
    /// </summary>
    private static bool IsSameAsItem(M3Element element, PaletteItem item) =>
        element.kind == item.elemKind && element.color == item.elemColor && element.lives == item.curLevel;

    /// <summary>
    /// A click ends in one of these ways: the blocker goes onto the element there, the element is
    /// exchanged for the stored one, a cube is laid or gets new lives without a blocker, or a new
    /// element is laid with the blocker on it. The flag created means that the element is new and
    /// is to be reported whole; placed means that this call filled an empty cell.
    /// </summary>
    public bool CreateElementBlockerAt(int row, int col, bool fromUndo, M3ElementBlocker? undoElemBlocker)
    {
        if (GetCellAt(row, col) is null)
            return false;
        if (fromUndo)
        {
            // The recorded blocker needs an element to sit on, so undo has to bring back the
            // element before its blocker.
            if (undoElemBlocker is null || Tier.elements[row, col] is not { } held)
                return false;
            held.blocker = new M3ElementBlocker(undoElemBlocker.elemBlockerKind, undoElemBlocker.lives);
            UpdateVisualForElement(held);
            return true;
        }
        if (IsProtected(new Position(row, col), ProtectionKind.ElementBlocker))
            return false;

        var cursor = m_cursorItem!;
        var kind = cursor.elemBlockerKind;
        var holds = kind.CanStoreElement();
        var storable = GetStorableItemFromCursor();
        // The cursor returned as its own storable item means that nothing is chosen to be held.
        var storableHasKind = storable.elemKind != M3ElementKind.None && storable != cursor;
        var element = Tier.elements[row, col];
        var created = false;
        var placed = false;
        if (element is null)
        {
            // Gold and turn blockers need an element that is already there; on an empty cell they
            // lay no marble.
            if (kind is M3ElementBlockerKind.Gold or M3ElementBlockerKind.Turn)
                return false;
            var spot = new M3Element { row = row, col = col };
            // An empty cell gets the stored element if one is chosen, else the cube form if the
            // blocker has one. Any other blocker gets a randomly coloured marble to sit on, and
            // created then stays false.
            if (kind.CanBeElement() || (holds && storableHasKind))
            {
                element = storableHasKind ? CreateStorableElement(spot, storable) : BlockerElementAt(spot);
                created = true;
            }
            else
            {
                element = spot;
                (element.kind, element.color) = (M3ElementKind.Marble, M3Color.Random);
            }
            // Checked before the element enters the grid, so a refusal here has nothing to take
            // back.
            if (element.kind == M3ElementKind.NoPlace || !element.kind.CanBeStored())
                return false;
            Tier.elements[row, col] = element;
            placed = true;
        }
        else if (element.kind == M3ElementKind.NoPlace || !element.kind.CanBeStored())
            return false;

        if (element.blocker is { } old)
        {
            if (old.elemBlockerKind == kind && old.lives == cursor.curLevel)
            {
                // Same blocker and same level: there is only something to do if the blocker can
                // hold an element and the chosen one differs from the element inside.
                if (!holds || (storableHasKind && IsSameAsItem(element, storable)))
                    return Refuse(placed);
                if (storableHasKind)
                {
                    // Only the content changes: the old element is reported while it still carries
                    // its blocker, then the blocker moves to the replacement before that is
                    // reported. Ice over a red marble thus becomes the same ice over a blue one.
                    ElementRemoved(element);
                    RemoveVisualForElement(element);
                    var replacement = CreateStorableElement(element, storable);
                    replacement.blocker = old;
                    Tier.elements[row, col] = replacement;
                    ElementCreated(replacement);
                    UpdateVisualForElement(replacement);
                    return true;
                }
            }
            // The old blocker is reported with its kind and lives still in place; the emptied
            // object is filled again further down.
            ElementBlockerRemovedFrom(old, row, col);
            old.Reset();
        }
        else if (holds)
        {
            // With nothing chosen to hold, the new cube is the whole result, and it gets no
            // blocker on top.
            if (created && !storableHasKind)
            {
                ElementCreated(element);
                UpdateVisualForElement(element);
                return true;
            }
            if (!created && storableHasKind)
            {
                if (IsSameAsItem(element, storable))
                    return false;
                // The bare element gives way to the chosen one. Setting created makes the final
                // report cover the new element and its blocker together.
                ElementRemoved(element);
                RemoveVisualForElement(element);
                element = CreateStorableElement(element, storable);
                Tier.elements[row, col] = element;
                created = true;
            }
            else if (!created && kind.CanBeElement() && element.kind == BlockerAsElement(kind))
            {
                // A click on a cube with its own tool changes only its lives. From 1 to 3 it is
                // reported as removed with 1 and then created with 3, so the assignment has to
                // stand between the two reports.
                if (element.lives == cursor.curLevel)
                    return false;
                ElementRemoved(element);
                element.lives = cursor.curLevel;
                ElementCreated(element);
                UpdateVisualForElement(element);
                return true;
            }
        }

        var blocker = element.blocker ??= new M3ElementBlocker();
        (blocker.blockerKind, blocker.elemBlockerKind, blocker.lives) = (M3BlockerKind.kElement, kind, cursor.curLevel);
        // The blocker is already attached here, so one report covers a new element and what sits
        // on it.
        if (created)
            ElementCreated(element);
        else
        {
            // A marble laid under the blocker by this press is recorded too, so that undo takes both away.
            if (placed)
            {
                // The blocker comes off for the length of one report, so that the marble is
                // reported bare and the blocker separately after it.
                element.blocker = null;
                ElementCreated(element);
                element.blocker = blocker;
            }
            ElementBlockerCreatedAt(blocker, row, col);
        }
        UpdateVisualForElement(element);
        return true;

        // A refusal after a marble or stored element was laid down takes it away again, so nothing changes.
        bool Refuse(bool laid)
        {
            if (laid)
                Tier.elements[row, col] = null;
            return false;
        }
    }

    /// <summary>Whether the eraser takes the whole element rather than only its blocker.</summary>
    public bool CanRemoveBlockerElement(M3Element element)
    {
        var cursor = m_cursorItem!;
        // With an element chosen on the cursor, its kind alone decides, whatever blocker is on the
        // element.
        if (cursor.StorableItem is { } item)
            return element.kind == item.elemKind;
        var storable = GetStorableItemFromCursor();
        // Under a blocker of the cursor's kind, the element goes too if it is a random bomb, a
        // randomly coloured marble or of the stored kind. With an ice tool that holds nothing, ice
        // over a random marble goes whole, while ice over a red marble leaves the marble.
        if (element.blocker is { } blocker)
            return (
                    element.kind == M3ElementKind.EvoBombRandom
                    || element is { kind: M3ElementKind.Marble, color: M3Color.Random }
                    || (storable != cursor && element.kind == storable.elemKind)
                )
                && blocker.elemBlockerKind == cursor.elemBlockerKind;
        // Without a blocker, only the cube form of the cursor's own blocker is taken.
        return cursor.elemBlockerKind.CanBeElement() && element.kind == BlockerAsElement(cursor.elemBlockerKind);
    }

    public bool RemoveElementBlockerAt(int row, int col, bool fromUndo)
    {
        if (GetElementAt(row, col) is not { } element)
            return false;
        // Undo never takes this way, as it must remove the blocker alone.
        if (m_cursorItem is not null && !fromUndo && CanRemoveBlockerElement(element))
            return RemoveElementAt(row, col, true, fromUndo);
        if (element.blocker is not { } blocker)
            return false;
        if (!fromUndo)
            ElementBlockerRemovedFrom(blocker, row, col);
        element.blocker = null;
        UpdateVisualForElement(element);
        return true;
    }

    // The index of a wall in its grid, or none on the board's outer border.
    private (int Row, int Col)? WallIndex(int row, int col, LevelGridCellSide side, bool horizontal)
    {
        // A wall between two cells is stored once, under the lower or right one. The bottom of row
        // 2 and the top of row 3 both give row 3.
        if (horizontal && side == LevelGridCellSide.kBottom)
            row++;
        if (!horizontal && side == LevelGridCellSide.kRight)
            col++;
        // Across the wall the index runs from 1 to the count less 1, which leaves out the outer
        // border. With 9 rows, the top of row 0 gives 0 and the bottom of row 8 gives 9, and both
        // are refused.
        var inside = horizontal
            ? row >= 1 && row <= MaxRowCount - 1 && col >= 0 && col < MaxColCount
            : col >= 1 && col <= MaxColCount - 1 && row >= 0 && row < MaxRowCount;
        return inside ? (row, col) : null;
    }

    public bool CreateHorizontalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo, M3Wall? undoWall) =>
        CreateWallAt(Tier.horWalls, true, row, col, side, fromUndo, undoWall);

    public bool CreateVerticalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo, M3Wall? undoWall) =>
        CreateWallAt(Tier.vertWalls, false, row, col, side, fromUndo, undoWall);

    public bool RemoveHorizontalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo) =>
        RemoveWallAt(Tier.horWalls, true, row, col, side, fromUndo);

    public bool RemoveVerticalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo) =>
        RemoveWallAt(Tier.vertWalls, false, row, col, side, fromUndo);

    private bool CreateWallAt(
        M3Wall?[,] walls,
        bool horizontal,
        int row,
        int col,
        LevelGridCellSide side,
        bool fromUndo,
        M3Wall? undoWall
    )
    {
        if (WallIndex(row, col, side, horizontal) is not var (r, c))
            return false;
        if (fromUndo)
        {
            if (undoWall is null)
                return false;
            // Values are copied into the wall already there, or into a new one, so the board does
            // not share an object with the undo record.
            var restored = walls[r, c] ??= new M3Wall();
            (restored.row, restored.col, restored.horizontal, restored.isDestroyable, restored.lives) = (
                undoWall.row,
                undoWall.col,
                undoWall.horizontal,
                undoWall.isDestroyable,
                undoWall.lives
            );
            UpdateVisualForWall(restored);
            return true;
        }
        var cursor = m_cursorItem!;
        if (walls[r, c] is { } old)
        {
            if (old.isDestroyable == cursor.isDestroyableWall && old.lives == cursor.curLevel)
                return false;
            // The same wall object is overwritten below, so it is reported while it still has its
            // old values.
            WallRemoved(old);
        }
        // Position and orientation are set only on a new wall; an existing one in this slot keeps
        // its own.
        var wall = walls[r, c] ??= new M3Wall
        {
            row = r,
            col = c,
            horizontal = horizontal,
        };
        (wall.isDestroyable, wall.lives) = (cursor.isDestroyableWall, cursor.curLevel);
        WallCreated(wall);
        UpdateVisualForWall(wall);
        return true;
    }

    private bool RemoveWallAt(
        M3Wall?[,] walls,
        bool horizontal,
        int row,
        int col,
        LevelGridCellSide side,
        bool fromUndo
    )
    {
        if (WallIndex(row, col, side, horizontal) is not var (r, c) || walls[r, c] is not { } wall)
            return false;
        walls[r, c] = null;
        if (!fromUndo)
            WallRemoved(wall);
        RemoveVisualForWall(wall);
        return true;
    }

    /// <summary>Whether a wall on that side would cross the belt of the cell's conveyor.</summary>
    public bool CheckConveyorCoDirected(int row, int col, LevelGridCellSide side)
    {
        if (!IsOuterSide(side))
            return false;
        if (!IsInside(row, col) || Tier.conveyors[row, col] is not { } conveyor)
            return false;
        var direction = side.ToDirection();
        // Both ways along the belt count, since a wall at its entry cuts it as much as one at its
        // exit. A belt running right rules out left and right walls but allows top and bottom
        // ones.
        return conveyor.direction == direction || conveyor.direction == direction.Invert();
    }

    /// <summary>
    /// Each cell under the topaz must exist, so a 2 by 2 topaz needs four.
    /// </summary>
    public bool CanCreateTopazAt(M3Topaz topaz, int row, int col) =>
        topaz.AreaAt(new Position(row, col)).All(position => GetCellAt(position.Row, position.Column) is not null);

    /// <summary>A topaz of the cursor's kind, of the size the board's picture for its level has.</summary>
    public M3Topaz? CreateTopazFromCursorItem()
    {
        if (m_cursorItem is not { kind: PaletteItemKind.Topaz } cursor)
            return null;
        var topaz = new M3Topaz { kind = cursor.topazKind };
        // Without a board config or a picture for this kind and level, the topaz keeps the size it
        // was constructed with.
        if (BoardConfig?.ElementsConfig?.GetTopaz(cursor.topazKind, cursor.topazLevel) is { } picture)
            (topaz.width, topaz.height) = (picture.width, picture.height);
        return topaz;
    }
}
