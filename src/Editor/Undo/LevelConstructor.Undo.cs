/*
 * Builds the history that undo later replays: the editing operations report each elementary change
 * here, and it becomes an EditorAction in curUndoRecord. A gesture calls StartUndoRecord, makes
 * its changes, then calls CommitUndoRecord, which moves the collected list onto curUndoStack, one
 * of three stacks kept per tier. SwitchUndoCurStack has to follow a change of tier, or records
 * land in the history of the tier edited before. The Type and ObjectType strings are a contract
 * with the switches in UndoOneAction, UndoChange and UndoCreateOrRemove, which pass over a string
 * or payload type they don't list, so both sides must change together.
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

/// <summary>
/// Undo: every editing gesture collects its elementary changes into one record of the tier being edited, and Ctrl+Z
/// takes back the newest record of that tier, newest change first, through the editing operations themselves called
/// with their undo flag.
/// </summary>
public sealed partial class LevelConstructor
{
    /// <summary>A change of a cell's protection flags, with the flags it had before, so that it can be taken back.</summary>
    public sealed class EditorActionProtection : EditorActionPosition
    {
        /// <summary>
        /// Holds the whole set of flags, not the difference, so undo can assign it back without
        /// knowing which flag was touched.
        /// </summary>
        public ProtectionKind Before;
    }

    /// <summary>
    /// Changes collected but not committed are dropped here, so a gesture has to commit before the
    /// next one starts.
    /// </summary>
    public void StartUndoRecord() => curUndoRecord = [];

    /// <summary>Pushes the record under way, when it holds a change, and marks the level as changed.</summary>
    public void CommitUndoRecord()
    {
        // A gesture that changed nothing must not cost the user a Ctrl+Z or mark the level as
        // changed.
        if (curUndoRecord.Count == 0)
            return;
        // The list itself goes onto the stack, so a fresh one must replace it; otherwise later
        // changes would grow a record already committed.
        curUndoStack.Add(curUndoRecord);
        curUndoRecord = [];
        m_level?.hasUnsavedChanges = true;
    }

    /// <summary>
    /// Forgets the history of all three tiers and any uncommitted changes.
    /// </summary>
    public void ResetUndoStacks()
    {
        firstTierUndoStack = [];
        secondTierUndoStack = [];
        thirdTierUndoStack = [];
        // The old list is no longer one of the three slots, so the current stack must be pointed
        // at a new one. It is the first tier's; when another tier is being edited,
        // SwitchUndoCurStack has to run afterwards.
        curUndoStack = firstTierUndoStack;
        curUndoRecord = [];
    }

    /// <summary>Points the current stack at the slot of the tier being edited, so each tier keeps its own history.</summary>
    public void SwitchUndoCurStack()
    {
        if (m_level is not { } level || m_curTier is not { } tier)
            return;
        // Tiers are compared by identity, so two tiers with equal contents still keep separate
        // histories. A tier that is none of the three leaves the current stack as it was.
        if (ReferenceEquals(tier, level.firstTier))
            curUndoStack = firstTierUndoStack;
        else if (ReferenceEquals(tier, level.secondTier))
            curUndoStack = secondTierUndoStack;
        else if (ReferenceEquals(tier, level.thirdTier))
            curUndoStack = thirdTierUndoStack;
    }

    private void Record(EditorAction action) => curUndoRecord.Add(action);

    private void Record(string type, string? objectType, object? snapshot) =>
        Record(
            new EditorAction
            {
                Type = type,
                ObjectType = objectType,
                Object = snapshot,
            }
        );

    /// <summary>
    /// For objects whose snapshot is not used to find them: undo reads the cell's position from Row
    /// and Column instead.
    /// </summary>
    private void RecordAt(string type, string? objectType, int row, int column, object? snapshot = null) =>
        Record(
            new EditorActionPosition
            {
                Type = type,
                ObjectType = objectType,
                Object = snapshot,
                Row = row,
                Column = column,
            }
        );

    /// <summary>
    /// The snapshot is taken at the call, and undo finds the element by the row and column in it,
    /// so the element must already have its position.
    /// </summary>
    public void ElementCreated(M3Element elem) => Record("create", "elem", elem.ToModel());

    public void ElementRemoved(M3Element elem) => Record("remove", "elem", elem.ToModel());

    public void CellCreated(M3Cell cell) => Record("create", "cell", cell.ToModel());

    /// <summary>
    /// Undo rebuilds the cell from this snapshot alone, so anything the model doesn't carry won't
    /// come back.
    /// </summary>
    public void CellRemoved(M3Cell cell) => Record("remove", "cell", cell.ToModel());

    /// <summary>
    /// The flags before the change are passed in, because the cell itself may already hold the new
    /// ones.
    /// </summary>
    public void CellProtected(M3Cell cell, ProtectionKind before) => RecordProtection("protect", cell, before);

    public void CellUnprotected(M3Cell cell, ProtectionKind before) => RecordProtection("unprotect", cell, before);

    private void RecordProtection(string type, M3Cell cell, ProtectionKind before) =>
        Record(
            new EditorActionProtection
            {
                Type = type,
                ObjectType = "cell",
                Object = cell.ToModel(),
                Row = cell.row,
                Column = cell.col,
                Before = before,
            }
        );

    /// <summary>
    /// Stores the gravity the cell has at this moment, and undo sets exactly that value, so call it
    /// before the new gravity is assigned.
    /// </summary>
    public void GravityChanged(M3Cell cell) => RecordAt("gravity", null, cell.row, cell.col, cell.gravity);

    /// <summary>
    /// Like GravityChanged, it must run while the cell still has its old order.
    /// </summary>
    public void GravityOrderChanged(M3Cell cell) =>
        RecordAt("gravityOrder", null, cell.row, cell.col, cell.gravityOrder);

    public void CellBlockerCreatedAt(M3CellBlocker blocker, int row, int column) =>
        RecordAt("create", "cellBlocker", row, column, blocker.ToModel());

    public void CellBlockerRemovedFrom(M3CellBlocker blocker, int row, int column) =>
        RecordAt("remove", "cellBlocker", row, column, blocker.ToModel());

    public void CellDynamicBlockerCreatedAt(M3CellDynamicBlocker blocker, int row, int column) =>
        RecordAt("create", "cellDynamicBlocker", row, column, blocker.ToModel());

    public void CellDynamicBlockerRemovedFrom(M3CellDynamicBlocker blocker, int row, int column) =>
        RecordAt("remove", "cellDynamicBlocker", row, column, blocker.ToModel());

    /// <summary>
    /// The level is kept on creation too, though only taking back a removal reads it, to create the
    /// spawner again.
    /// </summary>
    public void SpawnerCreatedAt(int row, int column, int level) => RecordSpawner("create", row, column, level);

    public void SpawnerRemovedFrom(int row, int column, int level) => RecordSpawner("remove", row, column, level);

    private void RecordSpawner(string type, int row, int column, int level) =>
        Record(
            new EditorActionSpawner
            {
                Type = type,
                ObjectType = "spawner",
                Row = row,
                Column = column,
                Level = level,
            }
        );

    public void ExitCreatedAt(int row, int column) => RecordAt("create", "exit", row, column);

    public void ExitRemovedFrom(int row, int column) => RecordAt("remove", "exit", row, column);

    public void WallCreated(M3Wall wall) => Record("create", "wall", wall.ToModel());

    public void WallRemoved(M3Wall wall) => Record("remove", "wall", wall.ToModel());

    public void PortalsPairCreated(M3Portal enter, M3Portal exit) => RecordPortals("create", enter, exit);

    public void PortalsPairRemoved(M3Portal enter, M3Portal exit) => RecordPortals("remove", enter, exit);

    /// <summary>
    /// Portals are recorded as a pair in one action, since undo removes or restores both ends
    /// together.
    /// </summary>
    private void RecordPortals(string type, M3Portal enter, M3Portal exit) =>
        Record(
            new EditorActionPortal
            {
                Type = type,
                ObjectType = "portal",
                Enter = PortalModel(enter, exit, enter, exit),
                Exit = PortalModel(exit, enter, enter, exit),
            }
        );

    // Each end as a record of its own cell and the other end's cell; both carry the entry's and the exit's directions.
    private static M3PortalModel PortalModel(M3Portal end, M3Portal other, M3Portal enter, M3Portal exit)
    {
        // A portal attached to a cell takes its position from that cell; its own row and col count
        // only when it has none. For an entry at (2, 3) and an exit at (5, 1), the entry's model
        // gets position (2, 3) and target (5, 1), and the exit's model the reverse.
        var (row, column) = end.cell is { } cell ? (cell.row, cell.col) : (end.row, end.col);
        var (targetRow, targetColumn) = other.cell is { } target ? (target.row, target.col) : (other.row, other.col);
        return new M3PortalModel
        {
            Row = row,
            Column = column,
            TargetRow = targetRow,
            TargetColumn = targetColumn,
            EnterDirection = enter.direction,
            ExitDirection = exit.direction,
        };
    }

    public void TopazCreated(M3Topaz topaz) => Record("create", "topaz", topaz.ToModel());

    public void TopazRemoved(M3Topaz topaz) => Record("remove", "topaz", topaz.ToModel());

    /// <summary>
    /// Each conveyor is turned into a model now, so later edits of the live conveyors don't reach
    /// the record.
    /// </summary>
    public void ConveyorFullCreated(IEnumerable<M3Conveyor> conveyors) =>
        ConveyorGroupCreated([.. conveyors.Select(conveyor => conveyor.ToModel())]);

    public void ConveyorFullRemoved(IEnumerable<M3Conveyor> conveyors) =>
        ConveyorGroupRemoved([.. conveyors.Select(conveyor => conveyor.ToModel())]);

    /// <summary>
    /// The array is stored as given, not copied, so the caller must not reuse it afterwards.
    /// </summary>
    public void ConveyorGroupCreated(M3ConveyorModel[] models) => Record("create", "conveyorGroup", models);

    public void ConveyorGroupRemoved(M3ConveyorModel[] models) => Record("remove", "conveyorGroup", models);

    public void CupcakeDirectionRemoved(M3Element elem, M3Direction direction) =>
        RecordDirection("remove", "cupcakeDirection", elem, direction);

    public void MoldsDirectionRemoved(M3Element elem, M3Direction direction) =>
        RecordDirection("remove", "moldDirection", elem, direction);

    /// <summary>
    /// The element's model is kept only for its row and column; undo adds Direction back to
    /// whatever matching part stands there.
    /// </summary>
    private void RecordDirection(string type, string objectType, M3Element elem, M3Direction direction) =>
        Record(
            new EditorActionDirection
            {
                Type = type,
                ObjectType = objectType,
                Object = elem.ToModel(),
                Direction = direction,
            }
        );

    public void ElementsGroupCreated(M3ElementModel[] models) => Record("create", "elemGroup", models);

    public void ElementsGroupRemoved(M3ElementModel[] models) => Record("remove", "elemGroup", models);

    public void ElementBlockerCreatedAt(M3ElementBlocker blocker, int row, int column) =>
        RecordAt("create", "elemBlocker", row, column, blocker.ToModel());

    public void ElementBlockerRemovedFrom(M3ElementBlocker blocker, int row, int column) =>
        RecordAt("remove", "elemBlocker", row, column, blocker.ToModel());

    /// <summary>
    /// No snapshot is needed, since undo shifts the field the opposite way.
    /// </summary>
    public void FieldShifted(M3Direction direction) =>
        Record(new EditorActionDirection { Type = "fieldShift", Direction = direction });

    /// <summary>
    /// Takes the tier that is being overwritten, not the pasted one, as undo pastes this model
    /// back.
    /// </summary>
    public void TierPasted(M3Tier replaced) => Record("pasteTier", null, replaced.ToModel());

    /// <summary>
    /// Here the verb sits in ObjectType and Type is "color", unlike the create and remove records.
    /// The clone keeps later edits of the colour out of the history.
    /// </summary>
    public void MarbleColorAdded(ColorData colorData) => Record("color", "add", colorData.Clone());

    public void MarbleColorRemoved(ColorData colorData) => Record("color", "remove", colorData.Clone());

    public void OnColorWeightChanged(ColorData before) => Record("color_weight", null, before.Clone());

    /// <summary>
    /// Limits are stored by kind and an edit may change the kind, so undo needs both: kindAfter to
    /// find the present entry, and the clone's own kind to put the old one back.
    /// </summary>
    public void SpawnLimitChanged(SpawnLimit before, M3SpawnKind kindAfter) =>
        Record(
            new EditorActionSpawnLimit
            {
                Type = "changed",
                ObjectType = "spawn_limit",
                Object = before.Clone(),
                Kind = kindAfter,
            }
        );

    /// <summary>
    /// Null is a valid earlier state, meaning no settings, and undo restores it as such. The
    /// dictionary is not copied.
    /// </summary>
    public void SmartDropChanged(Dictionary<string, object>? before) => Record("changed", "smart_drop", before);

    public void DiffcultyChanged(LevelDifficulty before) => Record("changed", "difficulty", before);

    /// <summary>
    /// The number counts from one. The spawner is stored uncloned and undo puts this same object
    /// into the tier, so pass a copy of the old state, not the instance being edited.
    /// </summary>
    public void OnSpawnerChanged(Spawner before, int number) =>
        RecordSpawnerItem("spawner_changed", null, before, number);

    /// <summary>
    /// The number is enough to remove the item again, so no spawner is stored.
    /// </summary>
    public void OnSpawnerItemAdded(int number) => RecordSpawnerItem("create", "spawner_item", null, number);

    public void OnSpawnerItemRemoved(Spawner removed, int number) =>
        RecordSpawnerItem("remove", "spawner_item", removed, number);

    private void RecordSpawnerItem(string type, string? objectType, Spawner? spawner, int number) =>
        Record(
            new EditorActionSpawner
            {
                Type = type,
                ObjectType = objectType,
                Object = spawner,
                Level = number,
            }
        );

    /// <summary>
    /// Undoing an addition reads only the limit's Kind, while undoing a removal hands this same
    /// object back to the tier.
    /// </summary>
    public void SpawnLimitAdded(SpawnLimit limit) => Record("create", "spawn_limit", limit);

    public void SpawnLimitRemoved(SpawnLimit limit) => Record("remove", "spawn_limit", limit);
}
