using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Art;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class PageTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void SpritesOnASharedPageLookAsThoughEachHadATextureOfItsOwn()
    {
        var rasters = FrameRenderer.Current.Rasters;
        var alone = Furnish();
        using var own = _studio.Game.Capture();
        alone.Destroy();

        rasters.PacksInMainMemory = true;
        Furnish();
        // Rasters made during a frame go onto a page before the next one.
        _studio.Game.Capture().Dispose();
        using var shared = _studio.Game.Capture();

        Assert.Equal(1, rasters.PageCount);
        // Sampling may differ by a hair, which moves a colour by a few steps where it changes; a neighbour's colour
        // bleeding in would mark the whole rim of a picture. A turned sprite may gain or lose a pixel of its rim.
        Assert.InRange(Differing(own, shared), 0, 12);
    }

    [Fact]
    public void APageTakesNewRastersIntoTheRoomThatEvictedOnesLeft()
    {
        const int bytesEach = 200 * 200 * 4;
        using var cache = new RasterCache { BudgetBytes = 24 * bytesEach, PacksInMainMemory = true };
        for (var frame = 0; frame < 400; frame++)
        {
            // Two heights at once, so that shelves of each come and go.
            cache.Get(Drawing("").Artwork, 2f);
            cache.Get(Drawing("").Artwork, 0.5f + frame % 7 * 0.1f);
            cache.BeginFrame();
        }

        // Far more rasters came and went than one page holds at once.
        Assert.Equal(1, cache.PageCount);
        Assert.InRange(cache.Bytes, 0, cache.BudgetBytes);
        var placed = Live(cache).Where(raster => raster.IsOnPage).Select(raster => raster.Source).ToList();
        Assert.InRange(placed.Count, 20, int.MaxValue);
        foreach (var (one, index) in placed.Select((rect, index) => (rect, index)))
        {
            var withGutter = SKRect.Inflate(one, RasterPage.Gutter, RasterPage.Gutter);
            Assert.DoesNotContain(placed.Skip(index + 1), other => other.IntersectsWith(withGutter));
        }
    }

    // Pictures with hard coloured rims, drawn in most of the ways a sprite can be: any bleeding would line their edges.
    private SceneObject Furnish()
    {
        var root = SceneObject.Create("Pictures");
        var pictures = new[] { "red", "lime", "blue", "magenta" }
            .Select(fill =>
                Drawing(
                    $"<rect width='100' height='100' fill='{fill}'/><rect x='20' y='35' width='60' height='30' fill='white'/>"
                )
            )
            .ToArray();
        var framed = Drawing(
            "<rect width='100' height='100' fill='yellow'/><rect x='30' y='30' width='40' height='40' fill='cyan'/>",
            "data-border='30'"
        );
        var brushes = new (Color Color, Material? Material, float Turn, Vector2 Size)[]
        {
            (Color.White, null, 0f, new(0.6f, 0.6f)),
            (Color.Hex(0xFF8040).WithAlpha(0.6f), null, 30f, new(0.5f, 0.5f)),
            (Color.Hex(0x40C0FF), Material.Additive, -50f, new(0.7f, 0.7f)),
            (Color.White.WithAlpha(0.8f), null, 0f, new(0.9f, 0.4f)),
        };
        for (var index = 0; index < 16; index++)
        {
            var (color, material, turn, size) = brushes[index % brushes.Length];
            var renderer = SceneObject
                .Create("Picture", root)
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = index % 5 == 4 ? framed : pictures[index % pictures.Length],
                        Color = color,
                        Size = size,
                        DrawMode = index % 5 == 4 ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple,
                        FlipX = index == 7,
                        SortingOrder = index,
                    }
                );
            renderer.Material = material ?? renderer.Material;
            renderer.Object.Position = new Vector3(-1.5f + index % 4, 1.5f - index / 4, 0f);
            renderer.Object.LocalRotation = turn;
        }
        return root;
    }

    private static int Differing(SKBitmap one, SKBitmap other)
    {
        var marked = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                var difference = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
                marked += difference > 16 ? 1 : 0;
            }
        }
        return marked;
    }

    private static IEnumerable<Raster> Live(RasterCache cache) =>
        typeof(RasterCache)
            .GetField("_ladders", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(cache)
            is Dictionary<Artwork, RasterLadder> ladders
            ? ladders.Values.SelectMany(ladder => ladder.Rasters)
            : [];
}
