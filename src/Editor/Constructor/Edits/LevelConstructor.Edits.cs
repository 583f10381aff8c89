/*
 * Turns pointer actions on the overlay grid into changes to the open tier's arrays of cells,
 * elements and ways, guided by the palette item in m_cursorItem. AddObjectToCell,
 * RemoveObjectFromCell and ProcessCellSide are the entry points: they check the tool, the tier and
 * the bounds, open an undo record and pick an edit by tool kind. The edit methods below them,
 * whose names mostly end in At, change the model, report the change and refresh the visuals, but
 * open no record themselves. Their fromUndo flag marks a replay, which puts given objects back or
 * skips reports such as ElementRemoved.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The board edits that the overlay grid asks for: the left button adds the cursor tool's object to a cell, the right
/// button removes the tool's kind of object, leaving a cell through a side with the button held applies the gravity
/// and conveyor tools. Every accepted change is one undo record; a refused one changes nothing and reports false.
/// </summary>
public sealed partial class LevelConstructor : ILevelGridCellDelegate
{
    /// <summary>
    /// Valid only while a tier is open. The pointer entry points test m_curTier before they reach
    /// it; a method called from elsewhere needs the same guarantee, or the first access throws.
    /// </summary>
    private M3Tier Tier => m_curTier!;

    // The four sides through which the pointer leaves a cell, as against its centre or no part of it.
    private static bool IsOuterSide(LevelGridCellSide side) =>
        side
            is LevelGridCellSide.kTop
                or LevelGridCellSide.kBottom
                or LevelGridCellSide.kLeft
                or LevelGridCellSide.kRight;

    /// <summary>
    /// Rows run from 0 to MaxRowCount - 1 and columns from 0 to MaxColCount - 1. Most edit methods
    /// index the tier's arrays without this test, so their callers must make it first.
    /// </summary>
    private bool IsInside(int row, int col) => row >= 0 && col >= 0 && row < MaxRowCount && col < MaxColCount;

    /// <summary>
    /// Null has two meanings here: the position is off the board, or it is on the board and holds
    /// no cell.
    /// </summary>
    public M3Cell? GetCellAt(int row, int col) => IsInside(row, col) ? Tier.cells[row, col] : null;

    public M3Element? GetElementAt(int row, int col) => IsInside(row, col) ? Tier.elements[row, col] : null;

    /// <summary>
    /// Returns true only when the board changed. The side matters to the wall tool alone;
    /// justClicked tells a fresh press from a pointer dragged in with the button held.
    /// </summary>
    public bool AddObjectToCell(LevelGridCell cell, LevelGridCellSide side, bool justClicked)
    {
        if (m_cursorItem is not { } cursor || m_curTier is null || !IsInside(cell.row, cell.col))
            return false;
        var (row, col) = (cell.row, cell.col);
        // Drawable and multicell element tools leave through their own methods before
        // StartUndoRecord below, so the record opened there does not cover them. The drawable test
        // comes first and wins for a kind that passes both.
        if (cursor.kind == PaletteItemKind.Element && IsCursorElementDrawable())
            return DrawElementAt(row, col, cursor.elemKind);
        if (cursor.kind == PaletteItemKind.Element && cursor.elemKind.IsMulticellKind())
            return TryAddMulticellObject(row, col);

        StartUndoRecord();
        // A portal needs a fresh click, so dragging across cells does not lay a trail of them. The
        // NoPlace protector acts as an element tool, and its guarded arm must stand before the
        // general protector arm. Gravity and conveyor fall to the last arm because they work
        // through ProcessCellSide.
        var changed = cursor.kind switch
        {
            PaletteItemKind.Cell => CreateCellAt(row, col, false, null),
            PaletteItemKind.Element => CreateElementAt(row, col, justClicked, false, null),
            PaletteItemKind.Blocker => ApplyBlockerTool(row, col, justClicked),
            PaletteItemKind.Spawner => CreateSpawnerAt(row, col, cursor.spawnerLevel, false),
            PaletteItemKind.Wall => CreateWallAt(row, col, side),
            PaletteItemKind.Portal => justClicked && CreatePortalAt(row, col),
            PaletteItemKind.Exit => CreateExitAt(row, col, false),
            PaletteItemKind.Topaz => CreateTopazAt(row, col, false, null),
            PaletteItemKind.Protector when cursor.currentProtectionKind == ProtectionKind.NoPlace => CreateElementAt(
                row,
                col,
                justClicked,
                false,
                null
            ),
            PaletteItemKind.Protector => ProtectCellAt(row, col, true),
            PaletteItemKind.Modifier => CreateModifierAt(row, col),
            _ => false,
        };
        // The record is opened before the edit so that the edit's reports have somewhere to go,
        // and committed only when something changed.
        if (changed)
            CommitUndoRecord();
        return changed;
    }

    public bool RemoveObjectFromCell(LevelGridCell cell, LevelGridCellSide side)
    {
        if (m_curTier is null || !IsInside(cell.row, cell.col))
            return false;
        var (row, col) = (cell.row, cell.col);
        if (m_cursorItem is { kind: PaletteItemKind.Element } tool && tool.elemKind.IsMulticellKind())
            return TryRemoveMulticellObject(row, col);

        StartUndoRecord();
        if (m_cursorItem is not { } cursor)
            return false;
        // Elements are removed with noCheck false, so the cursor's own rules still decide whether
        // the tool may touch them. Conveyors are removed here although they are drawn through
        // ProcessCellSide; gravity has no removal, since a cell's direction is only ever replaced.
        var changed = cursor.kind switch
        {
            PaletteItemKind.Cell => RemoveCellAt(row, col, false),
            PaletteItemKind.Element => RemoveElementAt(row, col, false, false),
            PaletteItemKind.Blocker => RemoveBlockerAt(row, col),
            PaletteItemKind.Spawner => RemoveSpawnerAt(row, col, false),
            PaletteItemKind.Wall => RemoveWallAt(row, col, side),
            PaletteItemKind.Portal => RemovePortalAt(row, col),
            PaletteItemKind.Exit => RemoveExitAt(row, col, false),
            PaletteItemKind.Topaz => RemoveTopazAt(row, col, false),
            PaletteItemKind.Protector when cursor.currentProtectionKind == ProtectionKind.NoPlace => RemoveElementAt(
                row,
                col,
                false,
                false
            ),
            PaletteItemKind.Protector => UnprotectCellAt(row, col, true),
            PaletteItemKind.Modifier => RemoveModifierAt(row, col),
            PaletteItemKind.Conveyor => RemoveConveyorAt(row, col, false),
            _ => false,
        };
        if (changed)
            CommitUndoRecord();
        return changed;
    }

    public void ProcessCellSide(LevelGridCell cell, LevelGridCellSide side)
    {
        if (m_cursorItem is not { } cursor || m_curTier is null || !IsInside(cell.row, cell.col))
            return;
        // The centre of a cell gives no direction, so only a crossing of one of the four edges
        // goes on.
        if (!IsOuterSide(side))
            return;
        StartUndoRecord();
        switch (cursor.kind)
        {
            case PaletteItemKind.Gravity:
                if (TryChangeGravityAt(cell.row, cell.col, side.ToDirection(), false))
                    CommitUndoRecord();
                break;
            case PaletteItemKind.Conveyor:
                // The result of DrawConveyor is not looked at: drawing mode is switched on
                // whatever the call did, and this branch, unlike gravity, does not commit.
                DrawConveyor(cell.row, cell.col, side.ToDirection(), false, null);
                isInDrawingMode = true;
                break;
        }
    }

    /// <summary>
    /// Ends the element stroke even when the pointer was released outside any cell; the mist number
    /// is worked out again only when there is a cell.
    /// </summary>
    public void AddFinished(LevelGridCell? cell)
    {
        EndDrawElement();
        if (cell is not null)
            ResetMistToolLevel();
    }

    private static bool IsMistTool(PaletteItem? item) =>
        item
            is {
                kind: PaletteItemKind.Blocker,
                blockerKind: M3BlockerKind.CellDynamic,
                cellDynamicBlockerKind: M3CellDynamicBlockerKind.Mist,
            };

    /// <summary>Sets the mist tool to the number after the highest mist of the tier, so each stroke makes a new area.</summary>
    public void ResetMistToolLevel()
    {
        if (!IsMistTool(m_cursorItem) || m_curTier is null)
            return;
        // A mist's lives serve as the number of its area. With mists of 1, 1 and 3 on the tier the
        // tool moves to 4, leaving the gap at 2 unfilled; with no mist it starts at 1.
        var highest = 0;
        foreach (var cell in Tier.cells)
        {
            if (cell?.dynamicBlocker is { kind: M3CellDynamicBlockerKind.Mist } mist)
                highest = Math.Max(highest, mist.lives);
        }
        m_cursorItem!.ChangeLevelTo(highest + 1);
    }

    /// <summary>
    /// Needs a cursor and a position inside the board. Cell blockers, and element blockers aimed at
    /// an empty position, go straight to CreateBlockerAt; the special cases below apply only to an
    /// element blocker over an existing element.
    /// </summary>
    private bool ApplyBlockerTool(int row, int col, bool justClicked)
    {
        var cursor = m_cursorItem!;
        if (Tier.elements[row, col] is not { } element || cursor.blockerKind != M3BlockerKind.kElement)
            return CreateBlockerAt(row, col);

        switch (cursor.elemBlockerKind)
        {
            case M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly:
                // A mold takes no ice or jelly itself. The tool poses as an IceCube element
                // instead, so CreateElementAt finds the mold and hands over to SetMoldTarget.
                return element.kind == M3ElementKind.Mold
                    ? WithTemporaryCursor(
                        item =>
                        {
                            // The kinds are set after ConfigWith so that they stand over whatever
                            // it takes from the real tool.
                            item.ConfigWith(cursor);
                            (item.kind, item.elemKind) = (PaletteItemKind.Element, M3ElementKind.IceCube);
                        },
                        () => CreateElementAt(row, col, justClicked, false, null)
                    )
                    : CreateBlockerAt(row, col);
            // The real cursor stays in place here, so its own elemKind must not be None, or
            // CreateElementAt refuses before it reaches SetMoldTarget.
            case M3ElementBlockerKind.Gold when element.kind == M3ElementKind.Mold:
                return CreateElementAt(row, col, justClicked, false, null);
            // Gold turns ground into gold ground of the same strength: ground with 3 lives gives
            // the temporary tool level 3, and CreateElementAt swaps the old piece for a GoldGround
            // with 3 lives.
            case M3ElementBlockerKind.Gold when element.kind == M3ElementKind.Ground:
                return WithTemporaryCursor(
                    item =>
                        (item.kind, item.elemKind, item.curLevel, item.elemColor) = (
                            PaletteItemKind.Element,
                            M3ElementKind.GoldGround,
                            element.lives,
                            M3Color.None
                        ),
                    () => CreateElementAt(row, col, justClicked, false, null)
                );
            // Gold over any element other than a mold or ground is refused, and so is Turn over
            // any element.
            case M3ElementBlockerKind.Gold or M3ElementBlockerKind.Turn:
                return false;
            default:
                return CreateBlockerAt(row, col);
        }
    }

    // Runs an edit with a throwaway copy of the cursor template as the tool, then puts the real cursor back.
    private bool WithTemporaryCursor(Action<PaletteItem> configure, Func<bool> edit)
    {
        // The edit methods read the tool from m_cursorItem rather than from a parameter, so posing
        // as another tool means swapping the field for the length of the call.
        var real = m_cursorItem;
        var temporary = m_paletteItemTemplate.Instantiate();
        try
        {
            configure(temporary);
            m_cursorItem = temporary;
            return edit();
        }
        finally
        {
            // Runs even if the edit throws. The real cursor returns before the copy is destroyed,
            // so the field does not point at a destroyed item.
            m_cursorItem = real;
            temporary.Object.Destroy();
        }
    }

    /// <summary>
    /// With no cursor the switch sees null and reports false. No undo record is opened here, so a
    /// caller that wants one must open it.
    /// </summary>
    public bool CreateBlockerAt(int row, int col) =>
        m_cursorItem?.blockerKind switch
        {
            M3BlockerKind.kCell => CreateCellBlockerAt(row, col, false, null),
            M3BlockerKind.kElement => CreateElementBlockerAt(row, col, false, null),
            M3BlockerKind.CellDynamic => CreateCellDynamicBlockerAt(row, col, false, null),
            _ => false,
        };

    public bool RemoveBlockerAt(int row, int col) =>
        m_cursorItem?.blockerKind switch
        {
            M3BlockerKind.kCell => RemoveCellBlockerAt(row, col, false),
            M3BlockerKind.kElement => RemoveElementBlockerAt(row, col, false),
            M3BlockerKind.CellDynamic => RemoveCellDynamicBlockerAt(row, col, false),
            _ => false,
        };

    /// <summary>
    /// Refuses an occupied position. Undo puts the very same cell object back, with whatever it
    /// still carries; only a new cell is reported through CellCreated.
    /// </summary>
    public bool CreateCellAt(int row, int col, bool fromUndo, M3Cell? undoCell)
    {
        if (Tier.cells[row, col] is not null)
            return false;
        M3Cell cell;
        if (fromUndo && undoCell is not null)
            cell = undoCell;
        else if (fromUndo)
            return false;
        else
        {
            cell = new M3Cell { row = row, col = col };
            CellCreated(cell);
        }
        (cell.row, cell.col) = (row, col);
        Tier.cells[row, col] = cell;
        UpdateVisualForCell(cell, true, true);
        UpdateGravityVisual(cell);
        UpdateProtectedVisuals(cell);
        return true;
    }

    public bool RemoveCellAt(int row, int col, bool fromUndo)
    {
        if (Tier.cells[row, col] is not { } cell)
            return false;
        // What depends on the cell goes first, while the cell is still in the grid for these calls
        // to find.
        RemoveTopazAt(row, col, false);
        RemoveConveyorAt(row, col, false);
        RemovePortalAt(row, col);
        RemovePortalAt(row, col);
        Tier.cells[row, col] = null;
        UpdateVisualForCell(cell, true, true);
        RemoveVisualForCell(cell);
        RemoveGravityArrow(cell);
        RemoveProtectedView(cell);
        // A heart's way is kept in elemWays, apart from the elements, so a cell can carry a
        // stretch of way with no element on it. Taking out such a cell takes the whole heart,
        // whose way would otherwise cross a hole.
        if (Tier.elemWays[row, col] is M3HeartsLine { main: { } heart })
            RemoveElementAt(heart.row, heart.col, true, false);
        // The check against the cursor is skipped: an element cannot stay without its cell,
        // whatever tool is in hand.
        RemoveElementAt(row, col, true, false);
        if (!fromUndo)
            CellRemoved(cell);
        return true;
    }

    /// <summary>
    /// Lays the cursor's element, or gives the tool to what already stands there. From undo the
    /// cursor plays no part and undoElem must be given. Beyond that, justClicked matters only to
    /// molds and multicell content.
    /// </summary>
    public bool CreateElementAt(int row, int col, bool justClicked, bool fromUndo, M3Element? undoElem)
    {
        if (fromUndo)
            return undoElem is not null && RestoreElementFromUndo(row, col, undoElem);
        // A tool of no element kind puts nothing down: a piece of kind None would stop the level from opening again.
        if (
            m_cursorItem is not { } cursor
            || cursor.elemKind == M3ElementKind.None
            || !CanEditElementWithCursorAt(row, col, true)
        )
            return false;

        if (Tier.elements[row, col] is { } present)
        {
            // Dragging over a piece of the same kind, colour and lives changes nothing, so it
            // makes no edit. The same piece with 2 lives instead of 1 is replaced, and a spring is
            // replaced even by its equal.
            if (
                present.kind == cursor.elemKind
                && present.color == cursor.elemColor
                && present.kind != M3ElementKind.Spring
                && present.lives == cursor.curLevel
            )
                return false;
            // These kinds are not replaced by the tool: whole match-around objects refuse it, a
            // mold takes it as its target, and the containers and their fillers take it as
            // content.
            switch (present.kind)
            {
                case M3ElementKind.MatchAroundWhole or M3ElementKind.MatchAroundWholeFiller:
                    return false;
                case M3ElementKind.Mold:
                    return SetMoldTarget((M3MoldElem)present, justClicked);
                case M3ElementKind.ColorizedMatchAround
                or M3ElementKind.ColorizedMatchAroundFiller
                or M3ElementKind.Freezer
                or M3ElementKind.FreezerFiller:
                    return AddMulticellContent(present, justClicked);
            }
            // Over an element clouds become a modifier of it; on an empty position the code goes
            // on and lays them as an element of their own.
            if (cursor.elemKind == M3ElementKind.Clouds)
                return AddModifierToElement(present, M3ModifierKind.Clouds);

            // A souvenir's root takes its filler cells with it, so that no orphaned filler stays on the board.
            if (present is M3MulticellElement root)
                RemoveMulticellElement(root, false);
            else
                RemoveVisualForElement(present);
            // The old piece is reported before the new one is made, so a replacement reads as a
            // removal followed by a creation.
            ElementRemoved(present);
        }

        var element = CreateElement(cursor.elemKind, cursor);
        (element.row, element.col, element.kind, element.lives) = (row, col, cursor.elemKind, cursor.curLevel);
        if (element.kind == M3ElementKind.IceBomb)
            element.timerValue = cursor.timerValue;
        Tier.elements[row, col] = element;
        // Colour is settled before ElementCreated and the visual, so both see the finished
        // element.
        EnsureColor(element, cursor.elemColor);
        ElementCreated(element);
        UpdateVisualForElement(element);
        return true;
    }

    private bool RestoreElementFromUndo(int row, int col, M3Element element)
    {
        // CreateElementAt does not test the bounds, so the undo path does it here.
        if (!IsInside(row, col))
            return false;
        switch (element)
        {
            case M3MulticellElement multicell:
                return RestoreMulticell(row, col, multicell);
            // A heart is put back along its own way, not at the given row and column.
            case M3HeartsElem heart:
                FillFieldWithHeartModel(heart);
                CreateVisualForHearts(heart);
                return true;
            // The kind is tested as well as the class: a cupcake object of another kind is
            // restored below as a plain single element.
            case M3CupcakeElem or M3MoldElem when element.kind is M3ElementKind.Cupcake or M3ElementKind.Mold:
                PutGroupPartBack(element);
                return true;
            default:
                (element.row, element.col) = (row, col);
                Tier.elements[row, col] = element;
                if (element is MatchAroundElement part)
                    RejoinMatchAroundGroup(part);
                UpdateVisualForElement(element);
                return true;
        }
    }

    // A match-around part put back alone takes its place in its group's set again, beside the parts at the other corners.
    private void RejoinMatchAroundGroup(MatchAroundElement part)
    {
        // The part's stored set goes first so that the group is worked out afresh. All members
        // then share one set object, which RemoveElementAt relies on when it takes a part out for
        // the others too.
        matchAroundGroups.Remove(part);
        var group = MatchAroundGroupOf(part);
        foreach (var member in group)
            matchAroundGroups[member] = group;
    }

    /// <summary>
    /// Setting noCheck skips the cursor's rules; fromUndo skips the reports and the modifier step.
    /// Returns false when the position is empty or the cursor may not edit it.
    /// </summary>
    public bool RemoveElementAt(int row, int col, bool noCheck, bool fromUndo)
    {
        if (Tier.elements[row, col] is not { } element)
            return false;
        if (!noCheck && !CanEditElementWithCursorAt(row, col, false))
            return false;
        // A tool that stands for a modifier takes just that modifier if the element has it, and
        // the element stays. A second removal then goes on to the element itself.
        if (
            !fromUndo
            && m_cursorItem?.elemKind.ToModifierKind() is { } modifier and not M3ModifierKind.None
            && RemoveModifierFromElement(element, modifier)
        )
            return true;

        RemoveModifierView(element);
        // Either end of a heart pair removes the whole heart, so work goes on with the main one.
        // From here on element.row and element.col may differ from the row and col passed in.
        if (element is M3HeartPair pair)
            element = pair.main;
        switch (element)
        {
            case M3HeartsElem heart:
                RemoveHeartFromField(heart, true);
                if (!fromUndo)
                    ElementRemoved(heart);
                return true;
            case { kind: M3ElementKind.Cupcake or M3ElementKind.Mold }:
                RemoveGroupPart(element, fromUndo);
                return true;
            // A match-around part is left out although its kind is multicell: each part is an
            // element of its own and is removed singly below.
            case { kind: var kind } when kind.IsMulticellKind() && kind != M3ElementKind.MatchAround:
                return RemoveMulticellThroughElementTool(element, fromUndo);
            default:
                Tier.elements[element.row, element.col] = null;
                // The part also leaves its group's set, so that the set never names a position the part has left.
                if (element is MatchAroundElement part && matchAroundGroups.Remove(part, out var group))
                    group.Remove(part);
                RemoveVisualForElement(element);
                if (!fromUndo)
                    ElementRemoved(element);
                return true;
        }
    }

    public bool CreateModifierAt(int row, int column)
    {
        var kind = m_cursorItem?.ModifierKind ?? M3ModifierKind.None;
        // Only these two modifiers can be placed this way; other kinds, or no cursor at all, are
        // refused.
        if (
            kind is not (M3ModifierKind.ColorChanger or M3ModifierKind.GroupColor)
            || !CanCreateModifier(row, column, kind)
        )
            return false;
        if (Tier.elements[row, column] is { } element)
            return AddModifierToElement(element, kind);
        // The marble laid here must take the modifier, or nothing is made: the cell and the marble's kind both decide.
        if (
            IsProtected(new Position(row, column), ProtectionKind.Modificator)
            || IsKindProtected(M3ElementKind.Marble, ProtectionKind.Modificator)
        )
            return false;
        // An empty position gets a carrier for the modifier: a marble of random colour with one
        // life. It is placed and reported before the modifier is added, which is why protection is
        // checked beforehand.
        var marble = new M3Element
        {
            row = row,
            col = column,
            kind = M3ElementKind.Marble,
            color = M3Color.Random,
        };
        marble.SetLives(1);
        Tier.elements[row, column] = marble;
        ElementCreated(marble);
        return AddModifierToElement(marble, kind);
    }

    public bool RemoveModifierAt(int row, int column) =>
        Tier.elements[row, column] is { } element
        && RemoveModifierFromElement(element, m_cursorItem?.ModifierKind ?? M3ModifierKind.None);

    /// <summary>
    /// True means that there is a cell to turn, even if it already pointed that way.
    /// </summary>
    public bool TryChangeGravityAt(int row, int column, M3Direction direction, bool fromUndo)
    {
        if (Tier.cells[row, column] is not { } cell)
            return false;
        // Reported before the assignment, while the cell still holds its old direction.
        if (!fromUndo)
            GravityChanged(cell);
        cell.gravity = direction;
        UpdateGravityVisual(cell);
        return true;
    }
}
