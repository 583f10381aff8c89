/*
 * Evaluates a cubic Bezier curve between two spline points. The overrides fetch the points from
 * Data by index, the segment methods pick four control points from them, and the Calc methods do
 * the arithmetic.
 */
namespace Quorvel.Splines;

/// <summary>Makes each segment a cubic Bezier curve whose inner control points are the handles of its ends.</summary>
public sealed class BezierMathProvider : SplineMathProvider
{
    public BezierMathProvider(SplineData data)
        : base(data) => Rebuild();

    public static Vector3 CalcCubicBezierSplinePoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // The four weights add up to 1: at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8. At 0 and 1 the
        // result is exactly p0 and p3.
        var rest = 1f - t;
        return rest * rest * rest * p0 + 3f * rest * rest * t * p1 + 3f * rest * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 CalcCubicBezierSplinePointTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // The derivative by t, not a unit vector: at t = 0 it is 3 * (p1 - p0), hence zero when
        // the handle lies on its point.
        var rest = 1f - t;
        return 3f * rest * rest * (p1 - p0) + 6f * rest * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    public static Vector3 GetPointOnSegment(SplinePoint point0, SplinePoint point1, float t) =>
        CalcCubicBezierSplinePoint(
            point0.Position,
            point0.TangentPosition1,
            point1.TangentPosition0,
            point1.Position,
            t
        );

    public static Vector3 GetTangentOnSegment(SplinePoint point0, SplinePoint point1, float t) =>
        CalcCubicBezierSplinePointTangent(
            point0.Position,
            point0.TangentPosition1,
            point1.TangentPosition0,
            point1.Position,
            t
        );

    public override Vector3 GetPoint(int index0, int index1, float t) =>
        GetPointOnSegment(Data.GetPoint(index0), Data.GetPoint(index1), t);

    public override Vector3 GetTangent(int index0, int index1, float t) =>
        GetTangentOnSegment(Data.GetPoint(index0), Data.GetPoint(index1), t);
}
