using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Picking;

/// <summary>An area of an object that rays can hit while it is enabled.</summary>
public abstract class HitShape : Component
{
    /// <summary>The box around it in the world.</summary>
    public virtual Box Bounds
    {
        get
        {
            var rect = LocalBounds.Transformed(Object.LocalToWorld);
            return new Box(new Vector3(rect.Center, Object.Position.Z), new Vector3(rect.Width, rect.Height, 0f));
        }
    }

    protected abstract Rect LocalBounds { get; }

    /// <summary>Everything a ray hits, nearest first; at one distance, flat shapes come before boxes.</summary>
    public static List<RayHit> CastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RayHit>();
        foreach (var shape in Stage.FindAll<HitShape>())
        {
            if (shape.Enabled && shape.Cast(ray) is { } distance && distance <= maxDistance)
                hits.Add(new RayHit(shape, distance, ray.PointAt(distance)));
        }
        return [.. hits.OrderBy(hit => hit.Distance).ThenBy(hit => hit.Shape is BoxShape)];
    }

    /// <summary>How far along the ray the shape lies; null if it is missed.</summary>
    public virtual float? Cast(Ray ray) =>
        ray.DistanceTo(Ray.PlaneAt(Object.Position.Z)) is { } distance && Contains(ray.PointAt(distance).XY)
            ? distance
            : null;

    /// <summary>Whether a world point lies in the shape, whatever its depth.</summary>
    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(Object.LocalToWorld, out var toLocal) && ContainsLocal(Vector2.Transform(point, toLocal));

    protected virtual bool ContainsLocal(Vector2 point) => LocalBounds.Contains(point);
}
