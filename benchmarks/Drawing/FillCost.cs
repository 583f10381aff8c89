using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Zentor.Benchmarks.Drawing;

/// <summary>
/// What the software driver takes to fill a screen's pixels in each way that the game draws them, in a real OpenGL
/// window: an opaque picture as large as the screen, stretched a little as the backdrop was, drawn plainly, sampled
/// from the nearest texel instead of between four, at its own size on whole pixels as the backdrop is now (asked to
/// filter, which Skia leaves out there), with the blend that replaces what lies beneath, tinted, and as a mesh; and a
/// translucent one plainly; and the opaque picture from a raster twice as fine and from one half as fine, as a raster of
/// another scale stands in for the right one while a zoom's is painted; and a popup's shade, a few white pixels stretched
/// over the screen and tinted as it was, and a rectangle of its colour alone as it is now. Each way draws eight
/// screens a frame, and the frames of all ways take turns, so that every way meets the same load.
/// </summary>
internal static class FillCost
{
    private const int Frames = 40;
    private const int Layers = 8;

    private static readonly SKSizeI Size = new(1280, 720);

    private enum Way
    {
        OpaquePlain,
        OpaqueNearest,
        OpaqueTexelForPixel,
        OpaqueReplacing,
        OpaqueTinted,
        OpaqueMesh,
        TranslucentPlain,
        OpaqueFromTwiceAsFine,
        OpaqueFromHalfAsFine,
        ShadeStretched,
        ShadePlain,
    }

    /// <summary>Usage: fill</summary>
    public static int Run()
    {
        using var gl = GlTarget.Open(Size, "fill");
        if (gl is null)
            return 1;
        using var opaque = Painted(opaque: true).ToTextureImage(gl.Device);
        using var translucent = Painted(opaque: false).ToTextureImage(gl.Device);
        using var finer = Painted(opaque: true, scale: 2f).ToTextureImage(gl.Device);
        using var coarser = Painted(opaque: true, scale: 0.5f).ToTextureImage(gl.Device);
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFFF0E0D0), SKBlendMode.Modulate);
        using var shader = opaque.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
        using var white = White().ToTextureImage(gl.Device);
        var ways = Enum.GetValues<Way>();
        var times = ways.ToDictionary(way => way, _ => new List<double>());
        for (var frame = 0; frame < Frames + 2; frame++)
        {
            foreach (var way in ways)
            {
                var canvas = gl.Surface.Canvas;
                canvas.Clear(SKColors.Black);
                gl.Device.Flush();
                GlTarget.Finish();
                var began = Stopwatch.GetTimestamp();
                for (var layer = 0; layer < Layers; layer++)
                {
                    var image = way switch
                    {
                        Way.TranslucentPlain => translucent,
                        Way.OpaqueFromTwiceAsFine => finer,
                        Way.OpaqueFromHalfAsFine => coarser,
                        Way.ShadeStretched => white,
                        _ => opaque,
                    };
                    Draw(canvas, way, image, tint, shader);
                }
                gl.Device.Flush();
                GlTarget.Finish();
                if (frame >= 2)
                    times[way].Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                gl.Swap();
            }
        }
        foreach (var way in ways)
        {
            var sorted = times[way].Order().ToArray();
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{way}: {Layers} screens in {sorted[sorted.Length / 2]:0.00} ms at the median, least {sorted[0]:0.00}"
                )
            );
        }
        return 0;
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    // A little larger than the screen, as the backdrop is drawn, so that every pixel is filtered.
    private static readonly SKRect Over = new(-7.3f, -4.1f, Size.Width + 7.7f, Size.Height + 4.9f);

    private static void Draw(SKCanvas canvas, Way way, SKImage image, SKColorFilter tint, SKShader shader)
    {
        using var paint = new SKPaint();
        switch (way)
        {
            case Way.ShadeStretched or Way.ShadePlain:
                // The town's popups' shade: its dark blue at 0.62, through the filter that tints a sprite.
                paint.Color = SKColors.White.WithAlpha(158);
                paint.ColorFilter = Shade;
                if (way == Way.ShadePlain)
                    canvas.DrawRect(Over, paint);
                else
                    canvas.DrawImage(image, Over, Sampling, paint);
                return;
            case Way.OpaqueReplacing:
                paint.BlendMode = SKBlendMode.Src;
                break;
            case Way.OpaqueTinted:
                paint.ColorFilter = tint;
                break;
            case Way.OpaqueMesh:
                paint.Shader = shader;
                var (w, h) = (image.Width, image.Height);
                SKPoint[] corners =
                [
                    new(Over.Left, Over.Top),
                    new(Over.Right, Over.Top),
                    new(Over.Right, Over.Bottom),
                    new(Over.Left, Over.Bottom),
                ];
                SKPoint[] texels = [new(0, 0), new(w, 0), new(w, h), new(0, h)];
                SKColor[] colors = [SKColors.White, SKColors.White, SKColors.White, SKColors.White];
                canvas.DrawVertices(
                    SKVertexMode.Triangles,
                    [corners[0], corners[1], corners[2], corners[0], corners[2], corners[3]],
                    [texels[0], texels[1], texels[2], texels[0], texels[2], texels[3]],
                    [.. colors, .. colors[..2]],
                    SKBlendMode.Modulate,
                    null,
                    paint
                );
                return;
        }
        if (way == Way.OpaqueTexelForPixel)
            canvas.DrawImage(image, SKRect.Create(Size.Width, Size.Height), Sampling, paint);
        else
            canvas.DrawImage(image, Over, way == Way.OpaqueNearest ? Nearest : Sampling, paint);
    }

    private static readonly SKColorFilter Shade = SKColorFilter.CreateBlendMode(
        new SKColor(0xFF1B1440),
        SKBlendMode.Modulate
    );

    private static SKImage White()
    {
        using var bitmap = new SKBitmap(3, 3);
        bitmap.Erase(SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage Painted(bool opaque, float scale = 1f)
    {
        var info = new SKImageInfo((int)(Size.Width * scale), (int)(Size.Height * scale), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(Size.Width, Size.Height),
            opaque ? [SKColors.SkyBlue, SKColors.SandyBrown] : [SKColors.SkyBlue.WithAlpha(200), SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, Size.Width, Size.Height, paint);
        return surface.Snapshot();
    }
}
