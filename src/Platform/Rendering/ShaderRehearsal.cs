using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Draws a speck in each of the usual ways, under a frame that then paints it over. A driver compiles a shader when it is
/// first drawn with, which takes longer than a frame.
/// </summary>
internal sealed class ShaderRehearsal : IDisposable
{
    private const float Angle = 30f;
    private const float Faint = 0.5f;
    private const float Magnified = 1.5f;

    private static readonly SKRect Speck = SKRect.Create(8.5f, 8.5f, 9f, 9f);
    private static readonly SKPoint[] Corners = [new(0, 0), new(9, 0), new(0, 9)];
    private static readonly SKColor[] Shades = [SKColors.Red, SKColors.Transparent, SKColors.White];
    private static readonly SKColor[] OpaqueShades = [SKColors.Red, SKColors.Orange, SKColors.White];
    private static readonly Color Tint = Color.Hex(0xFF8040);

    // A software driver compiles a texture whose side is a power of two apart from one whose side is not, each side on
    // its own, and many rasters and icons come out at 64 or 128 pixels a side.
    private static readonly SKSizeI[] EvenSides = [new(64, 64), new(64, 48), new(48, 64)];

    private readonly SKImage _picture = Sprites.Glow.ToImage();
    private readonly SKImage[] _evenPictures;
    private readonly Queue<Action<SKCanvas, BrushPaints>> _draws = [];
    private readonly int _total;

    public ShaderRehearsal()
    {
        _evenPictures = [.. EvenSides.Select(Resized)];
        foreach (var blend in (BlendMode[])[BlendMode.Normal, BlendMode.Additive])
        {
            AddSprites(new Brush(Color.White, blend));
            AddSprites(new Brush(Tint, blend));
            _draws.Enqueue((canvas, _) => DrawRibbon(canvas, blend));
            _draws.Enqueue((canvas, _) => DrawSpriteMesh(canvas, blend, Shades));
            _draws.Enqueue((canvas, _) => DrawSpriteMesh(canvas, blend, OpaqueShades));
            // A camera scales and moves what it draws, and a driver compiles that too as a shader of its own.
            _draws.Enqueue(
                (canvas, _) =>
                {
                    canvas.Translate(Speck.Left, Speck.Top);
                    canvas.Scale(Magnified);
                    DrawRibbon(canvas, blend);
                }
            );
        }
        AddSprites(new Brush(Tint, Colouring: Colouring.Silhouette));
        AddSprites(new Brush(Color.White, Colouring: Colouring.Grey));
        _draws.Enqueue((canvas, paints) => DrawSlice(canvas, paints.For(Color.White)));
        _draws.Enqueue((canvas, paints) => DrawSlice(canvas, paints.For(Tint)));
        _draws.Enqueue(DrawMasked);
        AddPlainPictures();
        _draws.Enqueue((canvas, _) => DrawPlainColours(canvas));
        _total = _draws.Count;
    }

    public bool IsOver => _draws.Count == 0;

    /// <summary>The share of the draws done, from 0 to 1.</summary>
    public float Progress => 1f - (float)_draws.Count / _total;

    public void DrawNext(SKSurface surface, BrushPaints paints)
    {
        if (!_draws.TryDequeue(out var draw))
            return;

        var saved = surface.Canvas.Save();
        draw(surface.Canvas, paints);
        surface.Canvas.RestoreToCount(saved);
        // A layer is another kind of target, with shaders of its own.
        surface.Canvas.SaveLayer(paints.For(Color.White.WithAlpha(Faint)));
        draw(surface.Canvas, paints);
        surface.Canvas.RestoreToCount(saved);
        // Skia would skip what is cleared before it has been sent.
        surface.Flush();
    }

    public void Dispose()
    {
        _picture.Dispose();
        foreach (var picture in _evenPictures)
            picture.Dispose();
    }

    private void AddSprites(Brush brush)
    {
        foreach (var alpha in (float[])[1f, Faint])
        {
            var faded = brush with { Color = brush.Color.WithAlpha(alpha) };
            _draws.Enqueue((canvas, paints) => DrawSprites(canvas, paints.For(faded)));
        }
    }

    private void DrawSprites(SKCanvas canvas, SKPaint paint)
    {
        DrawSprites(canvas, paint, _picture);
        foreach (var picture in _evenPictures)
            DrawSprites(canvas, paint, picture);
    }

    // One sprite takes its colour from a uniform and a batch of them from its vertices: two shaders.
    private static void DrawSprites(SKCanvas canvas, SKPaint paint, SKImage picture)
    {
        var saved = canvas.Save();
        canvas.DrawImage(picture, Speck, Painter.Smooth, paint);
        canvas.Flush();
        using var fainter = paint.Clone();
        fainter.Color = paint.Color.WithAlpha((byte)(paint.Color.Alpha / 2));
        canvas.RotateDegrees(Angle);
        canvas.DrawImage(picture, Speck, Painter.Smooth, paint);
        canvas.DrawImage(picture, Speck, Painter.Smooth, fainter);
        canvas.RestoreToCount(saved);
    }

    // A picture drawn alone at full alpha takes no colour from its vertices: a shader of its own for each kind of side.
    // One drawn to whole pixels at its own size, as a camera's texture as large as the screen is, is not filtered: a
    // shader of its own too, and another when it fades. Each is sent alone: Skia would otherwise draw it in one go with
    // the next, in the shader that suits both.
    private void AddPlainPictures()
    {
        foreach (var picture in (SKImage[])[_picture, .. _evenPictures])
        {
            _draws.Enqueue(
                (canvas, paints) =>
                {
                    canvas.DrawImage(picture, Speck, Painter.Smooth, paints.For(Color.White));
                    canvas.Flush();
                }
            );
        }
        _draws.Enqueue(
            (canvas, paints) =>
            {
                canvas.DrawImage(_picture, 0, 0, Painter.Smooth, paints.For(Color.White));
                canvas.Flush();
                canvas.DrawImage(_picture, 0, 0, Painter.Smooth, paints.For(Color.White.WithAlpha(Faint)));
                canvas.Flush();
            }
        );
    }

    // A rectangle of one colour, as the shade beneath a popup is on the GPU, samples no picture: a shader of its own,
    // and another at full alpha, where it replaces what lies beneath. Its tint is taken into its one colour.
    private static void DrawPlainColours(SKCanvas canvas)
    {
        using var tint = SKColorFilter.CreateBlendMode(Tint.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(128), ColorFilter = tint };
        canvas.DrawRect(Speck, paint);
        canvas.Flush();
        paint.Color = SKColors.White;
        canvas.DrawRect(Speck, paint);
        canvas.Flush();
    }

    private SKImage Resized(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.DrawImage(_picture, SKRect.Create(size.Width, size.Height), Painter.Smooth);
        return surface.Snapshot();
    }

    private void DrawSlice(SKCanvas canvas, SKPaint paint) =>
        canvas.DrawImage(_picture, Speck, Speck, Painter.Smooth, paint);

    private void DrawMasked(SKCanvas canvas, BrushPaints paints)
    {
        using var keepInside = new SKPaint { BlendMode = SKBlendMode.DstIn };
        canvas.SaveLayer();
        DrawSlice(canvas, paints.For(Color.White));
        canvas.SaveLayer(keepInside);
        DrawSlice(canvas, paints.For(Color.White));
    }

    // A run of sprites of one raster is a mesh of triangles, each sprite's tint and alpha in its vertices. A mesh whose
    // vertices are all opaque, as the run of a frame's sprites tinted at full alpha is, is a shader of its own.
    private void DrawSpriteMesh(SKCanvas canvas, BlendMode blend, SKColor[] shades)
    {
        foreach (var picture in (SKImage[])[_picture, .. _evenPictures])
        {
            using var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
            using var paint = new SKPaint { Shader = shader, BlendMode = blend.ToSkia() };
            canvas.DrawVertices(SKVertexMode.Triangles, Corners, Corners, shades, SKBlendMode.Modulate, null, paint);
        }
    }

    private void DrawRibbon(SKCanvas canvas, BlendMode blend)
    {
        using var shader = _picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using var paint = new SKPaint { Shader = shader, BlendMode = blend.ToSkia() };
        canvas.DrawVertices(SKVertexMode.TriangleStrip, Corners, Corners, Shades, SKBlendMode.Modulate, null, paint);
    }
}
