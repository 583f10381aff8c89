using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Zentor.Benchmarks.Drawing;

/// <summary>
/// What moving a painted raster to the GPU costs the frame that takes it in, in a real OpenGL window: rasters of the
/// sizes that the win banner's rays and the popups' light go up at, each sent as the game sends it, painted in the
/// platform's order of bytes as the game paints them and, for comparison, in the order of the window's textures.
/// </summary>
internal static class UploadCost
{
    private const int Rounds = 6;
    private static readonly int[] Sides = [283, 575, 724, 912];

    /// <summary>Usage: uploads</summary>
    public static int Run()
    {
        using var gl = GlTarget.Open(new SKSizeI(1280, 720), "uploads");
        if (gl is null)
            return 1;
        foreach (var type in new[] { SKImageInfo.PlatformColorType, SKColorType.Rgba8888 })
        {
            foreach (var side in Sides)
            {
                var times = new List<double>();
                for (var round = 0; round < Rounds; round++)
                {
                    using var image = Painted(side, type);
                    var began = Stopwatch.GetTimestamp();
                    using var texture = image.ToTextureImage(gl.Device);
                    gl.Device.Flush();
                    times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                }
                times.Sort();
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{type} {side}x{side}: least {times[0]:0.00} ms, median {times[Rounds / 2]:0.00}, most {times[^1]:0.00}"
                    )
                );
            }
        }
        return 0;
    }

    private static SKImage Painted(int side, SKColorType type)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, type));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(side / 2f, side / 2f),
            side / 2f,
            [SKColors.Gold, SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f, paint);
        return surface.Snapshot();
    }
}
