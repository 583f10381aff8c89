/*
 * Gives the base class a flat local rectangle to carry into the world, then adds depth to the
 * result for rays to meet.
 */
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Picking;

/// <summary>A solid box; rays meet the upright box around it.</summary>
public sealed class BoxShape : HitShape
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Depth skips the object's transform, so scale leaves it alone: object Z 2, Center.Z 1 and
    /// Size.Z 4 span 1 to 5.
    /// </summary>
    public override Box Bounds =>
        new(base.Bounds.Center + Vector3.UnitZ * Center.Z, base.Bounds.Size with { Z = Size.Z });

    protected override Rect LocalBounds => new(Center.X - Size.X / 2f, Center.Y - Size.Y / 2f, Size.X, Size.Y);

    /// <summary>
    /// A ray that starts inside hits at distance 0.
    /// </summary>
    public override float? Cast(Ray ray) => ray.DistanceTo(Bounds);
}
