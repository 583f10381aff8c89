using Zentor.Board.Model.Geometry;

namespace Zentor.Editor.Library;

/// <summary>Receives the add and remove requests of the overlay grid's cells; the level editor.</summary>
public interface ILevelGridCellDelegate
{
    /// <summary>True when something was added.</summary>
    bool AddObjectToCell(LevelGridCell cell, LevelGridCellSide side, bool justClicked);

    /// <summary>True when something was removed.</summary>
    bool RemoveObjectFromCell(LevelGridCell cell, LevelGridCellSide side);

    /// <summary>The left-button stroke ended; <paramref name="cell"/> may be none.</summary>
    void AddFinished(LevelGridCell? cell);

    /// <summary>The pointer left the cell through <paramref name="side"/> during a stroke.</summary>
    void ProcessCellSide(LevelGridCell cell, LevelGridCellSide side);

    /// <summary>The grid's cell at a place, for a stroke that crossed it between two frames; none outside the grid.</summary>
    LevelGridCell? GridCellAt(int row, int column) => null;
}
