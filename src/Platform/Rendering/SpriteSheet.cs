using Quorvel.Platform.Rendering.Art;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Draws a sprite that lies on a shared page as an atlas sprite with a colour of its own and no colour filter, so that
/// the GPU backend can join it with the sprites from the same page drawn just before it: many sprites, one draw.
/// </summary>
/// <remarks>
/// An atlas sprite may turn, move and scale evenly. A tint is a modulation, exactly as the brush's filter would make it.
/// Silhouettes, greys, blends that read what lies beneath and sprites that are stretched or mirrored keep their own paint.
/// </remarks>
internal sealed class SpriteSheet
{
    // How far, in device pixels, the far corner of a sprite may move when a stretch of rounding is drawn as an even scale.
    private const float LargestDrift = 0.35f;

    private readonly SKRect[] _sources = new SKRect[1];
    private readonly SKRotationScaleMatrix[] _placements = new SKRotationScaleMatrix[1];
    private readonly SKColor[] _colors = new SKColor[1];
    private readonly SKPaint _paint = new();

    public bool TryDraw(SKCanvas canvas, Raster raster, SKRect to, in Brush brush, BrushPaints paints)
    {
        if (brush.Colouring != Colouring.Tint || brush.Blend is not (BlendMode.Normal or BlendMode.Additive))
            return false;
        var matrix = canvas.TotalMatrix;
        if (matrix.Persp0 != 0f || matrix.Persp1 != 0f || matrix.Persp2 != 1f)
            return false;

        var source = raster.Source;
        // Where one pixel step of the raster along x, and along y, takes the device.
        var across = new Vector2(matrix.ScaleX, matrix.SkewY) * (to.Width / source.Width);
        var down = new Vector2(matrix.SkewX, matrix.ScaleY) * (to.Height / source.Height);
        var (cos, sin) = ((across.X + down.Y) / 2f, (across.Y - down.X) / 2f);
        var drift =
            (across - new Vector2(cos, sin)).Length() * source.Width
            + (down - new Vector2(-sin, cos)).Length() * source.Height;
        if (!(drift <= LargestDrift))
            return false;

        var corner = matrix.MapPoint(to.Left, to.Top);
        _sources[0] = source;
        _placements[0] = new SKRotationScaleMatrix(cos, sin, corner.X, corner.Y);
        _colors[0] = paints.Modulation(brush);
        _paint.BlendMode = brush.Blend.ToSkia();
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawAtlas(raster.Image, _sources, _placements, _colors, SKBlendMode.Modulate, Painter.Smooth, _paint);
        canvas.SetMatrix(matrix);
        DrawTally.Count(raster.Image, _paint, atlas: true);
        return true;
    }
}
