namespace Quorvel.Splines;

/// <summary>
/// Turns control points into geometry. A kind of curve says how one segment runs; this spreads parameters and
/// distances over the segments by their lengths.
/// </summary>
public abstract class SplineMathProvider(SplineData data)
{
    private const float RelativeTolerance = 1e-6f;

    private readonly List<float> _segmentsLengths = [];

    /// <summary>The length as of the last <see cref="Rebuild"/>.</summary>
    public float Length { get; private set; }

    protected SplineData Data => data;

    private int LastSegment => data.PointsCount - 2;

    public abstract Vector3 GetPoint(int index0, int index1, float t);

    public abstract Vector3 GetTangent(int index0, int index1, float t);

    public virtual Vector3 GetPoint(float t)
    {
        var (index0, index1, value) = GetSegmentAndValue(t);
        return GetPoint(index0, index1, value);
    }

    public virtual Vector3 GetTangent(float t)
    {
        var (index0, index1, value) = GetSegmentAndValue(t);
        return GetTangent(index0, index1, value);
    }

    /// <summary>Whether the point's incoming handle shapes the curve.</summary>
    public virtual bool IsPointTangent0Movable(int index) => true;

    /// <summary>Whether the point's outgoing handle shapes the curve.</summary>
    public virtual bool IsPointTangent1Movable(int index) => true;

    public void Rebuild()
    {
        _segmentsLengths.Clear();
        Length = 0f;
        for (var segment = 0; segment <= LastSegment; segment++)
        {
            _segmentsLengths.Add(ApproximateLength(segment));
            Length += _segmentsLengths[segment];
        }
    }

    /// <summary>The segment that holds a parameter of the whole spline, and the parameter within it.</summary>
    public (int Index0, int Index1, float Value) GetSegmentAndValue(float t)
    {
        if (t == 0f)
            return (0, 1, 0f);

        var passed = 0f;
        for (var segment = 0; t < 1f && Length > 0f && segment < _segmentsLengths.Count; segment++)
        {
            var share = _segmentsLengths[segment] / Length;
            if (t < passed + share)
                return (segment, segment + 1, (t - passed) / share);
            passed += share;
        }

        // Besides t = 1: the shares can add up to a little less than 1, and a spline of no length has none.
        return (LastSegment, LastSegment + 1, 1f);
    }

    public Vector3 GetPointAtDistance(float distance, out Vector3 tangent)
    {
        var isInside = distance > 0f && distance < Length * (1f - RelativeTolerance);
        var remaining = distance;
        for (var segment = 0; isInside && segment < _segmentsLengths.Count; segment++)
        {
            if (remaining >= _segmentsLengths[segment])
                remaining -= _segmentsLengths[segment];
            else if (
                ApproximatePositionAndTangentAtDistance(
                    segment,
                    segment + 1,
                    data.Resolution,
                    remaining,
                    out var point,
                    out tangent
                )
            )
                return point;
            else
                remaining = 0f; // Rounding put it just past this segment's last chord.
        }

        var end = distance > 0f ? 1f : 0f;
        tangent = GetTangent(end);
        return GetPoint(end);
    }

    /// <returns>False, with the segment's end and no tangent, when the segment is not that long.</returns>
    public bool ApproximatePositionAndTangentAtDistance(
        int index0,
        int index1,
        int resolution,
        float distance,
        out Vector3 position,
        out Vector3 tangent
    )
    {
        position = GetPoint(index0, index1, 0f);
        var walked = 0f;
        for (var step = 1; step <= resolution; step++)
        {
            var (from, to) = ((step - 1f) / resolution, (float)step / resolution);
            var next = GetPoint(index0, index1, to);
            var chord = Vector3.Distance(position, next);
            if (distance - walked < chord)
            {
                var fraction = Math.Clamp((distance - walked) / chord, 0f, 1f);
                position = Vector3.Lerp(position, next, fraction);
                tangent = Vector3.Lerp(GetTangent(index0, index1, from), GetTangent(index0, index1, to), fraction);
                return true;
            }
            walked += chord;
            position = next;
        }

        tangent = Vector3.Zero;
        return false;
    }

    private float ApproximateLength(int segment)
    {
        var length = 0f;
        var previous = GetPoint(segment, segment + 1, 0f);
        for (var step = 1; step <= data.Resolution; step++)
        {
            var next = GetPoint(segment, segment + 1, (float)step / data.Resolution);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }
}
