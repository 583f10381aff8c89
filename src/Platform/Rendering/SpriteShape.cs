using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>A sprite fitted to a rectangle, which an effect may draw as often and in whatever colours it likes.</summary>
public readonly record struct SpriteShape(Sprite Sprite, Rect Rect, SpriteDrawMode Mode, float UnitsPerPixel)
{
    public void Draw(Painter painter, Material material, Color tint)
    {
        if (material.Effect is { } effect)
            effect.Draw(painter, this, material, material.BrushFor(tint));
        else
            Draw(painter, material.BrushFor(tint));
    }

    public void Draw(Painter painter, in Brush brush)
    {
        switch (Mode)
        {
            case SpriteDrawMode.Sliced:
                painter.DrawSliced(Sprite, Rect, brush, UnitsPerPixel);
                break;
            case SpriteDrawMode.Tiled:
                painter.DrawTiled(Sprite, Rect, brush, UnitsPerPixel);
                break;
            default:
                painter.DrawSprite(Sprite, Rect, brush);
                break;
        }
    }
}
