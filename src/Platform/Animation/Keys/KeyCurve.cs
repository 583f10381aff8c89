using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Animation.Keys;

/// <summary>The motion through a row of keys, constant before the first and after the last.</summary>
internal sealed class KeyCurve
{
    private readonly Key[] _keys;
    private readonly (Vector4 In, Vector4 Out)[] _tangents;

    /// <param name="isSeamless">Whether the last key runs on into the first, as at the seam of a loop.</param>
    public KeyCurve(Key[] keys, bool isSeamless)
    {
        _keys = keys;
        _tangents = new (Vector4, Vector4)[keys.Length];
        var last = keys.Length - 1;
        var atEnds = isSeamless && last > 0 ? SmoothTangent(Slope(last - 1), Slope(0)) : Vector4.Zero;
        for (var i = 0; i <= last; i++)
        {
            var smooth = i == 0 || i == last ? atEnds : SmoothTangent(Slope(i - 1), Slope(i));
            _tangents[i] = keys[i].Tangents ?? (smooth, smooth);
        }
    }

    public Vector4 Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        ref readonly var from = ref _keys[next - 1];
        ref readonly var to = ref _keys[next];
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (to.Ease is { } ease)
            return from.Value + (to.Value - from.Value) * ease.Evaluate(t);

        var bend = span * t * (1f - t) * ((1f - t) * _tangents[next - 1].Out - t * _tangents[next].In);
        return from.Value + (to.Value - from.Value) * (t * t * (3f - 2f * t)) + bend;
    }

    /// <summary>
    /// Before the first key, after the last, and between two keys of the same value that leave and arrive flat or by an
    /// ease: there every time gives the key's value, bit for bit, as long as it holds no negative zero and no NaN,
    /// which adding a zero could change.
    /// </summary>
    public StillSpans StillSpans()
    {
        var spans = new List<(float From, float To)> { (float.NegativeInfinity, _keys[0].Time) };
        for (var i = 0; i + 1 < _keys.Length; i++)
        {
            ref readonly var from = ref _keys[i];
            ref readonly var to = ref _keys[i + 1];
            var isFlat = to.Ease is not null || _tangents[i].Out == Vector4.Zero && _tangents[i + 1].In == Vector4.Zero;
            if (isFlat && from.Time < to.Time && IsPlain(from.Value) && from.Value == to.Value)
                spans.Add((from.Time, to.Time));
        }
        spans.Add((_keys[^1].Time, float.PositiveInfinity));
        return new([.. spans]);
    }

    private static bool IsPlain(Vector4 value) =>
        IsPlain(value.X) && IsPlain(value.Y) && IsPlain(value.Z) && IsPlain(value.W);

    private static bool IsPlain(float value) => !float.IsNaN(value) && !(value == 0f && float.IsNegative(value));

    // The harmonic mean of the slopes, and flat at a turning point: this is what rules out overshoot.
    private static Vector4 SmoothTangent(Vector4 before, Vector4 after)
    {
        var product = before * after;
        return Vector4.ConditionalSelect(
            Vector4.GreaterThan(product, Vector4.Zero),
            2f * product / (before + after),
            Vector4.Zero
        );
    }

    // Two keys at one time are a cut, which has no slope.
    private Vector4 Slope(int from)
    {
        var span = _keys[from + 1].Time - _keys[from].Time;
        return span > 0f ? (_keys[from + 1].Value - _keys[from].Value) / span : Vector4.Zero;
    }
}
