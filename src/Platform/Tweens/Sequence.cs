namespace Quorvel.Platform.Tweens;

/// <summary>
/// A timeline of tweens, callbacks and other sequences. Everything on it happens in time order, and what falls on
/// one instant in the order it was added. It can be added to while it plays.
/// </summary>
public sealed partial class Sequence : Tween
{
    private float _lastAppendSeconds;

    public Sequence()
        : base(loopSeconds: 0f) { }

    /// <summary>
    /// A timeline with room for as many items as one like it held before: a turn's takes a couple of thousand, and
    /// growing to them from four leaves about as much again behind in the arrays it outgrew.
    /// </summary>
    public Sequence(int capacity)
        : this() => _items.Capacity = Math.Max(capacity, 0);

    /// <summary>How many tweens and callbacks have been put on it.</summary>
    public int ItemCount => _items.Count;

    /// <summary>Takes over a tween and starts it at a time, plus its own delay. No tween adds nothing.</summary>
    public Sequence Insert(float atSeconds, Tween? tween)
    {
        if (IsKilled || tween is null || tween.IsKilled)
            return this;
        if (tween.Parent is not null || IsWithin(tween))
            throw new InvalidOperationException("A tween can be in only one sequence, and not in itself.");

        tween.JoinParent(this, NotNegative(atSeconds) + tween.DelaySeconds);
        Schedule(tween.OffsetInParent, tween, callback: null);
        ExtendTo(tween.EndInParent);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action? callback)
    {
        if (IsKilled || callback is null)
            return this;

        Schedule(NotNegative(atSeconds), tween: null, callback);
        ExtendTo(NotNegative(atSeconds));
        return this;
    }

    /// <summary>Adds a tween after everything else.</summary>
    public Sequence Append(Tween? tween) => Insert(MarkAppend(), tween);

    public Sequence AppendCallback(Action? callback) => InsertCallback(MarkAppend(), callback);

    public Sequence AppendInterval(float seconds)
    {
        ExtendTo(MarkAppend() + NotNegative(seconds));
        return this;
    }

    /// <summary>Adds a tween that starts together with what was appended last.</summary>
    public Sequence Join(Tween? tween) => Insert(_lastAppendSeconds, tween);

    private static float NotNegative(float seconds) => seconds > 0f ? seconds : 0f;

    private float MarkAppend() => _lastAppendSeconds = LoopSeconds;

    private bool IsWithin(Tween tween) => tween == this || Parent?.IsWithin(tween) == true;
}
