using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>What a sprite shows, at no particular resolution. It never changes, so any thread may use it.</summary>
internal abstract class Artwork
{
    /// <summary>The natural size in pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The largest scale at which there is still more detail to be had.</summary>
    public virtual float MaxScale => float.PositiveInfinity;

    /// <summary>Where the file itself puts its pivot and border.</summary>
    public virtual SpriteLayout Layout => SpriteLayout.Default;

    /// <summary>This picture and all that have been derived from it so far.</summary>
    public virtual IEnumerable<Artwork> Family => [this];

    /// <summary>Draws at the natural size, y down from the top left corner.</summary>
    public abstract void Paint(SKCanvas canvas);

    public SKImage Rasterise(float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        var height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        Paint(surface.Canvas);
        return surface.Snapshot();
    }
}
