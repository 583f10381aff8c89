namespace Quorvel.Platform.Rendering.Effects;

/// <summary>A material's own way of drawing a sprite, steered by the material's properties.</summary>
public abstract class SpriteEffect
{
    public abstract void Draw(Painter painter, in SpriteShape shape, Material material, in Brush brush);
}
