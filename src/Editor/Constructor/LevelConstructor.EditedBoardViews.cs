using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Spawning;

namespace Zentor.Editor.Constructor;

// The views of the edited board, the opening of a tier and the spawner and spawn-limit lists, as the board edits call
// them. Until the editor's views are built they show nothing; the two conveyor queries and the pending portal already
// act on the model, since the edits depend on them.
public sealed partial class LevelConstructor
{
    public void OpenTier(M3Tier tier)
    {
        m_curTier = tier;
        SwitchUndoCurStack();
    }

    public void UpdateVisualForCell(M3Cell cell, bool updateBorders, bool updateNear) { }

    public void RemoveVisualForCell(M3Cell cell) { }

    public void UpdateGravityVisual(M3Cell cell) { }

    public void RemoveGravityArrow(M3Cell cell) { }

    public void UpdateProtectedVisuals(M3Cell cell) { }

    public void RemoveProtectedView(M3Cell cell) { }

    public void RemoveModifierView(M3Element element) { }

    public void UpdatePositionVisualForCell(M3Cell cell) { }

    public void UpdatePositionForGravityArrow(M3Cell cell) { }

    public void UpdatePositionForProtectedViews(M3Cell cell) { }

    public void UpdatePositionForModifierViews(M3Element element) { }

    public void UpdatePositionVisualForElement(M3Element element) { }

    public void UpdatePositionVisualForWall(M3Wall wall) { }

    public void UpdateVisualForElement(M3Element elem) { }

    public void RemoveVisualForElement(M3Element elem) { }

    public void CreateVisualForHearts(M3HeartsElem elem) { }

    public void RemoveHeartsVisual(M3HeartsElem? heartsElem) { }

    public void UpdateVisualForWall(M3Wall wall) { }

    public void RemoveVisualForWall(M3Wall wall) { }

    public void UpdateVisualForConveyor(M3Conveyor conveyor) { }

    public void RemoveVisualsForConveyor(M3Conveyor conveyor) { }

    public void CreateTopazView(int row, int col) { }

    public void RemoveTopazView(int row, int col) { }

    public void CreateVisualLineForPortalEnter(M3Portal portal) { }

    public void RemoveVisualLineForPortalEnter(M3Portal portal) { }

    /// <summary>Drops the entry of a portal whose exit was never placed.</summary>
    public void RemoveCurEnterPortal()
    {
        if (curEnterPortal?.cell is { } cell && cell.portalEnter == curEnterPortal)
            cell.portalEnter = null;
        curEnterPortal = null;
    }

    /// <summary>The conveyors reachable from <paramref name="conveyor"/> over their joins, itself first.</summary>
    public List<M3Conveyor> GetFullConveyorFrom(M3Conveyor conveyor)
    {
        var found = new List<M3Conveyor>();
        var stack = new Stack<M3Conveyor>([conveyor]);
        while (stack.TryPop(out var current))
        {
            if (found.Contains(current))
                continue;
            found.Add(current);
            foreach (var direction in current.connectDirections.directions)
            {
                var step = Position.Step(direction);
                var (r, c) = (current.row + step.Row, current.col + step.Column);
                if (r >= 0 && c >= 0 && r < MaxRowCount && c < MaxColCount && m_curTier!.conveyors[r, c] is { } next)
                    stack.Push(next);
            }
        }
        return found;
    }

    /// <summary>Joins the conveyor at (cRow, cCol), when it belongs to the stroke, to the stroke's newest cell.</summary>
    public void CheckConveyorConnections(int cRow, int cCol, M3Direction connectDirection)
    {
        if (m_curTier is not { } tier || cRow < 0 || cCol < 0 || cRow >= MaxRowCount || cCol >= MaxColCount)
            return;
        if (tier.cells[cRow, cCol] is null || tier.conveyors[cRow, cCol] is not { } neighbour)
            return;
        if (!curDrawingConveyors.Contains(neighbour) || curDrawingConveyors.Count == 0)
            return;
        neighbour.connectDirections.AddDirection(connectDirection);
        curDrawingConveyors[^1].connectDirections.AddDirection(connectDirection.Invert());
        UpdateVisualForConveyor(neighbour);
    }

    public void RemoveSpawnerItem(int number) { }

    public void CreateSpawnerItem(Spawner spawner, int number) { }

    public void RemoveSpawnLimitItem(M3SpawnKind kind) { }

    public void CreateSpawnLimitItem(SpawnLimit limit) { }

    public void SetupSpawnLimitItemCell(M3SpawnKind kind, SpawnLimit limit) { }
}
