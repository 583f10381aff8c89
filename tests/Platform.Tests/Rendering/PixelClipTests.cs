using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class PixelClipTests
{
    // Edges near whole pixels, near halves and between, under a scale as the interface's, and a half of the world as
    // a vast rectangle: the pixels filled are those that a plain clip fills.
    [Theory]
    [InlineData(3.2f, 4.45f, 20.55f, 30.8f, 1f)]
    [InlineData(10.49f, 2.51f, 40.5f, 41.02f, 0.6666667f)]
    [InlineData(-1e5f, 12.3f, 1e5f, 1e5f, 62.5f)]
    [InlineData(50f, 50f, 90f, 90f, 1f)]
    public void FillsThePixelsThatAPlainClipFills(float left, float top, float right, float bottom, float scale)
    {
        var clip = new SKRect(left, top, right, bottom);
        Assert.Equal(
            Filled(canvas => canvas.ClipRect(clip), scale),
            Filled(canvas => PixelClip.Set(canvas, clip), scale)
        );
    }

    [Fact]
    public void LeavesTheCanvasPlacementAlone()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Scale(0.5f);
        surface.Canvas.Translate(3f, 7f);
        var placement = surface.Canvas.TotalMatrix;
        PixelClip.Set(surface.Canvas, new SKRect(1.5f, 1.5f, 20.5f, 20.5f));
        Assert.Equal(placement, surface.Canvas.TotalMatrix);
    }

    private static byte[] Filled(Action<SKCanvas> clip, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(scale);
        clip(surface.Canvas);
        surface.Canvas.DrawColor(SKColors.White);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
