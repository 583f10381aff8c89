namespace Quorvel.Splines;

/// <summary>A centripetal Catmull-Rom curve through every point. Handles shape only the ends of an open spline.</summary>
public sealed class CatmullRomMathProvider(SplineData data) : SplineMathProvider(data)
{
    /// <summary>The exponent that makes the curve centripetal, and so free of loops and cusps.</summary>
    public const float Alpha = 0.5f;

    private const float ZeroLengthSquared = 1e-10f;

    private int LastIndex => Data.PointsCount - 1;

    /// <summary>The knot that follows the knot <paramref name="t"/>.</summary>
    public static float GetT(float t, Vector3 p0, Vector3 p1, float alpha) =>
        t + MathF.Pow(Vector3.DistanceSquared(p0, p1), alpha / 2f);

    public static Vector3 CalcCentripetalCatmullRomSplinePoint(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        float alpha
    ) => Evaluate(p0, p1, p2, p3, t, alpha).Point;

    /// <summary>The derivative by the knot value, not by <paramref name="t"/>.</summary>
    public static Vector3 CalcCentripetalCatmullRomSplinePointTangent(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        float alpha
    ) => Evaluate(p0, p1, p2, p3, t, alpha).Tangent;

    public override Vector3 GetPoint(float t) => Data.PointsCount < 2 ? Vector3.Zero : base.GetPoint(t);

    public override Vector3 GetTangent(float t) => Data.PointsCount < 2 ? Vector3.Zero : base.GetTangent(t);

    public override Vector3 GetPoint(int index0, int index1, float t)
    {
        var (p0, p1, p2, p3) = GetPointsForSegment(index0, index1);
        return CalcCentripetalCatmullRomSplinePoint(p0, p1, p2, p3, t, Alpha);
    }

    public override Vector3 GetTangent(int index0, int index1, float t)
    {
        var (p0, p1, p2, p3) = GetPointsForSegment(index0, index1);
        return CalcCentripetalCatmullRomSplinePointTangent(p0, p1, p2, p3, t, Alpha);
    }

    public override bool IsPointTangent0Movable(int index) => !Data.Closed && index == 0;

    public override bool IsPointTangent1Movable(int index) => !Data.Closed && index == LastIndex;

    /// <summary>A segment's ends with the neighbour of each.</summary>
    public (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3) GetPointsForSegment(int index0, int index1) =>
        (PointBefore(index0), PositionOf(index0), PositionOf(index1), PointAfter(index1));

    private static Sample Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t, float alpha)
    {
        if (Vector3.DistanceSquared(p1, p2) < ZeroLengthSquared)
            return new Sample(p1);

        // A neighbour that coincides with its end would leave an empty knot interval: go straight on instead.
        if (Vector3.DistanceSquared(p0, p1) < ZeroLengthSquared)
            p0 = 2f * p1 - p2;
        if (Vector3.DistanceSquared(p2, p3) < ZeroLengthSquared)
            p3 = 2f * p2 - p1;

        var k1 = GetT(0f, p0, p1, alpha);
        var k2 = GetT(k1, p1, p2, alpha);
        var k3 = GetT(k2, p2, p3, alpha);
        var k = float.Lerp(k1, k2, Math.Clamp(t, 0f, 1f));

        var a1 = Blend(new Sample(p0), new Sample(p1), 0f, k1);
        var a2 = Blend(new Sample(p1), new Sample(p2), k1, k2);
        var a3 = Blend(new Sample(p2), new Sample(p3), k2, k3);
        return Blend(Blend(a1, a2, 0f, k2), Blend(a2, a3, k1, k3), k1, k2);

        // One step of the Barry-Goldman pyramid, with its derivative by the product rule.
        Sample Blend(Sample from, Sample to, float fromKnot, float toKnot)
        {
            var span = toKnot - fromKnot;
            var share = (k - fromKnot) / span;
            return new Sample(
                Vector3.Lerp(from.Point, to.Point, share),
                (to.Point - from.Point) / span + Vector3.Lerp(from.Tangent, to.Tangent, share)
            );
        }
    }

    private static Vector3 HandleOr(Vector3 handle, Vector3 direction)
    {
        if (handle.LengthSquared() >= ZeroLengthSquared)
            return handle;
        return direction.LengthSquared() >= ZeroLengthSquared ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    private Vector3 PositionOf(int index) => Data.GetPoint(index).Position;

    private Vector3 PointBefore(int index)
    {
        if (index > 0 || Data.Closed)
            return PositionOf((index > 0 ? index : LastIndex) - 1);
        var first = Data.GetPoint(0);
        return first.Position + HandleOr(first.TangentOffset0, first.Position - PositionOf(1));
    }

    // Without a handle the phantom point lies back along the last chord, so the curve slows into its end.
    private Vector3 PointAfter(int index)
    {
        if (index < LastIndex || Data.Closed)
            return PositionOf((index < LastIndex ? index : 0) + 1);
        var last = Data.GetPoint(LastIndex);
        return last.Position + HandleOr(last.TangentOffset1, PositionOf(LastIndex - 1) - last.Position);
    }

    private readonly record struct Sample(Vector3 Point, Vector3 Tangent = default);
}
