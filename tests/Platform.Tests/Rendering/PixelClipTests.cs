using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class PixelClipTests
{
    private const int Side = 64;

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

    // A centre that falls right on an edge, on an even pixel and an odd one: the screen's own test of such a clip
    // leaves it out on every side, where rounding halves to even would let it in on one side of the two.
    [Theory]
    [InlineData(2.5f, 4.5f, 10.5f, 12.5f, 3, 5, 10, 12)]
    [InlineData(3.5f, 5.5f, 9.5f, 11.5f, 4, 6, 9, 11)]
    public void LeavesOutAPixelWhoseCentreFallsOnAnEdge(
        float left,
        float top,
        float right,
        float bottom,
        int first,
        int firstRow,
        int end,
        int endRow
    )
    {
        var filled = Filled(canvas => PixelClip.Set(canvas, new SKRect(left, top, right, bottom)), 1f);
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            Assert.Equal(x >= first && x < end && y >= firstRow && y < endRow, filled[(y * Side + x) * 4] != 0);
    }

    // Inside a layer that begins on a fraction of a pixel, under a placement that is not on whole pixels.
    [Fact]
    public void FillsThePixelsOfAPlainClipInsideALayer()
    {
        var clip = new SKRect(1.3f, 2.45f, 30.55f, 17.8f);
        void Placed(SKCanvas canvas, Action<SKCanvas> set)
        {
            canvas.SaveLayer(new SKRect(3.7f, 2.2f, 60.4f, 50.9f), null);
            canvas.Translate(5.35f, 0.27f);
            canvas.Scale(1.37f);
            set(canvas);
        }
        Assert.Equal(
            Filled(canvas => Placed(canvas, c => c.ClipRect(clip)), 1f),
            Filled(canvas => Placed(canvas, c => PixelClip.Set(c, clip)), 1f)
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

    // It runs for every clipping group and mask in every frame.
    [Fact]
    public void AllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Scale(0.75f);
        var clip = new SKRect(1.5f, 2.5f, 40.25f, 30.75f);
        // A first round warms up what the canvas's save and restore set up once.
        surface.Canvas.Save();
        PixelClip.Set(surface.Canvas, clip);
        surface.Canvas.Restore();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            surface.Canvas.Save();
            PixelClip.Set(surface.Canvas, clip);
            surface.Canvas.Restore();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static byte[] Filled(Action<SKCanvas> clip, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(scale);
        clip(surface.Canvas);
        surface.Canvas.DrawColor(SKColors.White);
        surface.Canvas.RestoreToCount(1);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
