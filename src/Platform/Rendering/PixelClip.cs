using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Sets a clip to a rectangle on whole pixels of the target, cut to what the canvas shows. Skia holds a rectangle whose
/// edges lie near whole pixels as a scissor, but tests every pixel against one whose edge lies near half a pixel, in a
/// shader of its own that the driver compiles in the middle of a frame: a moving edge, as a filling bar's is, comes near
/// half a pixel now and then, and the far edges of a half of the board's space given as a vast rectangle, millions of
/// pixels out, fall on halves of pixels. Without a turn the pixels are the same: each is in the clip by its centre.
/// </summary>
internal static class PixelClip
{
    public static void Set(SKCanvas canvas, SKRect clip)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0f || matrix.SkewY != 0f || matrix.Persp0 != 0f || matrix.Persp1 != 0f)
        {
            canvas.ClipRect(clip);
            return;
        }

        var shown = canvas.DeviceClipBounds;
        var cut = SKRect.Intersect(matrix.MapRect(clip), new SKRect(shown.Left, shown.Top, shown.Right, shown.Bottom));
        canvas.ResetMatrix();
        canvas.ClipRect(
            new SKRect(MathF.Round(cut.Left), MathF.Round(cut.Top), MathF.Round(cut.Right), MathF.Round(cut.Bottom))
        );
        canvas.SetMatrix(matrix);
    }
}
