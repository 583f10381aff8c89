using System.Collections;

namespace Zentor.Board.Model.Geometry;

/// <summary>
/// Every position of a window (bounds included) in reading order. A foreach over it allocates nothing.
/// </summary>
public readonly struct PositionEnumerable(int startRow, int endRow, int startColumn, int endColumn)
    : IEnumerable<Position>
{
    public PositionEnumerator GetEnumerator() => new(startRow, endRow, startColumn, endColumn);

    IEnumerator<Position> IEnumerable<Position>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
