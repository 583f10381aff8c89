using System.Collections;

namespace Zentor.Board.Model.Geometry;

/// <summary>The filled slots of a window (bounds included) of a grid. A foreach over it allocates nothing.</summary>
public readonly struct ElementEnumerable<T>(int startRow, int endRow, int startColumn, int endColumn, T?[,] array)
    : IEnumerable<T>
    where T : class
{
    public ElementEnumerator<T> GetEnumerator() => new(startRow, endRow, startColumn, endColumn, array);

    public int Count(Func<T, bool> predicate)
    {
        var count = 0;
        foreach (var item in this)
        {
            if (predicate(item))
                count++;
        }
        return count;
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
