namespace Zentor.Board.Model.Geometry;

/// <summary>The part of a cell that the editor's pointer is over.</summary>
public enum LevelGridCellSide
{
    kNone = 0,
    kCenter = 1,
    kTop = 2,
    kBottom = 3,
    kLeft = 4,
    kRight = 5,
}
