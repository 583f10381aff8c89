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

    /// <summary>
    /// Whether it is drawn as a tile whose edges meet those of its neighbours: under a <see cref="PixelGrid"/> and
    /// upright, its edges go to whole pixels through the grid's space (see <see cref="Painter.DrawTile"/>), so that two
    /// that meet fill each pixel along their edge once; elsewhere it is drawn a little larger, so that no gap opens.
    /// Drawn simply, without an effect; a sprite that moves is better without it, since it would move by whole pixels.
    /// </summary>
    public bool SnapsToPixels { get; set; }

    /// <summary>
    /// Whether it is drawn texel for pixel once its size on the screen holds (see <see cref="Painter.DrawTexelForPixel"/>):
    /// for a large picture that stands still, such as the scenery, which then costs a software driver a third less to
    /// fill. A sprite that moves is better without it, since it would move by whole pixels.
    /// </summary>
    public bool DrawsTexelForPixel { get; set; }

    public override Rect LocalBounds => FlipX || FlipY ? UnflippedBounds.Transformed(Flip) : UnflippedBounds;

    private Rect UnflippedBounds => Sprite?.BoundsAt(Size ?? Sprite.Size / Sprite.PixelsPerUnit) ?? default;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);

    public override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (FlipX || FlipY)
            painter.SetTransform(Flip * painter.Transform);
        if (SnapsToPixels && DrawMode == SpriteDrawMode.Simple && Material.Effect is null)
            painter.DrawTile(Sprite, UnflippedBounds, Material.BrushFor(Color), PlacementIn(painter.Transform));
        else if (DrawsTexelForPixel && DrawMode == SpriteDrawMode.Simple && Material.Effect is null)
            painter.DrawTexelForPixel(Sprite, UnflippedBounds, Material.BrushFor(Color));
        else
            new SpriteShape(Sprite, UnflippedBounds, DrawMode, 1f / Sprite.PixelsPerUnit).Draw(
                painter,
                Material,
                Color
            );
    }

    private TilePlacement PlacementIn(in Matrix3x2 toWorld)
    {
        for (var above = Object; above is not null; above = above.Parent)
        {
            if (above.Get<PixelGrid>() is { } grid)
            {
                var gridToWorld = above.LocalToWorld;
                return new TilePlacement(toWorld * above.WorldToLocal, gridToWorld, grid.Step);
            }
        }
        return new TilePlacement(toWorld, Matrix3x2.Identity, 0f);
    }
}
