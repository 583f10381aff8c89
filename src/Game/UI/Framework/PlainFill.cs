using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using SkiaSharp;

namespace Zentor.UI.Framework;

/// <summary>
/// An image that is nothing but its colour. A stretched white sprite looks the same, but over the whole screen it needs
/// a raster larger than the screen, which takes megabytes and a long upload to the GPU the first time a shade shows.
/// On the GPU it is filled with no picture at all: a software driver fills a rectangle of one colour much sooner than
/// one whose texels it reads and filters, and a shade covers the whole screen in every frame of a popup.
/// </summary>
public sealed class PlainFill : Image
{
    // Tinted sprites keep six bits of each channel, the top two repeated below, and a fill matches them.
    private const uint SignificantBits = 0xFCFCFC;
    private const int WhiteSide = 3;

    // On the CPU, a few white pixels stretched as a sprite is: the same pipeline and the same arithmetic, so not a pixel
    // changes, where a rectangle of one colour is blended with a rounding of its own. On the GPU both are the same
    // arithmetic in the driver's shader, the colour filter taken into the paint's colour beforehand.
    private static readonly SKImage White = CreateWhite();

    private SKPaint? _paint;
    private uint _filtered = SignificantBits;

    protected override void Draw(Painter painter, Color color)
    {
        if (UIRect.Rect.IsEmpty)
            return;

        // White at the colour's alpha, then multiplied by the colour, as a tinted sprite is.
        var argb = color.ToArgb();
        var rgb = argb & SignificantBits;
        _paint ??= new SKPaint();
        _paint.Color = SKColors.White.WithAlpha((byte)(argb >> 24));
        if (rgb != _filtered)
        {
            _paint.ColorFilter?.Dispose();
            _paint.ColorFilter =
                rgb == SignificantBits
                    ? null
                    : SKColorFilter.CreateBlendMode(
                        new SKColor(0xFF000000 | rgb | (rgb >> 6 & 0x030303)),
                        SKBlendMode.Modulate
                    );
            _filtered = rgb;
        }
        var canvas = painter.Canvas;
        if (painter.IsOnGpu)
            canvas.DrawRect(UIRect.Rect.ToCanvas(), _paint);
        else
            canvas.DrawImage(White, UIRect.Rect.ToCanvas(), Painter.Smooth, _paint);
    }

    protected override void OnDestroy()
    {
        _paint?.ColorFilter?.Dispose();
        _paint?.Dispose();
        base.OnDestroy();
    }

    private static SKImage CreateWhite()
    {
        using var bitmap = new SKBitmap(WhiteSide, WhiteSide);
        bitmap.Erase(SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }
}
