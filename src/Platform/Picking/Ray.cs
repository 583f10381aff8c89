namespace Quorvel.Platform.Picking;

/// <summary>A half-line with a direction of unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The plane across the view at a world depth.</summary>
    public static Plane PlaneAt(float z) => new(-Vector3.UnitZ, z);

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>How far along it the plane lies; null if it runs beside the plane or away from it.</summary>
    public float? DistanceTo(Plane plane)
    {
        var distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return distance >= 0f && float.IsFinite(distance) ? distance : null;
    }

    /// <summary>How far along it the box begins; null if it misses.</summary>
    public float? DistanceTo(Box box)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (box.Min[axis] - Origin[axis], box.Max[axis] - Origin[axis]);
            if (Direction[axis] != 0f)
            {
                enter = MathF.Max(enter, MathF.Min(low / Direction[axis], high / Direction[axis]));
                leave = MathF.Min(leave, MathF.Max(low / Direction[axis], high / Direction[axis]));
            }
            else if (low > 0f || high < 0f)
            {
                return null;
            }
        }
        return enter <= leave ? enter : null;
    }
}
