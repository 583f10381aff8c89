/*
 * Answers queries for position, direction and rotation along the spline, by t, by segment or by
 * distance. The local methods ask the provider through Curve and supply a fallback when there are
 * fewer than two points. The world methods carry local results through Object's transform, and
 * rotations are all built by LookRotation.
 */
namespace Quorvel.Splines;

public sealed partial class Spline
{
    /// <summary>The provider, when there is a curve for it to work on.</summary>
    private SplineMathProvider? Curve => PointsCount >= 2 ? _mathProvider : null;

    private SplinePoint FirstPoint => PointsCount > 0 ? Data.GetPoint(0) : default;

    public Vector3 GetLocalPoint(float t) => Flatten(Curve?.GetPoint(Clamp01(t)) ?? FirstPoint.Position);

    public Vector3 GetLocalTangent(float t) =>
        Curve is { } curve ? Flatten(curve.GetTangent(Clamp01(t))) : FirstPoint.TangentOffset1;

    public Quaternion GetLocalRotation(float t) => LookRotation(GetLocalTangent(t));

    /// <summary>
    /// An index out of range yields the first point's position without asking the provider.
    /// </summary>
    public Vector3 GetLocalSegmentPoint(int index0, int index1, float t) =>
        Curve is { } curve && HasPoint(index0) && HasPoint(index1)
            ? Flatten(curve.GetPoint(index0, index1, t))
            : FirstPoint.Position;

    public Vector3 GetLocalSegmentTangent(int index0, int index1, float t) =>
        Flatten(Curve?.GetTangent(index0, index1, t) ?? Vector3.Zero);

    public Vector3 GetLocalPointAndRotationAtDistance(float distance, out Quaternion rotation)
    {
        var point = GetLocalPointAtDistance(distance, out var tangent);
        rotation = LookRotation(tangent);
        return point;
    }

    public Vector3 GetPoint(float t) => Object.ToWorld(GetLocalPoint(t));

    public Vector3 GetTangent(float t) => Object.ToWorldVector(GetLocalTangent(t));

    /// <summary>
    /// Built from the world tangent, so the object's own orientation is already included.
    /// </summary>
    public Quaternion GetRotation(float t) => LookRotation(GetTangent(t));

    public Vector3 GetSegmentPoint(int index0, int index1, float t) =>
        Object.ToWorld(GetLocalSegmentPoint(index0, index1, t));

    public Vector3 GetSegmentTangent(int index0, int index1, float t) =>
        Object.ToWorldVector(GetLocalSegmentTangent(index0, index1, t));

    public Vector3 GetPointAtDistance(float distance) => Object.ToWorld(GetLocalPointAtDistance(distance, out _));

    public Vector3 GetPointAndRotationAtDistance(float distance, out Quaternion rotation)
    {
        // The tangent has to be taken to world space before the rotation is built from it; the
        // point is converted separately.
        var point = GetLocalPointAtDistance(distance, out var tangent);
        rotation = LookRotation(Object.ToWorldVector(tangent));
        return Object.ToWorld(point);
    }

    /// <summary>Points the x axis along the tangent on a flat spline, and the z axis on any other.</summary>
    public Quaternion LookRotation(Vector3 tangent)
    {
        // No direction means no turn. On a flat spline this also catches a tangent along z alone,
        // such as (0, 0, 1), which has no angle in the plane.
        if (Flatten(tangent) == Vector3.Zero)
            return Quaternion.Identity;
        // The tangent (0, 1, 0) gives a quarter turn about z, which brings the x axis onto y.
        if (Mode == SplineMode.XY)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(tangent.Y, tangent.X));

        // Yaw turns z towards x, so (1, 0, 0) gives 90 degrees. Pitch is negated because a
        // positive turn about x tips z towards negative y: (0, 1, 1) needs yaw 0 and pitch -45
        // degrees. Roll stays 0.
        var yaw = MathF.Atan2(tangent.X, tangent.Z);
        var pitch = -MathF.Atan2(tangent.Y, float.Hypot(tangent.X, tangent.Z));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>
    /// Math.Clamp would let NaN through, so it is mapped to the start; 1.5 becomes 1.
    /// </summary>
    private static float Clamp01(float t) => float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);

    private Vector3 GetLocalPointAtDistance(float distance, out Vector3 tangent)
    {
        // Without a curve the call below is skipped and this zero remains, which LookRotation
        // turns into the identity; the point is then the one at t = 0.
        tangent = Vector3.Zero;
        return Curve?.GetPointAtDistance(distance, out tangent) ?? GetLocalPoint(0f);
    }

    private bool HasPoint(int index) => index >= 0 && index < PointsCount;

    private Vector3 Flatten(Vector3 vector) => Mode == SplineMode.XY ? vector with { Z = 0f } : vector;
}
