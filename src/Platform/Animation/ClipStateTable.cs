/*
 * Removing a state empties its slot instead of closing the gap, so a loop over the span keeps its
 * place while states leave. Adding and removing both raise a version number, which the enumerator
 * checks at each step, throwing after a change; code that removes what it enumerates must
 * therefore copy the states first.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Quorvel.Platform.Animation;

/// <summary>A player's states. Each keeps its slot for life, and a new one takes the lowest empty slot.</summary>
internal sealed class ClipStateTable : IEnumerable<ClipState>
{
    private readonly List<ClipState?> _slots = [];
    private int _version;

    /// <summary>For the loops of every frame. States may be removed during one.</summary>
    public ReadOnlySpan<ClipState?> Slots => CollectionsMarshal.AsSpan(_slots);

    /// <summary>
    /// Scans the current names, since a state can be renamed; if two share one, the lower slot
    /// wins.
    /// </summary>
    public ClipState? Find(string name)
    {
        foreach (var state in Slots)
        {
            if (state is not null && state.Name == name)
                return state;
        }
        return null;
    }

    public void Add(ClipState state)
    {
        // After B leaves A, B, C, the slots are A, null, C, and the next state takes slot 1.
        var empty = _slots.IndexOf(null);
        if (empty < 0)
            _slots.Add(state);
        else
            _slots[empty] = state;
        _version++;
    }

    public void Remove(ClipState state)
    {
        // The state must be in the table: for any other, IndexOf gives -1 and the indexer throws.
        _slots[_slots.IndexOf(state)] = null;
        state.Invalidate();
        _version++;
    }

    public IEnumerator<ClipState> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Enumerator(ClipStateTable table) : IEnumerator<ClipState>
    {
        private readonly int _version = table._version;
        private int _index = -1;

        public ClipState Current =>
            Slots.ElementAtOrDefault(_index) ?? throw new InvalidOperationException("Enumerator is invalid");

        object IEnumerator.Current => Current;

        private List<ClipState?> Slots
        {
            get
            {
                ThrowIfModified();
                return table._slots;
            }
        }

        public bool MoveNext()
        {
            // Steps before looking, so the first call goes from -1 to slot 0.
            do _index++;
            while (_index < Slots.Count && Slots[_index] is null);
            return _index < Slots.Count;
        }

        public void Reset()
        {
            ThrowIfModified();
            _index = -1;
        }

        public void Dispose() { }

        private void ThrowIfModified()
        {
            if (_version != table._version)
                throw new InvalidOperationException("The collection has been modified, this Enumerator is invalid");
        }
    }
}
