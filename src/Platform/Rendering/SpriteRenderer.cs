using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>Shows a sprite in the world.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size to fill, in local units; without one, the sprite's own.</summary>
    public Vector2? Size { get; set; }

    public override Rect LocalBounds => FlipX || FlipY ? UnflippedBounds.Transformed(Flip) : UnflippedBounds;

    private Rect UnflippedBounds => Sprite?.BoundsAt(Size ?? Sprite.Size / Sprite.PixelsPerUnit) ?? default;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);

    public override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (FlipX || FlipY)
            painter.SetTransform(Flip * painter.Transform);
        new SpriteShape(Sprite, UnflippedBounds, DrawMode, 1f / Sprite.PixelsPerUnit).Draw(painter, Material, Color);
    }
}
