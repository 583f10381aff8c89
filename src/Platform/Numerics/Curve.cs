namespace Quorvel.Platform.Numerics;

/// <summary>An immutable function of time through keys with tangents, constant before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines between the points, which come in time order.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i))));

        float Slope(int from) =>
            from < 0 || from + 1 >= points.Length
                ? 0f
                : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    /// <summary>Comes to rest at each of the points.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Hermite(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Hermite(in CurveKey from, in CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return Scalar.SmoothStep(from.Value, to.Value, t)
            + span * t * rest * (rest * from.OutTangent - t * to.InTangent);
    }
}
