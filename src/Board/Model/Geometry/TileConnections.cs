namespace Zentor.Board.Model.Geometry;

/// <summary>Which of a cell's eight neighbours belong to the same connected surface. Top is the row above.</summary>
public readonly record struct TileConnections(
    bool Left = false,
    bool Right = false,
    bool Top = false,
    bool Bottom = false,
    bool TopLeft = false,
    bool TopRight = false,
    bool BottomLeft = false,
    bool BottomRight = false
)
{
    /// <summary>Asks about each of the positions around a cell.</summary>
    public static TileConnections Around(Position cell, Func<Position, bool> isConnected) =>
        new(
            isConnected(cell + Position.Left),
            isConnected(cell + Position.Right),
            isConnected(cell + Position.Up),
            isConnected(cell + Position.Down),
            isConnected(cell + Position.UpLeft),
            isConnected(cell + Position.UpRight),
            isConnected(cell + Position.DownLeft),
            isConnected(cell + Position.DownRight)
        );
}
