using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Sets a clip to a rectangle on whole pixels of the target, cut to what the canvas shows. Skia holds a rectangle whose
/// edges lie near whole pixels as a scissor, but tests every pixel against one whose edge lies near half a pixel, in a
/// shader of its own that the driver compiles in the middle of a frame: a moving edge, as a filling bar's is, comes near
/// half a pixel now and then, and the far edges of a half of the board's space given as a vast rectangle, millions of
/// pixels out, fall on halves of pixels. Without a turn the pixels are the same: each is in the clip when its centre
/// lies strictly inside, as that shader tests it, so a centre that falls on an edge is left out on every side.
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
        canvas.ClipRect(new SKRect(First(cut.Left), First(cut.Top), End(cut.Right), End(cut.Bottom)));
        canvas.SetMatrix(matrix);
    }

    // The first pixel whose centre lies past a leading edge, and the one after the last whose centre lies short of a
    // trailing edge.
    private static float First(float edge) => MathF.Floor(edge + 0.5f);

    private static float End(float edge) => MathF.Ceiling(edge - 0.5f);
}
