using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering.Effects;

/// <summary>Draws a sprite out towards a point in the world, as if it were being sucked in.</summary>
public sealed class GravityEffect : SpriteEffect
{
    public const string PointProperty = "_GravityPoint";
    public const string PowerProperty = "_GravityPower";

    /// <summary>The distance at which the pull is at its strongest.</summary>
    public const string DistanceProperty = "_GravityDistance";

    private const float StretchPerPower = 0.45f;

    public static Material CreateMaterial() =>
        new Material { Name = "Gravity", Effect = new GravityEffect() }.SetFloat(DistanceProperty, 1f);

    public override void Draw(Painter painter, in SpriteShape shape, Material material, in Brush brush)
    {
        var transform = painter.Transform;
        var centre = Vector2.Transform(shape.Rect.Center, transform);
        var towards = material.GetVector(PointProperty).AsVector2() - centre;
        // The pull fades at the point itself, where it has no direction.
        var reach = Scalar.InverseLerp(0f, material.GetFloat(DistanceProperty), towards.Length());
        var stretch = 1f + StretchPerPower * MathF.Max(0f, material.GetFloat(PowerProperty)) * reach;
        var angle = MathF.Atan2(towards.Y, towards.X);
        painter.SetTransform(
            transform
                * Matrix3x2.CreateRotation(-angle, centre)
                * Matrix3x2.CreateScale(stretch, 1f / stretch, centre)
                * Matrix3x2.CreateRotation(angle, centre)
        );
        shape.Draw(painter, brush);
        painter.SetTransform(transform);
    }
}
