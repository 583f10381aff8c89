namespace Quorvel.Platform.Animation.Keys;

/// <summary>
/// The stretches of a track's time over which its value does not change by a bit, each from its start up to but not
/// including its end, in order. A clip that loops through such a stretch need not show its pose again.
/// </summary>
internal sealed class StillSpans((float From, float To)[] spans)
{
    /// <summary>For a track that may change at any time.</summary>
    public static StillSpans None { get; } = new([]);

    /// <summary>Whether both times lie in one stretch, so that the value at the one is the value at the other.</summary>
    public bool Holds(float from, float to)
    {
        var (low, high) = (0, spans.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (spans[middle].From <= from)
                low = middle + 1;
            else
                high = middle;
        }
        if (low == 0)
            return false;
        var (start, end) = spans[low - 1];
        return from < end && to >= start && to < end;
    }
}
