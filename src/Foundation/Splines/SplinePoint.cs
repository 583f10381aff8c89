using Quorvel.Platform.Scenes;

namespace Quorvel.Splines;

/// <summary>A control point in its spline's local space, with an incoming and an outgoing handle relative to it.</summary>
public readonly record struct SplinePoint(
    Vector3 Position,
    Vector3 TangentOffset0 = default,
    Vector3 TangentOffset1 = default
)
{
    public Vector3 TangentPosition0 => Position + TangentOffset0;

    public Vector3 TangentPosition1 => Position + TangentOffset1;

    /// <summary>A point in an object's local space, from world values.</summary>
    public static SplinePoint Create(
        SceneObject transform,
        Vector3 point,
        Vector3 tangent0Offset,
        Vector3 tangent1Offset
    ) =>
        new(transform.ToLocal(point), transform.ToLocalVector(tangent0Offset), transform.ToLocalVector(tangent1Offset));

    public static SplinePoint CreateLocal(Vector3 point, Vector3 tangent0Offset, Vector3 tangent1Offset) =>
        new(point, tangent0Offset, tangent1Offset);
}
