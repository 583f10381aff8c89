using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// A picture stretched to a size in whole pixels, so that its raster at its own scale is drawn texel for pixel: where a
/// quad lies on whole pixels at its texture's own size, Skia samples the nearest texel instead of filtering between four.
/// </summary>
internal sealed class ExactArtwork(Artwork artwork, SKSizeI pixels) : Artwork
{
    public Artwork Of => artwork;

    public SKSizeI Pixels => pixels;

    public override Vector2 Size { get; } = new(pixels.Width, pixels.Height);

    public override void Paint(SKCanvas canvas)
    {
        canvas.Scale(Size.X / artwork.Size.X, Size.Y / artwork.Size.Y);
        artwork.Paint(canvas);
    }
}
