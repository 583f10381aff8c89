using System.Runtime.InteropServices;

namespace Quorvel.Platform.Tweens;

// A step looks only at the items that are running and at the one that starts next.
public sealed partial class Sequence
{
    /// <summary>Every item; by start time and then by order of insertion unless <see cref="_isUnsorted"/>.</summary>
    private readonly List<Item> _items = [];

    /// <summary>
    /// Whether items have been added out of order since the sequence last looked at them. A timeline that is built
    /// before it plays takes thousands of items in no order, and inserting each in its place would move the rest.
    /// </summary>
    private bool _isUnsorted;

    /// <summary>The tweens that have begun and not ended, by order of insertion.</summary>
    private readonly List<Item> _running = [];

    // What sorting takes, kept for the next sort of any sequence on the thread.
    [ThreadStatic]
    private static long[]? t_keys;

    [ThreadStatic]
    private static long[]? t_sortedKeys;

    [ThreadStatic]
    private static Item[]? t_byOrder;

    /// <summary>The items as a yoyo meets them on its way back.</summary>
    private List<Item>? _mirrored;

    private int _next;

    private protected override double NextInnerEvent
    {
        get
        {
            var next = _next < Agenda.Count ? ClockTimeOf(Agenda[_next].At) : double.PositiveInfinity;
            foreach (var item in _running)
            {
                if (item.Tween!.IsRunning)
                    next = Math.Min(next, item.Tween.NextEvent);
            }
            return next;
        }
    }

    private List<Item> Agenda => RunsBackwards ? _mirrored ??= Mirror() : Items;

    /// <summary>Every item, by start time and then by order of insertion.</summary>
    private List<Item> Items
    {
        get
        {
            if (_isUnsorted)
            {
                // The order of insertion makes every key unique, so this is the order that inserting would have made.
                SortByKeys(_items);
                _isUnsorted = false;
            }
            return _items;
        }
    }

    internal double ClockTimeOfEnd(Tween child) =>
        ClockTimeOf(RunsBackwards ? LoopSeconds - child.OffsetInParent : child.EndInParent);

    internal override void ForgetStart()
    {
        foreach (var item in Items)
            item.Tween?.ForgetStart();
    }

    private protected override void RewindContents(bool isRepeat)
    {
        _next = 0;
        _running.Clear();
        if (_mirrored?.Count != Items.Count)
            _mirrored = null;

        if (isRepeat && LoopType == LoopType.Restart)
            SnapContents(Loop, toEnd: RunsBackwards);
        else if (isRepeat && LoopType == LoopType.Incremental)
            ForgetStart();
    }

    private protected override void PoseContents(double time, float loopFraction)
    {
        foreach (var item in _running)
            item.Tween!.Pose(time);
    }

    // Of several tweens on one value, the one nearest to the edge must have the last word.
    private protected override void SnapContents(int loop, bool toEnd)
    {
        for (var i = 0; i < Items.Count; i++)
            Items[toEnd ? i : Items.Count - 1 - i].Tween?.SnapToEdge(toEnd);
    }

    // Merges the running items with those that start now, by order of insertion.
    private protected override void FireContents(double now)
    {
        var slot = 0;
        while (IsRunning)
        {
            var isNextDue = _next < Agenda.Count && ClockTimeOf(Agenda[_next].At) <= now;
            if (isNextDue && (slot == _running.Count || Agenda[_next].Order < _running[slot].Order))
                Start(Agenda[_next++], slot);
            else if (slot == _running.Count)
                return;
            else if (FireRunning(slot, now))
                slot++;
        }
    }

    private protected override void KillContents()
    {
        foreach (var item in Items)
            item.Tween?.Kill();
    }

    private void Start(Item item, int slot)
    {
        Raise(item.Callback);
        if (item.Tween is not { IsKilled: false } tween)
            return;
        _running.Insert(slot, item);
        tween.Begin(ClockTimeOf(item.At), RunsBackwards);
    }

    /// <returns>Whether the item is still running.</returns>
    private bool FireRunning(int slot, double now)
    {
        var tween = _running[slot].Tween!;
        tween.Fire(now);
        if (!tween.IsRunning)
            _running.RemoveAt(slot);
        return tween.IsRunning;
    }

    // An item put behind the play head is not lost: it is the next to start, and several put there start by time and
    // then in the order they were put. Playing forward, the items from the play head on are the ones not yet started,
    // and they stay in order; those before it may not be, once a late one has started.
    private void Schedule(float at, Tween? tween, Action? callback)
    {
        var item = new Item(at, _items.Count, tween, callback);
        if (!IsRunning)
        {
            _isUnsorted |= _items.Count > 0 && item.CompareTo(_items[^1]) < 0;
            _items.Add(item);
            return;
        }

        var items = Items;
        items.Insert(PlaceOf(items, item, from: RunsBackwards ? 0 : _next), item);
    }

    // Where an item goes among the sorted ones from an index on: after every one that comes before it (none is equal,
    // as each has an order of its own). The sort and this search are loops of our own, compiled ahead like the rest of
    // the game: the library's generic ones over these types would run as the runtime's first, unoptimised code, since
    // a timeline sorts once a pass and they are never called often enough to be compiled again.
    private static int PlaceOf(List<Item> items, Item item, int from)
    {
        var sorted = CollectionsMarshal.AsSpan(items);
        var (low, high) = (from, sorted.Length);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (sorted[middle].CompareTo(item) < 0)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    // A turn's timeline takes a couple of thousand items at once. Every item's order of insertion is a number of its
    // own from 0 up, so one number apiece, the time above that order, is sorted, and each item is put where its key
    // ended up: much cheaper than comparing and moving the items themselves, and the same order, as no two keys match.
    private static void SortByKeys(List<Item> items)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var keys = Scratch(ref t_keys, all.Length);
        var byOrder = Scratch(ref t_byOrder, all.Length);
        for (var i = 0; i < all.Length; i++)
        {
            keys[i] = all[i].Key;
            byOrder[all[i].Order] = all[i];
        }
        SortAsNumbers(keys, Scratch(ref t_sortedKeys, all.Length));
        for (var i = 0; i < all.Length; i++)
            all[i] = byOrder[(int)(keys[i] & int.MaxValue)];
        byOrder.Clear();
    }

    // A byte at a time from the lowest, each pass keeping the order of the one before, so no input is a bad one; a
    // byte that every key shares moves nothing and is passed over, as most of the order's and the time's high ones are.
    internal static void SortAsNumbers(Span<long> keys, Span<long> spare)
    {
        if (keys.Length < 2)
            return;
        Span<int> starts = stackalloc int[256];
        var isInSpare = false;
        for (var shift = 0; shift < 64; shift += 8)
        {
            var from = isInSpare ? spare : keys;
            var to = isInSpare ? keys : spare;
            starts.Clear();
            foreach (var key in from)
                starts[Digit(key, shift)]++;
            if (starts[Digit(from[0], shift)] == from.Length)
                continue;

            var start = 0;
            for (var digit = 0; digit < starts.Length; digit++)
            {
                var count = starts[digit];
                starts[digit] = start;
                start += count;
            }
            foreach (var key in from)
                to[starts[Digit(key, shift)]++] = key;
            isInSpare = !isInSpare;
        }
        if (isInSpare)
            spare.CopyTo(keys);
    }

    // The key's bits with its sign turned over, so that as an unsigned number it keeps its order among signed ones.
    private static int Digit(long key, int shift) => (int)((ulong)(key ^ long.MinValue) >> shift) & 0xFF;

    private static Span<T> Scratch<T>(ref T[]? buffer, int length)
    {
        if (buffer is null || buffer.Length < length)
            buffer = new T[Math.Max(length, 2 * (buffer?.Length ?? 0))];
        return new Span<T>(buffer, 0, length);
    }

    private List<Item> Mirror() =>
        [.. Items.Select(item => item with { At = LoopSeconds - item.End, Order = -item.Order }).Order()];

    private readonly record struct Item(float At, int Order, Tween? Tween, Action? Callback) : IComparable<Item>
    {
        public float End => Tween?.EndInParent ?? At;

        // The order of (At, Order) as pairs, with a time that is not a number first, but without a comparer per field:
        // a turn's timeline sorts thousands of items.
        public int CompareTo(Item other) =>
            At < other.At ? -1
            : At > other.At ? 1
            : At == other.At || float.IsNaN(At) && float.IsNaN(other.At) ? Order.CompareTo(other.Order)
            : At.CompareTo(other.At);

        /// <summary>A number in the order of <see cref="CompareTo"/>: the time's bits above the order of insertion.</summary>
        public long Key => (long)OrderedBits(At) << 32 | (uint)Order;

        // As integers, the bits of positive floats are in their order and those of negative ones in reverse; both
        // zeros are one time, and a time that is not a number comes first.
        private static int OrderedBits(float time)
        {
            if (float.IsNaN(time))
                return int.MinValue;
            var bits = time == 0f ? 0 : BitConverter.SingleToInt32Bits(time);
            return bits >= 0 ? bits : bits ^ int.MaxValue;
        }
    }
}
