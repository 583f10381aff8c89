/*
 * Replays one record backwards: UndoOneAction takes the last list on the current tier's stack and
 * sends each action, by its Type, either to a direct restore, to UndoChange for settings, or to
 * UndoCreateOrRemove for objects. That last one rebuilds a live object from the stored model and
 * calls the matching create or remove operation; portal pairs, element groups and connection
 * directions have their own FromUndo methods, which write to the cells and the tier's grid
 * directly. The record leaves the stack only after all its actions have been handled, and the
 * unsaved mark is then worked out afresh.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Spawning;

namespace Zentor.Editor.Constructor;

/// <summary>Taking back the newest record of the tier being edited, change by change, newest first.</summary>
public sealed partial class LevelConstructor
{
    /// <summary>Takes back the newest record of the tier being edited. Nothing while a play-test runs.</summary>
    public void UndoOneAction()
    {
        if (m_level is not { } level || m_curTier is null || isLevelRunning || curUndoStack.Count == 0)
            return;

        // The record stays on the stack while it is replayed and is removed by reference at the
        // end.
        var record = curUndoStack[^1];
        var shiftUndone = false;
        // Backwards, because a later change may rest on an earlier one. If a gesture removed a
        // cupcake's direction and then the cupcake, the cupcake must be back before its direction
        // can be added.
        for (var i = record.Count - 1; i >= 0; i--)
        {
            var action = record[i];
            // There is no default case: an action with an unknown Type, or with a payload that
            // fails its pattern, is passed over and the rest of the record is still undone.
            switch (action.Type)
            {
                case "create":
                    UndoCreateOrRemove(action, true);
                    break;
                case "remove":
                    UndoCreateOrRemove(action, false);
                    break;
                // The stored direction is the one from before the change, so it is applied as it
                // stands, not inverted.
                case "gravity" when action is EditorActionPosition { Object: M3Direction direction } at:
                    TryChangeGravityAt(at.Row, at.Column, direction, true);
                    break;
                case "gravityOrder" when action is EditorActionPosition { Object: int order } at:
                    TryChangeGravityOrder(at.Row, at.Column, order, true);
                    break;
                case "pasteTier" when action.Object is M3TierModel model:
                    PasteTier(true, model);
                    break;
                case "color_weight" when action.Object is ColorData colorData:
                    SetColorWeight(colorData);
                    break;
                // The flag is false for a recorded "add" and true for a recorded "remove", so an
                // added colour is switched off and a removed one on again.
                case "color" when action.Object is ColorData colorData:
                    SetColor(colorData, action.ObjectType != "add");
                    break;
                case "fieldShift" when action is EditorActionDirection shift:
                    ShiftFieldTo(Opposite(shift.Direction), true);
                    // Only noted here; the molds are refreshed once, after the whole record, when
                    // the other changes are back in place too.
                    shiftUndone = true;
                    break;
                case "changed":
                    UndoChange(action);
                    break;
                case "spawner_changed" when action is EditorActionSpawner { Object: Spawner spawner } changed:
                    // Level counts from one: with three spawners, 3 restores index 2, while 0 and
                    // 4 are outside the list and are ignored.
                    if (m_curTier is { } tier && changed.Level >= 1 && changed.Level <= tier.Spawners.Count)
                    {
                        tier.Spawners[changed.Level - 1] = spawner;
                        UpdateSpawnerCells(changed.Level);
                    }
                    break;
                // Both directions are undone alike, since the action carries the full flags from
                // before the change.
                case "protect" or "unprotect" when action is EditorActionProtection protection:
                    RestoreProtection(protection);
                    break;
            }
        }

        if (shiftUndone)
            UpdateMolds();
        curUndoStack.Remove(record);
        // Undoing every change since the level was saved leaves nothing unsaved.
        level.hasUnsavedChanges = !fileHelper.IsAsSaved(level);
    }

    // Not the board's Invert: only a shift along one of the four arrows is turned round, any other direction is taken
    // back as it was recorded, and an unknown one does not throw.
    private static M3Direction Opposite(M3Direction direction) =>
        direction switch
        {
            M3Direction.Up => M3Direction.Down,
            M3Direction.Down => M3Direction.Up,
            M3Direction.Right => M3Direction.Left,
            M3Direction.Left => M3Direction.Right,
            _ => direction,
        };

    /// <summary>
    /// Restores a setting from its earlier value. The tier and level are used without a null check
    /// because UndoOneAction has already made sure of both.
    /// </summary>
    private void UndoChange(EditorAction action)
    {
        switch (action.ObjectType)
        {
            case "spawn_limit" when action is EditorActionSpawnLimit { Object: SpawnLimit copy } changed:
                // Remove first, then store. When the edit kept the kind, both lines touch the same
                // key, and the other order would delete the entry just restored. When the kind
                // changed, this clears the new key and the next line refills the old one.
                m_curTier!.SpawnLimits.Remove(changed.Kind);
                m_curTier.SpawnLimits[copy.Kind] = copy;
                SetupSpawnLimitItemCell(changed.Kind, copy);
                break;
            // This case has no payload check on purpose of the null value: a null snapshot stands
            // for a tier without settings, and the cast passes it on.
            case "smart_drop":
                m_curTier!.SmartDropSettings = action.Object as Dictionary<string, object>;
                break;
            case "difficulty" when action.Object is LevelDifficulty difficulty:
                m_level!.Difficulty = difficulty;
                // The dropdown may be absent; the level's value is restored either way.
                DifficultyDropdown?.SetValueWithoutNotify((int)difficulty);
                break;
        }
    }

    /// <summary>
    /// Writes the flags straight into the cell and then redraws it. If the cell no longer exists,
    /// nothing happens.
    /// </summary>
    private void RestoreProtection(EditorActionProtection protection)
    {
        if (GetCellAt(protection.Row, protection.Column) is not { } cell)
            return;
        cell.spawnProtections = protection.Before;
        UpdateVisualForCell(cell, false, false);
        UpdateProtectedVisuals(cell);
    }

    /// <summary>Takes back one "create" (<paramref name="actionIsCreate"/>) or "remove" of the object it names.</summary>
    public void UndoCreateOrRemove(EditorAction action, bool actionIsCreate)
    {
        // Null for actions that carry no position; the cases that need Row and Column check it in
        // their guards.
        var at = action as EditorActionPosition;
        switch (action.ObjectType)
        {
            // Both ends are rebuilt from their models. For a removal they become the live portals;
            // for a creation they only carry the positions of the pair to take away.
            case "portal" when action is EditorActionPortal { Enter: { } enterModel, Exit: { } exitModel }:
                var enter = new M3Portal
                {
                    isEnter = true,
                    row = enterModel.Row,
                    col = enterModel.Column,
                    tRow = enterModel.TargetRow,
                    tCol = enterModel.TargetColumn,
                    direction = enterModel.EnterDirection,
                };
                var exit = new M3Portal
                {
                    row = exitModel.Row,
                    col = exitModel.Column,
                    tRow = exitModel.TargetRow,
                    tCol = exitModel.TargetColumn,
                    direction = exitModel.ExitDirection,
                };
                // The pattern is the same in the cases below: a recorded creation is undone by
                // removing, a recorded removal by creating.
                if (actionIsCreate)
                    RemovePortalPairFromUndo(enter, exit);
                else
                    CreatePortalPairFromUndo(enter, exit);
                break;
            case "spawner" when action is EditorActionSpawner spawner:
                if (actionIsCreate)
                    RemoveSpawnerAt(spawner.Row, spawner.Column, true);
                else
                    CreateSpawnerAt(spawner.Row, spawner.Column, spawner.Level, true);
                break;
            // Removing needs just the position. Creating also needs the snapshot, and without a
            // model of the right class nothing is created.
            case "cellBlocker" when at is not null:
                if (actionIsCreate)
                    RemoveCellBlockerAt(at.Row, at.Column, true);
                else if (at.Object is M3CellBlockerModel model)
                    CreateCellBlockerAt(at.Row, at.Column, true, M3CellBlocker.FromModel(model));
                break;
            case "cellDynamicBlocker" when at is not null:
                if (actionIsCreate)
                    RemoveCellDynamicBlockerAt(at.Row, at.Column, true);
                else if (at.Object is M3CellDynamicBlockerModel model)
                    CreateCellDynamicBlockerAt(at.Row, at.Column, true, M3CellDynamicBlocker.FromModel(model));
                break;
            // The cell is built even when it is about to be removed, because its row and column
            // are read from the configured object.
            case "cell" when action.Object is M3CellModel model:
                var cell = new M3Cell();
                cell.Config(model);
                if (actionIsCreate)
                    RemoveCellAt(cell.row, cell.col, true);
                else
                    CreateCellAt(cell.row, cell.col, true, cell);
                break;
            case "spawn_limit" when action.Object is SpawnLimit limit:
                if (actionIsCreate)
                    RemoveSpawnLimitItem(limit.Kind);
                else
                    CreateSpawnLimitItem(limit);
                break;
            case "wall" when action.Object is M3WallModel model:
                var wall = new M3Wall();
                wall.Config(model);
                // The wall's orientation picks the pair of operations, so the snapshot is needed
                // for removal as well as for creation.
                if (actionIsCreate && wall.horizontal)
                    RemoveHorizontalWallAt(wall.row, wall.col, LevelGridCellSide.kNone, true);
                else if (actionIsCreate)
                    RemoveVerticalWallAt(wall.row, wall.col, LevelGridCellSide.kNone, true);
                else if (wall.horizontal)
                    CreateHorizontalWallAt(wall.row, wall.col, LevelGridCellSide.kNone, true, wall);
                else
                    CreateVerticalWallAt(wall.row, wall.col, LevelGridCellSide.kNone, true, wall);
                break;
            case "elemBlocker" when at is not null:
                if (actionIsCreate)
                    RemoveElementBlockerAt(at.Row, at.Column, true);
                else if (at.Object is M3ElementBlockerModel model)
                    CreateElementBlockerAt(at.Row, at.Column, true, M3ElementBlocker.FromModel(model));
                break;
            // The class of the new element matters only when it is created; for removal it merely
            // supplies row and column.
            case "elem" when action.Object is M3ElementModel model:
                var element = ElementFromModel(model);
                if (actionIsCreate)
                    RemoveElementAt(element.row, element.col, true, true);
                else
                    CreateElementAt(element.row, element.col, false, true, element);
                break;
            case "exit" when at is not null:
                if (actionIsCreate)
                    RemoveExitAt(at.Row, at.Column, true);
                else
                    CreateExitAt(at.Row, at.Column, true);
                break;
            // Only the loss of a direction can be taken back here; the same goes for cupcakes
            // below.
            case "moldDirection"
                when !actionIsCreate && action is EditorActionDirection { Object: M3ElementModel part } d:
                CreateMoldDirectionFromUndo(part.Row, part.Column, d.Direction);
                break;
            case "cupcakeDirection"
                when !actionIsCreate && action is EditorActionDirection { Object: M3ElementModel part } d:
                CreateCupcakeDirectionFromUndo(part.Row, part.Column, d.Direction);
                break;
            case "elemGroup" when action.Object is M3ElementModel[] models:
                if (actionIsCreate)
                    RemoveElementGroupFromUndo(models);
                else
                    CreateElementGroupFromUndo(models);
                break;
            case "conveyorGroup" when action.Object is M3ConveyorModel[] models:
                // A conveyor group is handled piece by piece in the order of the array, for
                // removal and for creation alike.
                foreach (var conveyorModel in models)
                {
                    var conveyor = new M3Conveyor();
                    conveyor.Config(conveyorModel);
                    if (actionIsCreate)
                        RemoveConveyorAt(conveyor.row, conveyor.col, true);
                    else
                        DrawConveyor(conveyor.row, conveyor.col, conveyor.direction, true, conveyor);
                }
                break;
            case "topaz" when action.Object is M3TopazModel model:
                var topaz = new M3Topaz();
                topaz.Config(model);
                if (actionIsCreate)
                    RemoveTopazAt(topaz.row, topaz.col, true);
                else
                    CreateTopazAt(topaz.row, topaz.col, true, topaz);
                break;
            // The stored Level is the item's number; the spawner itself is needed only to put a
            // removed item back.
            case "spawner_item" when action is EditorActionSpawner item:
                if (actionIsCreate)
                    RemoveSpawnerItem(item.Level);
                else if (item.Object is Spawner removed)
                    CreateSpawnerItem(removed, item.Level);
                break;
        }
    }

    /// <summary>An element of the class that its record names, filled from it.</summary>
    private static M3Element ElementFromModel(M3ElementModel model)
    {
        // The model's class decides first. MatchAround elements share the cupcake model, so the
        // arm that tests Kind has to stand before the general cupcake arm. Models of no listed
        // class go to the factory by their Kind.
        M3Element element = model switch
        {
            M3HeartsElementModel => new M3HeartsElem(),
            M3MoldElementModel => new M3MoldElem(),
            M3CupcakeElementModel when model.Kind == M3ElementKind.MatchAround => new MatchAroundElement(),
            M3CupcakeElementModel => new M3CupcakeElem(),
            M3SpringElementModel => new M3SpringElement(),
            M3FireworksElementModel => new M3FireworksElement(),
            M3SnowGeneratorElementModel => new M3SnowGeneratorElement(),
            _ => ElementFactory.Create(model.Kind),
        };
        element.Config(model);
        return element;
    }

    /// <summary>
    /// Takes a portal pair off its two cells. The arguments serve only as positions.
    /// </summary>
    public bool RemovePortalPairFromUndo(M3Portal enter, M3Portal exit)
    {
        // Both cells are looked up before either is touched, so a missing one leaves the pair
        // whole.
        if (GetCellAt(enter.row, enter.col) is not { } enterCell || GetCellAt(exit.row, exit.col) is not { } exitCell)
            return false;
        // The visual line is removed for the portal the cell really holds, not for the rebuilt
        // argument, so it must be kept before the field is cleared.
        var held = enterCell.portalEnter;
        enterCell.portalEnter = null;
        exitCell.portalExit = null;
        UpdateVisualForCell(enterCell, false, false);
        UpdateVisualForCell(exitCell, false, false);
        if (held is not null)
            RemoveVisualLineForPortalEnter(held);
        return true;
    }

    /// <summary>
    /// Puts the given portals on their cells as a live pair; false, with nothing changed, when
    /// either cell is missing.
    /// </summary>
    public bool CreatePortalPairFromUndo(M3Portal enter, M3Portal exit)
    {
        if (GetCellAt(enter.row, enter.col) is not { } enterCell || GetCellAt(exit.row, exit.col) is not { } exitCell)
            return false;
        // The flags, pair links and cells are set before the portals are placed and drawn, so the
        // redraw and the line work on a complete pair.
        enter.isEnter = true;
        exit.isEnter = false;
        (enter.pair, exit.pair) = (exit, enter);
        (enter.cell, exit.cell) = (enterCell, exitCell);
        enterCell.portalEnter = enter;
        exitCell.portalExit = exit;
        UpdateVisualForCell(enterCell, false, false);
        UpdateVisualForCell(exitCell, false, false);
        CreateVisualLineForPortalEnter(enter);
        return true;
    }

    /// <summary>
    /// Clears each recorded position that still holds an element and skips the empty ones; the
    /// result is true even then.
    /// </summary>
    public bool RemoveElementGroupFromUndo(M3ElementModel[] models)
    {
        foreach (var model in models)
        {
            if (GetElementAt(model.Row, model.Column) is not { } element)
                continue;
            // Written to the grid directly, so the bookkeeping for MatchAround groups and the
            // visual must be undone here as well.
            m_curTier!.elements[model.Row, model.Column] = null;
            if (model.Kind == M3ElementKind.MatchAround)
                matchAroundGroups.Remove(element);
            RemoveVisualForElement(element);
        }
        return true;
    }

    /// <summary>
    /// Rebuilds the parts of a removed group by Kind and writes them straight into the tier's grid.
    /// It returns true even when some models were skipped.
    /// </summary>
    public bool CreateElementGroupFromUndo(M3ElementModel[] models)
    {
        // One set is shared by all MatchAround parts of the group. Three such parts give three
        // keys in matchAroundGroups that point to the same set, and as it is filled during the
        // loop, the first part also sees the third.
        var set = new HashSet<MatchAroundElement>();
        foreach (var model in models)
        {
            // A position outside the field would be an invalid index into the grid.
            if (!IsInside(model.Row, model.Column))
                continue;
            M3Element element;
            switch (model.Kind)
            {
                case M3ElementKind.MatchAround:
                    var part = new MatchAroundElement();
                    part.Config(model);
                    set.Add(part);
                    matchAroundGroups[part] = set;
                    element = part;
                    break;
                case M3ElementKind.Mold:
                    element = new M3MoldElem();
                    element.Config(model);
                    break;
                case M3ElementKind.Cupcake:
                    element = new M3CupcakeElem();
                    element.Config(model);
                    break;
                // Only these three kinds are restored as groups; a model of another kind is
                // skipped and its grid position is not written.
                default:
                    continue;
            }
            m_curTier!.elements[model.Row, model.Column] = element;
            UpdateVisualForElement(element);
        }
        return true;
    }

    /// <summary>
    /// Adds a lost connection back to the cupcake part at this position. It returns false when
    /// something else, or nothing, stands there, so the part must have been restored first.
    /// </summary>
    public bool CreateCupcakeDirectionFromUndo(int row, int column, M3Direction direction)
    {
        if (GetElementAt(row, column) is not M3CupcakeElem part)
            return false;
        part.connectDirections.AddDirection(direction);
        UpdateVisualForElement(part);
        return true;
    }

    /// <summary>
    /// The same for a mold part. Only the part at this position is changed, not the neighbour it
    /// connects to.
    /// </summary>
    public bool CreateMoldDirectionFromUndo(int row, int column, M3Direction direction)
    {
        if (GetElementAt(row, column) is not M3MoldElem part)
            return false;
        part.connectDirections.AddDirection(direction);
        UpdateVisualForElement(part);
        return true;
    }
}
