using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer;

/// <summary>Where the cells of a tier lie in board space, whose origin is the middle of the tier's inclusive window.</summary>
public readonly record struct BoardGeometry(Vector2 CellSize, int StartRow, int EndRow, int StartColumn, int EndColumn)
{
    private Vector2 FieldCenter => new Vector2(StartColumn + EndColumn, StartRow + EndRow) / 2f;

    /// <summary>The centre of a block of cells, given by its top left one. Rows grow downward.</summary>
    public Vector3 CenterOf(int row, int col, int height = 1, int width = 1)
    {
        var middle = new Vector2(col, row) + new Vector2(Math.Max(width - 1, 0), Math.Max(height - 1, 0)) / 2f;
        return new Vector3((middle.X - FieldCenter.X) * CellSize.X, (FieldCenter.Y - middle.Y) * CellSize.Y, 0f);
    }

    /// <summary>A horizontal wall stands on the top edge of its cell, a vertical one on the left edge.</summary>
    public Vector3 CenterOf(M3Wall wall) =>
        CenterOf(wall.row, wall.col)
        + (wall.horizontal ? Vector3.UnitY * CellSize.Y : -Vector3.UnitX * CellSize.X) / 2f;

    /// <summary>The cell that a point falls in, which may lie outside the window.</summary>
    public Position CellAt(Vector2 point) =>
        new(
            Scalar.FloorToInt(FieldCenter.Y + 0.5f - point.Y / CellSize.Y),
            Scalar.FloorToInt(FieldCenter.X + 0.5f + point.X / CellSize.X)
        );
}
