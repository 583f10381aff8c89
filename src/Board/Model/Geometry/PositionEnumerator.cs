using System.Collections;

namespace Zentor.Board.Model.Geometry;

/// <summary>
/// Walks a window row by row from the top, each row from left to right. An empty window yields nothing.
/// </summary>
public struct PositionEnumerator(int startRow, int endRow, int startColumn, int endColumn) : IEnumerator<Position>
{
    private readonly Position _start = new(startRow, startColumn);
    private Position _next = new(startRow, startColumn);

    public Position Current { get; private set; }

    readonly object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (_next.Row > endRow || _next.Column > endColumn)
        {
            Current = default;
            return false;
        }

        Current = _next;
        _next = _next.Column < endColumn ? _next + Position.Right : new Position(_next.Row + 1, _start.Column);
        return true;
    }

    public void Reset()
    {
        _next = _start;
        Current = default;
    }

    public readonly void Dispose() { }
}
