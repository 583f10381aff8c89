/*
 * Draws positions from a PositionEnumerator and stops at each one whose slot in the array is not
 * null.
 */
using System.Collections;

namespace Zentor.Board.Model.Geometry;

/// <summary>Walks a window of a grid in reading order, skipping its empty slots.</summary>
public struct ElementEnumerator<T>(int startRow, int endRow, int startColumn, int endColumn, T?[,] array)
    : IEnumerator<T>
    where T : class
{
    /// <summary>
    /// Must not be readonly, or MoveNext would advance a copy and the walk would not move on.
    /// </summary>
    private PositionEnumerator _positions = new(startRow, endRow, startColumn, endColumn);

    public T Current { get; private set; } = null!;

    readonly object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        while (_positions.MoveNext())
        {
            var (row, column) = _positions.Current;
            // The window is not clipped here, so a position outside the array throws.
            if (array[row, column] is { } item)
            {
                Current = item;
                return true;
            }
        }
        return false;
    }

    public void Reset()
    {
        _positions.Reset();
        Current = null!;
    }

    public readonly void Dispose() { }
}
