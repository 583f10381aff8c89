using Newtonsoft.Json;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Records;

namespace Zentor.Editor.Constructor;

/// <summary>
/// Conveyors, drawn belt by belt with the left button held: a stroke joins its belts and clears the walls across its
/// run.
/// </summary>
public sealed partial class LevelConstructor
{
    // What the conveyor stroke under way changed before the belt is recorded: the belt it started on, as it was, and
    // the walls it took away. It goes into the stroke's one record, ahead of the belt, when the stroke ends.
    internal readonly List<EditorAction> m_conveyorStrokeRecord = [];

    public bool DrawConveyor(int row, int col, M3Direction direction, bool fromUndo, M3Conveyor? undoConveyor)
    {
        if (!IsDrawableCell(row, col) || Tier.cells[row, col]!.blocker is not null)
            return false;
        if (fromUndo)
        {
            if (undoConveyor is null)
                return false;
            (undoConveyor.row, undoConveyor.col) = (row, col);
            Tier.conveyors[row, col] = undoConveyor;
            allConveyors.Add(undoConveyor);
            UpdateVisualForConveyor(undoConveyor);
            return true;
        }
        if (Tier.conveyors[row, col] is { } existing)
        {
            if (curDrawingConveyors.Count == 0)
            {
                // The belt is recorded as it was, so that undoing the stroke draws it again instead of deleting it.
                var belt = GetFullConveyorFrom(existing);
                var start = curUndoRecord.Count;
                ConveyorFullRemoved(belt);
                m_conveyorStrokeRecord.AddRange(curUndoRecord.Skip(start));
                curUndoRecord.RemoveRange(start, curUndoRecord.Count - start);
                curDrawingConveyors.AddRange(belt);
                existing.direction = direction;
            }
            else if (!curDrawingConveyors.Contains(existing))
                return false;
            UpdateVisualForConveyor(existing);
            return true;
        }

        if (
            curDrawingConveyors.Count > 0
            && !curDrawingConveyors.Any(c => AreSideNeighbours(c.Position, new(row, col)))
        )
            return false;
        var conveyor = new M3Conveyor
        {
            row = row,
            col = col,
            direction = direction,
        };
        Tier.conveyors[row, col] = conveyor;
        allConveyors.Add(conveyor);
        curDrawingConveyors.Add(conveyor);
        var recorded = curUndoRecord.Count;
        if (direction is M3Direction.Left or M3Direction.Right)
        {
            RemoveVerticalWallAt(row, col, LevelGridCellSide.kRight, false);
            RemoveVerticalWallAt(row, col, LevelGridCellSide.kLeft, false);
        }
        else
        {
            RemoveHorizontalWallAt(row, col, LevelGridCellSide.kTop, false);
            RemoveHorizontalWallAt(row, col, LevelGridCellSide.kBottom, false);
        }
        // The walls go into the stroke's one record, so that undoing the belt puts them back.
        m_conveyorStrokeRecord.AddRange(curUndoRecord.Skip(recorded));
        CheckConveyorConnections(row, col - 1, M3Direction.Right);
        CheckConveyorConnections(row, col + 1, M3Direction.Left);
        CheckConveyorConnections(row - 1, col, M3Direction.Down);
        CheckConveyorConnections(row + 1, col, M3Direction.Up);
        UpdateVisualForConveyor(conveyor);
        return true;
    }

    public void EndConveyorDrawing()
    {
        if (curDrawingConveyors.Count > 0)
        {
            StartUndoRecord();
            curUndoRecord.AddRange(m_conveyorStrokeRecord);
            ConveyorFullCreated(curDrawingConveyors);
            if (!GivesTheBeltBackUnchanged(curUndoRecord))
                CommitUndoRecord();
        }
        curDrawingConveyors.Clear();
        m_conveyorStrokeRecord.Clear();
    }

    // A stroke that only pressed on a belt, aiming it where it already pointed, leaves nothing to take back.
    private static bool GivesTheBeltBackUnchanged(List<EditorAction> record) =>
        record
            is [
                { Type: "remove", Object: M3ConveyorModel[] before },
                { Type: "create", Object: M3ConveyorModel[] after },
            ]
        && JsonConvert.SerializeObject(before) == JsonConvert.SerializeObject(after);

    public bool RemoveConveyorAt(int row, int col, bool fromUndo)
    {
        if (!IsInside(row, col) || Tier.conveyors[row, col] is not { } conveyor)
            return false;
        if (!fromUndo)
        {
            var group = GetFullConveyorFrom(conveyor);
            foreach (var part in group)
            {
                allConveyors.Remove(part);
                Tier.conveyors[part.row, part.col] = null;
                RemoveVisualsForConveyor(part);
            }
            ConveyorFullRemoved(group);
            return true;
        }

        foreach (var direction in conveyor.connectDirections.directions.ToList())
        {
            var near = conveyor.Position + direction;
            if (!IsInside(near.Row, near.Column) || Tier.conveyors[near.Row, near.Column] is not { } neighbour)
                continue;
            conveyor.connectDirections.RemoveDirection(direction);
            neighbour.connectDirections.RemoveDirection(direction.Invert());
            UpdateVisualForConveyor(neighbour);
        }
        allConveyors.Remove(conveyor);
        Tier.conveyors[row, col] = null;
        RemoveVisualsForConveyor(conveyor);
        return true;
    }
}
