using Quorvel.Platform.Rendering;
using SkiaSharp;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Tests.City.Interactions;

/// <summary>The pictures that stand for the buildings' tasks in the tablet.</summary>
public sealed class TaskIconTests
{
    /// <summary>
    /// The tablet shows a task's picture in a round frame, fitted to a square whose corners reach past the frame's
    /// paper onto its ring: a picture that keeps all it draws within the paper's disc is seen whole, with nothing laid
    /// over the ring, as a string's end would be.
    /// </summary>
    [Fact]
    public void EveryTaskIconStaysWithinTheRoundFrame()
    {
        using var game = new HeadlessGame();
        var icons = BakeryObjects
            .Icons.Concat(FishMarketObjects.Icons)
            .Concat(LighthouseObjects.Icons)
            .Concat(TownHallObjects.Icons)
            .ToList();
        Assert.NotEmpty(icons);

        var over = icons.Where(icon => ReachesTheRing(Sprites.Get(icon.Sprite).ToImage())).Select(icon => icon.Id);

        Assert.Empty(over);
    }

    // The frame's paper reaches 0.59 of the side of the square that the picture is fitted to from its centre, where
    // the ring's dark edge begins: what is drawn keeps a little clear of it.
    private static bool ReachesTheRing(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var side = Math.Max(bitmap.Width, bitmap.Height);
        var (centreX, centreY, radius) = (bitmap.Width / 2f, bitmap.Height / 2f, side * 0.56f);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var (dx, dy) = (x + 0.5f - centreX, y + 0.5f - centreY);
                if (bitmap.GetPixel(x, y).Alpha > 16 && dx * dx + dy * dy > radius * radius)
                    return true;
            }
        }
        return false;
    }
}
