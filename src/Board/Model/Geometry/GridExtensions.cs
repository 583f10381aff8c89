namespace Zentor.Board.Model.Geometry;

/// <summary>Operations on the [row, column] arrays that hold a board.</summary>
public static class GridExtensions
{
    /// <summary>The filled slots of the whole grid in reading order.</summary>
    public static ElementEnumerable<T> Filled<T>(this T?[,] grid)
        where T : class => new(0, grid.GetLength(0) - 1, 0, grid.GetLength(1) - 1, grid);

    public static bool Covers<T>(this T[,] grid, Position position) =>
        new Index2D(position.Row, position.Column).IsValid(grid.GetLength(0), grid.GetLength(1));

    /// <summary>What the slot holds; null for an empty slot and outside the grid.</summary>
    public static T? At<T>(this T?[,] grid, Position position)
        where T : class => grid.Covers(position) ? grid[position.Row, position.Column] : null;

    /// <summary>A grid of another size that holds what still fits, from the top left.</summary>
    public static T[,] Resized<T>(this T[,] grid, int rows, int columns)
    {
        var resized = new T[rows, columns];
        var lastRow = Math.Min(rows, grid.GetLength(0)) - 1;
        var lastColumn = Math.Min(columns, grid.GetLength(1)) - 1;
        foreach (var (row, column) in new PositionEnumerable(0, lastRow, 0, lastColumn))
            resized[row, column] = grid[row, column];
        return resized;
    }
}
