/*
 * Stamps flat-coloured copies of the sprite in a ring around its place, then draws the sprite over
 * their middle and the wash over the sprite, so the order of the draws matters.
 */
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering.Effects;

/// <summary>Surrounds a sprite with a band of colour, and may wash the sprite itself with another.</summary>
public sealed class OutlineEffect : SpriteEffect
{
    public const string ColorProperty = "_OutlineColor";

    /// <summary>In world units.</summary>
    public const string WidthProperty = "_OutlineWidth";

    public const string WashProperty = "_WashColor";

    private const int Directions = 12;

    public static Material CreateMaterial(Color color, float width = 0.05f, Color wash = default) =>
        new Material { Name = "Outline", Effect = new OutlineEffect() }
            .SetColor(ColorProperty, color)
            .SetFloat(WidthProperty, width)
            .SetColor(WashProperty, wash);

    public override void Draw(Painter painter, in SpriteShape shape, Material material, in Brush brush)
    {
        var transform = painter.Transform;
        var width = material.GetFloat(WidthProperty);
        var outline = Silhouette(material.GetColor(ColorProperty), brush);
        // A width of zero or less skips the ring, while the sprite and its wash are still drawn.
        for (var i = 0; i < Directions && width > 0f; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Directions);
            // The shift comes after the sprite's own transform, so its scale and rotation leave
            // the width alone; at i = 3, a quarter turn, it is about (0, width).
            painter.SetTransform(transform * Matrix3x2.CreateTranslation(cos * width, sin * width));
            shape.Draw(painter, outline);
        }
        painter.SetTransform(transform);
        shape.Draw(painter, brush);
        shape.Draw(painter, Silhouette(material.GetColor(WashProperty), brush));
    }

    /// <summary>
    /// Multiplying the alphas fades outline and wash along with the sprite: 0.8 on a body at 0.5
    /// gives 0.4.
    /// </summary>
    private static Brush Silhouette(Color color, in Brush body) =>
        new(color with { A = color.A * body.Color.A }, Colouring: Colouring.Silhouette);
}
