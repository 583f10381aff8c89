using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>What a sprite shows, at no particular resolution. It never changes, so any thread may use it.</summary>
internal abstract class Artwork
{
    /// <summary>The name of the first sprite that shows it, for the developers' lists; null for a derived picture.</summary>
    public string? Name { get; set; }

    /// <summary>The natural size in pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The largest scale at which there is still more detail to be had.</summary>
    public virtual float MaxScale => float.PositiveInfinity;

    /// <summary>Where the file itself puts its pivot and border.</summary>
    public virtual SpriteLayout Layout => SpriteLayout.Default;

    /// <summary>
    /// A picture of the same size and nearly the same look, such as the one that a pose was made from, whose raster a
    /// live frame draws while this one's first is painted, rather than leave the sprite out.
    /// </summary>
    public Artwork? StandIn { get; init; }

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

    /// <summary>
    /// As <see cref="Rasterise(float)"/>, with each pixel's bytes in the other of the two orders that Skia paints in.
    /// Skia paints a few soft edges and gradients a step or two apart in the two, so the picture is painted in the
    /// platform's own and its red and blue swapped in place: every pixel stays as it is, and no second copy is held.
    /// </summary>
    public unsafe SKImage Rasterise(float scale, SKColorType colorType)
    {
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Round(Size.X * scale)),
            Math.Max(1, (int)MathF.Round(Size.Y * scale))
        );
        if (colorType == info.ColorType)
            return Rasterise(scale);
        if (!(IsFourBytes(colorType) && IsFourBytes(info.ColorType)))
            throw new ArgumentException($"Pixels are not painted in the order {colorType}.", nameof(colorType));
        using var pixels = SKData.Create(info.BytesSize64);
        using (var surface = SKSurface.Create(info, pixels.Data, info.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
            Paint(surface.Canvas);
        }
        SwapRedAndBlue(new Span<uint>((void*)pixels.Data, info.Width * info.Height));
        return SKImage.FromPixels(info.WithColorType(colorType), pixels, info.RowBytes);
    }

    private static bool IsFourBytes(SKColorType type) => type is SKColorType.Rgba8888 or SKColorType.Bgra8888;

    // Red and blue are the low and the third byte of a pixel, in either order.
    private static void SwapRedAndBlue(Span<uint> pixels)
    {
        var (kept, low) = (new Vector<uint>(0xFF00FF00u), new Vector<uint>(0xFFu));
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        foreach (ref var pixel in vectors)
            pixel = (pixel & kept) | ((pixel >>> 16) & low) | ((pixel & low) << 16);
        foreach (ref var pixel in pixels[(vectors.Length * Vector<uint>.Count)..])
            pixel = (pixel & 0xFF00FF00u) | ((pixel >>> 16) & 0xFFu) | ((pixel & 0xFFu) << 16);
    }
}
