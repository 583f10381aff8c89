using System.Runtime.InteropServices;

namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>Zeroed samples for one rendering, held outside the managed heap and handed back to the system on disposal.</summary>
/// <remarks>
/// A piece of music needs tens of megabytes of them for a second. As arrays they would die on the large object heap,
/// whose pages the collector then keeps, since a game that allocates little collects too seldom to give them back.
/// </remarks>
internal sealed unsafe class Scratch<T> : IDisposable
    where T : unmanaged
{
    private T* _items;

    public Scratch(int length)
    {
        Length = length;
        _items = (T*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), (nuint)sizeof(T));
    }

    public int Length { get; }

    public Span<T> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(_items is null, this);
            return new(_items, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(_items);
        _items = null;
    }
}
