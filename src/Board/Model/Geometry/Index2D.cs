/*
 * Holds a row and column that Shift changes in place, so shifting a copy leaves the source alone.
 */
namespace Zentor.Board.Model.Geometry;

/// <summary>A movable index into a grid.</summary>
public struct Index2D(int row, int col)
{
    public int r = row;
    public int c = col;

    public readonly bool IsValid(int rowCount, int colCount) => r >= 0 && r < rowCount && c >= 0 && c < colCount;

    public void Shift(M3Direction direction, int count)
    {
        // Center and None give a zero offset; a negative count steps backward.
        var offset = Position.Step(direction) * count;
        Shift(offset.Row, offset.Column);
    }

    public void Shift(int rowDelta, int colDelta)
    {
        r += rowDelta;
        c += colDelta;
    }
}
