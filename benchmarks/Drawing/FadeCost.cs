using System.Diagnostics;
using SkiaSharp;

namespace Zentor.Benchmarks.Drawing;

/// <summary>
/// What composing a faded board costs the driver, in a real OpenGL window: a texture as large as the screen, with a
/// board of 81 tiles drawn into its middle in each frame, goes at 0.6 of its alpha over a picture as large as the
/// screen, either whole or clipped to the pixels that the board covers, the two ways in turn, frame by frame.
/// </summary>
internal static class FadeCost
{
    private const int Frames = 400;
    private const int Cells = 9;
    private const int Cell = 78;

    private static readonly SKSizeI Size = new(1280, 720);
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    /// <summary>Usage: fade</summary>
    public static int Run()
    {
        using var gl = GlTarget.Open(Size, "fade");
        if (gl is null)
            return 1;
        using var scenery = Picture(Size.Width, Size.Height, SKColors.SandyBrown);
        using var tile = Picture(Cell, Cell, SKColors.SeaGreen);
        using var texture = SKSurface.Create(
            gl.Device,
            true,
            new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888)
        );
        var board = SKRectI.Create((Size.Width - Cells * Cell) / 2, 0, Cells * Cell, Cells * Cell);
        board.Inflate(2, 2);
        board.Intersect(SKRectI.Create(Size));
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(153) };
        var times = new List<double>[] { [], [] };
        for (var frame = 0; frame < Frames; frame++)
        {
            var clipped = frame % 2;
            var start = Stopwatch.GetTimestamp();
            texture.Canvas.Clear();
            for (var row = 0; row < Cells; row++)
            for (var column = 0; column < Cells; column++)
                texture.Canvas.DrawImage(tile, board.Left + 2 + column * Cell, board.Top + row * Cell, Linear);
            var canvas = gl.Surface.Canvas;
            canvas.DrawImage(scenery, 0, 0, Linear);
            canvas.Save();
            if (clipped == 1)
                canvas.ClipRect(board);
            texture.Draw(canvas, 0, 0, Linear, faded);
            canvas.Restore();
            gl.Device.Flush();
            GlTarget.Finish();
            if (frame >= 20)
                times[clipped].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            gl.Swap();
        }
        foreach (var (way, index) in new[] { ("whole", 0), ($"clipped to {board.Width}x{board.Height}", 1) })
        {
            var sorted = times[index].Order().ToArray();
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{way}: {sorted.Length} frames, median {sorted[sorted.Length / 2]:0.00} ms, mean {sorted.Average():0.00}, 90% within {sorted[sorted.Length * 9 / 10]:0.00}"
                )
            );
        }
        return 0;
    }

    private static SKImage Picture(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(colour);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true };
            canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, paint);
        }
        return SKImage.FromBitmap(bitmap);
    }
}
