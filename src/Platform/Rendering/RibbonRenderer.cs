/*
 * Builds a band for subclasses, which pass their points to DrawRibbon: each point gives two
 * vertices, one on either side of the path, with the sprite's texels and a blended colour. The
 * arrays and the paint are kept between draws and overwritten by each one. Reserve must run before
 * any vertex is set.
 */
using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>A band along a run of points, with a sprite stretched from its start to its end.</summary>
public abstract class RibbonRenderer : Renderer
{
    private const int MinVertices = 16;

    private SKPoint[] _corners = [];
    private SKPoint[] _texels = [];
    private SKColor[] _colors = [];
    private SKPaint? _paint;

    public Sprite Sprite { get; set; } = Sprites.Beam;

    public float Width { get; set; } = 0.1f;

    /// <summary>Scales the width from the start (0) to the end (1).</summary>
    public Curve? WidthCurve { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    protected void DrawRibbon(Painter painter, ReadOnlySpan<Vector3> points)
    {
        // At least two points are needed, or the division for the share along the band would be by
        // zero.
        if (
            points.Length < 2
            || Width <= 0f
            || painter.RasterFor(Sprite, new Vector2(Width / Sprite.Size.Y)) is not { } raster
        )
            return;

        var brush = Material.BrushFor(Color);
        Reserve(points.Length * 2);
        for (var i = 0; i < points.Length; i++)
        {
            var along = i / (points.Length - 1f);
            // Taken from the neighbours on both sides, so corners are evened out; the ends use
            // their only neighbour. Of three points, the middle one heads from 0 to 2.
            var heading = (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).XY.Normalized;
            var side = new Vector2(-heading.Y, heading.X) * (Width * (WidthCurve?.Evaluate(along) ?? 1f) / 2f);
            var color = (Color.Lerp(StartColor, EndColor, along) * brush.Color).ToSkia();
            SetVertex(2 * i, points[i].XY + side, new SKPoint(along * raster.Width, 0), color);
            SetVertex(2 * i + 1, points[i].XY - side, new SKPoint(along * raster.Width, raster.Height), color);
        }
        // Skia takes whole arrays: the spare vertices collapse onto the last one and cover nothing.
        _corners.AsSpan(points.Length * 2).Fill(_corners[points.Length * 2 - 1]);

        _paint ??= new SKPaint();
        _paint.Shader = raster.Shader;
        _paint.BlendMode = brush.Blend.ToSkia();
        painter.DrawBand(raster, points.Length, _corners, _texels, _colors, brush, _paint, Sprite.Name);
    }

    protected override void OnDestroy() => _paint?.Dispose();

    /// <summary>
    /// Skia's y axis points down, so y is negated.
    /// </summary>
    private void SetVertex(int index, Vector2 point, SKPoint texel, SKColor color) =>
        (_corners[index], _texels[index], _colors[index]) = (new SKPoint(point.X, -point.Y), texel, color);

    private void Reserve(int vertices)
    {
        if (_corners.Length >= vertices)
            return;
        // Doubling spares a new allocation for each added point: 10 points need 20 vertices and
        // get 40. The old contents can go, since every draw fills the arrays from the start.
        var size = Math.Max(MinVertices, vertices * 2);
        (_corners, _texels, _colors) = (new SKPoint[size], new SKPoint[size], new SKColor[size]);
    }
}
