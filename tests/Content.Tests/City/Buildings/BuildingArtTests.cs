using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Zentor.Content.Tests.City.Buildings;

/// <summary>The pictures of the buildings that can be entered, and of what is restored on them.</summary>
public sealed class BuildingArtTests
{
    /// <summary>
    /// A picture is cut at the edge of its box, so what reaches the edge, a shadow or the tip of a pole, is drawn
    /// with a straight edge: every picture keeps a clear margin all round.
    /// </summary>
    [Theory]
    [InlineData("art/town/buildings", "*.svg")]
    [InlineData("art/town/bakery", "*.svg")]
    [InlineData("art/town/fish_market", "*.svg")]
    [InlineData("art/town/lighthouse", "*.svg")]
    [InlineData("art/town/town_hall", "*.svg")]
    [InlineData("art/town/folk/cutout", "bram_*.svg")]
    [InlineData("art/town/folk/cutout", "wren_*.svg")]
    [InlineData("art/town/folk/cutout", "otto_*.svg")]
    [InlineData("art/town/folk/cutout", "ada_*.svg")]
    public void NoPictureReachesTheEdgeOfItsBox(string folder, string pattern)
    {
        using var game = new HeadlessGame();
        var files = AssetFiles.List(folder, pattern);
        Assert.NotEmpty(files);

        var cut = files
            .Select(file => file["art/".Length..^".svg".Length])
            .Where(name => ReachesTheEdge(Sprites.Get(name).ToImage()))
            .ToList();

        Assert.Empty(cut);
    }

    private static bool ReachesTheEdge(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var (right, bottom) = (bitmap.Width - 1, bitmap.Height - 1);
        bool Shows(int x, int y) => bitmap.GetPixel(x, y).Alpha > 2;
        return Enumerable.Range(0, bitmap.Width).Any(x => Shows(x, 0) || Shows(x, bottom))
            || Enumerable.Range(0, bitmap.Height).Any(y => Shows(0, y) || Shows(right, y));
    }
}
