using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>A rectangle of another artwork, in its pixels, y down from the top left corner.</summary>
internal sealed class CroppedArtwork(Artwork whole, Rect region) : Artwork
{
    public override Vector2 Size => new(region.Width, region.Height);

    public override float MaxScale => whole.MaxScale;

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(-region.X, -region.Y);
        whole.Paint(canvas);
    }
}
