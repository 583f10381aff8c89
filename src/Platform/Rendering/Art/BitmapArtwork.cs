using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>A picture that exists only as pixels: a capture or a decoded file.</summary>
internal sealed class BitmapArtwork(SKImage image) : Artwork
{
    public override Vector2 Size => new(image.Width, image.Height);

    public override float MaxScale => 1f;

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
