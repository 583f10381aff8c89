using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Art;
using SkiaSharp;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class SpriteRunTests
{
    private const int Side = 240;

    // A disc with wide margins, a wedge with narrow ones, and a picture that fills its quad.
    private static readonly Sprite[] Pictures =
    [
        Drawing("<circle cx='50' cy='50' r='22' fill='#fff'/>"),
        Drawing("<path d='M4 4 L96 30 L20 96 Z' fill='#fc8'/>"),
        Sprites.White,
    ];

    private static readonly Sprite Card = Drawing("<rect width='100' height='100' fill='#8cf'/>");

    // A sprite, and what is done to the canvas before it; in the canvas's own space, it is drawn as it lies there.
    private readonly record struct Placed(
        Sprite Sprite,
        Rect Rect,
        Brush Brush,
        Matrix3x2 Transform,
        Action<Painter>? Before = null,
        bool InCanvasSpace = false
    );

    private static readonly SKColor Ground = new(0xFF203040);

    private static readonly Brush Red = new(Studio.Red);
    private static readonly Brush Blue = new(Studio.Blue);

    [Fact]
    public void SpritesDrawnInRunsGiveThePixelsOfSpritesDrawnOneByOne()
    {
        var sprites = Scatter(seed: 7, count: 160);
        var (oneByOne, _) = Paint(sprites, inRuns: false);
        var (inRuns, meshes) = Paint(sprites, inRuns: true);

        // Quads of one picture came together, though every sprite has a tint and a place of its own, and every other
        // one came as a renderer's lone sprite after a change of the canvas's space.
        Assert.InRange(meshes, 1, sprites.Length / 4);
        // A vertex's colour is premultiplied to whole steps, and the CPU decides the coverage of a rectangle's edge
        // apart from a triangle's: a few pixels of edges may differ by more.
        var (differ, far) = Compare(oneByOne, inRuns);
        Assert.True(far <= Side * Side / 5000, $"{far} pixels moved by more than 2 in 255");
        Assert.True(differ < Side * Side / 3, $"{differ} pixels differ");
    }

    // A house whose roof and chimney are narrower than its walls is drawn in bands; a disc, whose bands would spare too
    // little, and a card that fills its rectangle are not, nor is a turned picture. Each is drawn large over a red that
    // it must cover as the whole picture does: upright and turned, tinted; upright and plain, whose bands are drawn as
    // images one after another; mirrored and faded.
    [Theory]
    [InlineData(
        "<path d='M50 4 L96 44 L90 44 L90 96 L10 96 L10 44 L4 44 Z' fill='#c86'/><rect x='66' y='8' width='8' height='20' fill='#844'/>",
        true
    )]
    [InlineData("<circle cx='50' cy='50' r='46' fill='#fc8'/>", false)]
    [InlineData("<rect width='100' height='100' fill='#8cf'/>", false)]
    public void ALargePictureDrawnInBandsFillsThePixelsOfTheWhole(string drawing, bool banded)
    {
        var picture = Drawing(drawing);
        var tinted = new Brush(new Color(1f, 0.9f, 0.8f));
        foreach (
            var (turn, mirror, brush) in ((float, float, Brush)[])
                [
                    (0f, 1f, tinted),
                    (0.4f, 1f, tinted),
                    (0f, 1f, new Brush(Color.White)),
                    (0f, -1f, new Brush(new Color(0.8f, 1f, 0.9f, 0.6f))),
                ]
        )
        {
            var place =
                Matrix3x2.CreateTranslation(-1.75f, -1.75f)
                * Matrix3x2.CreateScale(mirror, 1f)
                * Matrix3x2.CreateRotation(turn)
                * Matrix3x2.CreateTranslation(2.03f, 2.01f);
            Placed[] sprites =
            [
                Square(red: true, 1.5f, 1.5f),
                new(Sprites.White, new Rect(0f, 0f, 0.1f, 0.1f), Blue, Matrix3x2.CreateTranslation(0.1f, 0.1f)),
                new(picture, new Rect(0f, 0f, 3.5f, 3.5f), brush, place),
            ];
            var (oneByOne, _) = Paint(sprites, inRuns: false);
            var (inRuns, _) = Paint(sprites, inRuns: true);
            var (differ, far) = Compare(oneByOne, inRuns);
            Assert.True(
                far <= Side * Side / 5000,
                $"{far} pixels moved by more than 2 in 255 of {differ}, turned {turn}, mirrored {mirror < 0f}, {brush}"
            );
        }

        using var easel = new Easel(Blank(), inRuns: true);
        easel.Painter.SetTransform(Matrix3x2.Identity);
        var raster = easel.Painter.RasterFor(picture, new Vector2(3.5f / picture.Size.X))!;
        var bands = raster.Bands;
        Assert.True(
            banded == bands.Length > 1,
            $"{bands.Length} bands of {raster.Content} in {raster.Width}x{raster.Height}"
        );
        if (!banded)
            return;
        // The bands lie within the visible part, one under the next, and leave out at least an eighth of it.
        var area = bands.Sum(band => band.Width * (long)band.Height);
        Assert.True(area * 8 <= 7 * raster.Content.Width * (long)raster.Content.Height, $"{area} texels in bands");
        Assert.All(bands, band => Assert.True(raster.Content.Contains(band), $"{band} beyond {raster.Content}"));
        Assert.All(bands.Zip(bands[1..]), pair => Assert.True(pair.First.Bottom <= pair.Second.Top));
    }

    [Fact]
    public void ASpriteWaitsForNoMeshThatItWouldHaveToPassUnder()
    {
        // A red square, a blue one over it, a red one over both: the last red cannot join the first.
        Placed[] stack =
        [
            Square(red: true, 1f, 1f),
            Square(red: false, 1.5f, 1.5f),
            Square(red: true, 2f, 2f),
            new(Sprites.White, new Rect(0f, 0f, 0.5f, 0.5f), Red, Matrix3x2.CreateTranslation(3.5f, 0.2f)),
        ];
        var (inRuns, _) = Paint(stack, inRuns: true);
        Assert.Equal((0, 0), Compare(Paint(stack, inRuns: false).Pixels, inRuns));
        // Where the second red lies over the blue, at (2.25, 2.25).
        Assert.Equal(0xFF0000u, (uint)inRuns.GetPixel(135, Side - 1 - 135) & 0xFFFFFF);
    }

    [Fact]
    public void ASpriteOverSeveralCellsIsKeptOutByAMeshInAnyOfThem()
    {
        // In device pixels, the first cell being the top left 32: a red at (2, 2) and a blue at (2, 24) in the first
        // cell, a blue at (40, 12) in the second, and a red at (20, 14) across both, over the second blue only. Meeting
        // only quads no later than the red's mesh further down the first cell must not end the search before the
        // second. Both reds are of one size, so that they share a raster and the last could join the first.
        Placed Box(bool red, float left, float top, float width, float height) =>
            new(
                Sprites.White,
                new Rect(0f, 0f, width / 60f, height / 60f),
                red ? Red : Blue,
                Matrix3x2.CreateTranslation(left / 60f, (Side - top - height) / 60f)
            );
        Placed[] sprites =
        [
            Box(red: true, 2f, 2f, 26f, 6f),
            Box(red: false, 2f, 24f, 10f, 6f),
            Box(red: false, 40f, 12f, 20f, 10f),
            Box(red: true, 20f, 14f, 26f, 6f),
        ];
        var (inRuns, _) = Paint(sprites, inRuns: true);
        Assert.Equal((0, 0), Compare(Paint(sprites, inRuns: false).Pixels, inRuns));
        Assert.Equal(0xFF0000u, (uint)inRuns.GetPixel(44, 17) & 0xFFFFFF);
    }

    public static TheoryData<string> Barriers => ["clip", "layer", "opacity", "moved canvas"];

    // Red squares, with what the run cannot pass between the first two: the first must be drawn before it, not left
    // waiting to be drawn within the clip, the layer or the opacity that came after it; and a sprite drawn where code
    // of its own has moved the canvas, as a scrolled text does, lies where the canvas puts it.
    [Theory]
    [MemberData(nameof(Barriers))]
    public void ARunIsDrawnBeforeWhatItCannotPass(string barrier)
    {
        Action<Painter> before = barrier switch
        {
            "clip" => painter => painter.Canvas.ClipRect(SKRect.Create(100f, 0f, 140f, 240f)),
            "layer" => painter => painter.BeginLayer(Color.White.WithAlpha(0.5f)),
            "opacity" => painter => painter.Opacity = 0.5f,
            _ => painter =>
            {
                painter.SetTransform(Matrix3x2.CreateTranslation(2f, 1f));
                painter.Canvas.Translate(-1f, 0f);
            },
        };
        Placed[] sprites =
        [
            Square(red: true, 0.5f, 1f),
            Square(red: true, 2f, 1f) with
            {
                Before = before,
                InCanvasSpace = barrier == "moved canvas",
            },
            Square(red: true, 3f, 2.5f),
            Square(red: false, 0.5f, 2.5f),
        ];
        var (inRuns, meshes) = Paint(sprites, inRuns: true);
        // Had the first red been drawn after the barrier, it would be gone or half as strong.
        Assert.Equal(0, Compare(Paint(sprites, inRuns: false).Pixels, inRuns).Far);
        // The second and the third red, which only a change of space parts, still came together.
        Assert.Equal(1, meshes);
    }

    // Forty sprites that each fill the canvas of 57,600 pixels, every one over the last, so that each is a mesh of its
    // own: the driver is handed what is drawn at each million pixels of them, counting only what lies on the device (a
    // sprite half off it counts half).
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(2f, 1)]
    [InlineData(9f, 0)]
    public void WhatIsDrawnIsHandedOverAtEachMillionPixelsOnTheDevice(float offset, int handedOver)
    {
        var handOvers = 0;
        using var bitmap = Blank();
        using var easel = new Easel(bitmap, inRuns: true, handOver: () => handOvers++);
        var painter = easel.Painter;
        for (var i = 0; i < 40; i++)
        {
            var sprite = i % 2 == 0 ? Card : Sprites.White;
            var brush = i % 2 == 0 ? Red : Blue;
            painter.DrawSpriteInRun(sprite, new Rect(0f, 0f, 4f, 4f), brush, Matrix3x2.CreateTranslation(offset, 0f));
        }
        painter.End();
        Assert.Equal(handedOver, handOvers);
        // The rest goes over when the frame asks for it, with no more to come of the run's own count.
        painter.HandOverDrawn();
        Assert.Equal(handedOver + 1, handOvers);
    }

    // A shade, the dusk behind a booster or a tutorial's blackout: a white sprite stretched over much of the screen in a
    // tint, over a card still waiting in the run. Filled with its colour alone, it gives the stretched picture's pixels
    // within a rounding step, wherever its edges cross the canvas, and no raster of the white is made for it; a small
    // white bar still joins the run.
    [Theory]
    [InlineData(BlendMode.Normal, 0f)]
    [InlineData(BlendMode.Additive, 0f)]
    [InlineData(BlendMode.Normal, 0.4f)]
    public void AWhiteSpriteOverMuchOfTheScreenIsFilledWithItsColourAlone(BlendMode blend, float turn)
    {
        // 480 by 144 pixels, half of it off the canvas.
        var shade = new Rect(-2f, 1f, 8f, 2.4f);
        var tint = new Brush(new Color(0.12f, 0.2f, 0.36f, 0.55f), blend);
        var place = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(0.4f, -0.3f);
        (SKBitmap Pixels, long Made) Draw(bool plainly)
        {
            var bitmap = Blank();
            using var easel = new Easel(bitmap, inRuns: true, Ground, plainly: plainly);
            var painter = easel.Painter;
            painter.DrawSpriteInRun(Card, new Rect(0f, 0f, 2f, 2f), Red, Matrix3x2.CreateTranslation(1f, 0.5f));
            painter.DrawSpriteInRun(Sprites.White, shade, tint, place);
            painter.DrawSpriteInRun(Card, new Rect(0f, 0f, 1f, 1f), Blue, Matrix3x2.CreateTranslation(2.5f, 2.5f));
            painter.DrawSpriteInRun(
                Sprites.White,
                new Rect(0f, 0f, 1f, 0.2f),
                Red,
                Matrix3x2.CreateTranslation(0.2f, 3.5f)
            );
            painter.End();
            return (bitmap, easel.Rasters.Made);
        }

        var (stretched, stretchedMade) = Draw(plainly: false);
        var (filled, filledMade) = Draw(plainly: true);

        var (differ, far) = Compare(stretched, filled);
        Assert.True(far <= Side * Side / 5000, $"{far} pixels moved by more than 2 in 255 of {differ}");
        // The cards' rasters and the bar's are made either way; the shade's is not.
        Assert.Equal(stretchedMade - 1, filledMade);
        stretched.Dispose();
        filled.Dispose();
    }

    // A band of one step, such as a straight beam, is a mesh of one quad and must still be drawn as a step.
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void ABandJoinsTheRunInItsPlaceAmongTheSprites(int pointCount)
    {
        var (oneByOne, _) = PaintWithBand(inRuns: false, pointCount);
        var (inRuns, meshes) = PaintWithBand(inRuns: true, pointCount);

        // Each step of the band samples and colours its part of the picture as the strip did, and the red drawn over
        // the band's end stays over it.
        var (differ, far) = Compare(oneByOne, inRuns);
        Assert.True(far <= Side * Side / 5000, $"{far} pixels moved by more than 2 in 255 of {differ}");
        Assert.Equal(0xFF0000u, (uint)inRuns.GetPixel(207, Side - 1 - 207) & 0xFFFFFF);
        // The band ended no run: the reds on either side of it came together, and its steps are a mesh of their own.
        Assert.Equal(2, meshes);
    }

    [Fact]
    public void SpritesThatOnlyMeetAlongAnEdgeJoinAndThoseThatShareAPixelDoNot()
    {
        // A board of two pictures in turn, each tile's edges on its neighbours'.
        var board = new List<Placed>();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var place = Matrix3x2.CreateTranslation(0.3f + column * 0.9f, 0.3f + row * 0.9f);
                var tile = new Rect(0f, 0f, 0.9f, 0.9f);
                board.Add(
                    (row + column) % 2 == 0 ? new(Sprites.White, tile, Red, place) : new(Card, tile, Blue, place)
                );
            }
        }
        var (tiles, meshes) = Paint([.. board], inRuns: true);
        Assert.Equal(2, meshes);
        Assert.Equal(0, Compare(Paint([.. board], inRuns: false).Pixels, tiles).Far);

        // A blue sliver over a red's edge, upright and turned, each reaching the centre of a pixel of the red: the
        // next red cannot join the first.
        foreach (var turn in (float[])[0f, 0.3f])
        {
            Placed[] edge =
            [
                Square(red: true, 1f, 1f),
                new(
                    Card,
                    new Rect(0f, 0f, 0.02f, 1f),
                    Blue,
                    Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(1.99f, 1f)
                ),
                Square(red: true, 2.005f, 1f),
            ];
            var (pixels, _) = Paint(edge, inRuns: true);
            Assert.Equal((0, 0), Compare(Paint(edge, inRuns: false).Pixels, pixels));
        }
    }

    [Theory]
    // Edges on the very centres of pixels, as a board at 60 pixels to the unit puts them; the same a hair apart, or
    // overlapping by a hair, as tiles made a little larger so as to leave no gap do; and a board at a window's scale
    // whose first shared edge lies a hair short of the centres of pixels.
    [InlineData(60f, 0.75f, 30.5f, 1f, false)]
    [InlineData(60f, 0.75f, 30.5f, 0.9995f, false)]
    [InlineData(60f, 0.75f, 30.5f, 0.9995f, true)]
    [InlineData(60f, 0.75f, 30.5f, 1.0005f, false)]
    [InlineData(60f, 0.75f, 30.5f, 1.0005f, true)]
    [InlineData(90.5262f, 0.5f, 22.2339f, 1f, false)]
    [InlineData(90.5262f, 0.5f, 22.2339f, 1.0005f, true)]
    public void TranslucentTilesThatMeetFillEachPixelAlongTheirEdgesOnce(
        float pixelsPerUnit,
        float side,
        float firstEdge,
        float scale,
        bool inRuns
    ) => Assert.Null(TileFaults(pixelsPerUnit, side, firstEdge, scale, inRuns));

    // Tiles of a board's quarters, 1.28 / 2 units wide, from 20 to 50 pixels in tenths and at each whole size and a
    // hundredth either side, with the first edge on, near and between the centres of pixels.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TranslucentTilesThatMeetFillEachPixelOnceAtAnySize(bool inRuns)
    {
        const float Quarter = 0.64f;
        var sizes = Enumerable
            .Range(200, 301)
            .Select(tenths => tenths / 10f)
            .Concat(Enumerable.Range(20, 31).SelectMany(whole => new[] { whole + 0.01f, whole - 0.01f }));
        var faults =
            from size in sizes
            from firstEdge in new[] { 30f, 30.01f, 30.25f, 30.4f, 30.5f, 30.6f }
            select TileFaults(size / Quarter, Quarter, firstEdge, 1f, inRuns) into fault
            where fault is not null
            select fault;
        Assert.Empty(faults.Take(10));
    }

    // Three rows of tiles of a faint white over black, each in a placement of its own, every other one mirrored; what
    // is amiss, if anything.
    private static string? TileFaults(float pixelsPerUnit, float side, float firstEdge, float scale, bool inRuns)
    {
        const int Columns = 4,
            Rows = 3;
        const float Alpha = 0.2f;
        using var bitmap = Blank();
        using var easel = new Easel(bitmap, inRuns, SKColors.Black, pixelsPerUnit);
        var painter = easel.Painter;
        // The grid's origin lies at the first edge; each tile is placed in the world by its own product of matrices,
        // whose rounding errors differ from tile to tile.
        var gridToWorld = Matrix3x2.CreateTranslation(new Vector2(firstEdge, firstEdge) / pixelsPerUnit);
        Matrix3x2.Invert(gridToWorld, out var worldToGrid);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var centre = (new Vector2(column, row) + new Vector2(0.5f)) * side;
                var mirror = (row + column) % 2 == 1 ? -1f : 1f;
                var toWorld =
                    Matrix3x2.CreateScale(mirror * scale, scale) * Matrix3x2.CreateTranslation(centre) * gridToWorld;
                painter.SetTransform(toWorld);
                var tile = new Rect(-side / 2f, -side / 2f, side, side);
                var placement = new TilePlacement(toWorld * worldToGrid, gridToWorld, side / 16f);
                painter.DrawTile(Sprites.White, tile, Color.White.WithAlpha(Alpha), placement);
            }
        }
        painter.End();

        // Each pixel of the board is blended once: none blended twice, and the board one rectangle without a gap.
        var at = $"at {pixelsPerUnit} pixels to the unit from {firstEdge}";
        var pixels = bitmap.GetPixelSpan();
        var once = (int)MathF.Round(Alpha * 255f);
        var (left, top, right, bottom) = (Side, Side, -1, -1);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var red = pixels[(y * Side + x) * 4];
                if (red != 0 && Math.Abs(red - once) > 1)
                    return $"{red} at ({x}, {y}), where {once} was drawn, {at}";
                if (red > 0)
                    (left, top, right, bottom) = (
                        Math.Min(left, x),
                        Math.Min(top, y),
                        Math.Max(right, x),
                        Math.Max(bottom, y)
                    );
            }
        }
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (pixels[(y * Side + x) * 4] == 0)
                    return $"a gap at ({x}, {y}) {at}";
            }
        }
        var size = new Vector2(Columns, Rows) * side * scale * pixelsPerUnit;
        return Math.Abs(right + 1 - left - size.X) <= 1f && Math.Abs(bottom + 1 - top - size.Y) <= 1f
            ? null
            : $"{right + 1 - left} by {bottom + 1 - top} pixels, not {size} {at}";
    }

    [Theory]
    // Discs of a burst within a doubling of the widest, 96 pixels wide, share its raster and one mesh; drawn each for
    // its own width, they ask for four.
    [InlineData(new[] { 1.6f, 1.3f, 1.0f, 0.85f }, 1.6f, 1, 1)]
    [InlineData(new[] { 1.6f, 1.3f, 1.0f, 0.85f }, 0f, 4, 0)]
    // Those of under half the widest's width would be drawn at under half its raster: they share one of their own.
    [InlineData(new[] { 1.6f, 1.2f, 0.5f, 0.45f }, 1.6f, 2, 2)]
    public void SpritesOfOnePictureShareTheRasterOfTheWidestWhileItIsAtMostTwiceTheirSize(
        float[] widths,
        float widest,
        int rastersMade,
        int meshes
    )
    {
        float[] lefts = [0.6f, 1.7f, 2.6f, 3.4f];
        using var bitmap = Blank();
        using var easel = new Easel(bitmap, inRuns: true);
        var (painter, rasters) = (easel.Painter, easel.Rasters);
        for (var i = 0; i < widths.Length; i++)
        {
            var place = Matrix3x2.CreateTranslation(lefts[i], 2f);
            painter.DrawSpriteInRun(Pictures[0], Pictures[0].BoundsAt(new Vector2(widths[i])), Red, place, widest);
        }
        painter.End();

        Assert.Equal((rastersMade, meshes), (rasters.Kept, painter.MeshesDrawn));
        // Each disc is drawn where it lies, however fine its raster.
        foreach (var left in lefts[..widths.Length])
            Assert.Equal(SKColors.Red, bitmap.GetPixel((int)(left * 60f), Side - 120));
    }

    [Fact]
    public void APictureOfAStripIsPaintedAsItsOwnRasterWithNothingBeyondIt()
    {
        // The white square reaches beyond its own picture, which must not show in the next one.
        Artwork[] parts = [Pictures[2].Artwork, Pictures[0].Artwork, Pictures[1].Artwork];
        var strip = StripArtwork.Of(parts)!;
        Assert.Same(strip, StripArtwork.Of([.. parts]));
        foreach (var scale in (float[])[0.25f, 0.5f, 1f, 2f])
        {
            using var whole = strip.Rasterise(scale);
            using var pixels = SKBitmap.FromImage(whole);
            var rects = strip.PartsIn(whole.Width, whole.Height);
            for (var i = 0; i < parts.Length; i++)
            {
                using var alone = SKBitmap.FromImage(parts[i].Rasterise(scale));
                Assert.Equal((alone.Width, alone.Height), (rects[i].Width, rects[i].Height));
                // Painted at the same scale, at whole pixels: only the rounding of an edge's coverage may differ.
                var (differ, most) = (0, 0);
                for (var y = 0; y < alone.Height; y++)
                {
                    for (var x = 0; x < alone.Width; x++)
                    {
                        var (own, inStrip) = (
                            alone.GetPixel(x, y),
                            pixels.GetPixel(rects[i].Left + x, rects[i].Top + y)
                        );
                        var step = Math.Abs(own.Alpha - inStrip.Alpha) + Math.Abs(own.Red - inStrip.Red);
                        (differ, most) = (differ + (step > 0 ? 1 : 0), Math.Max(most, step));
                    }
                }
                Assert.True(most <= 16 && differ <= alone.Width * alone.Height / 100, $"{differ} differ, by {most}");
            }
            // Beyond the parts, nothing was painted.
            var inParts = rects.Sum(rect =>
                Enumerable
                    .Range(rect.Left, rect.Width)
                    .Sum(x => Enumerable.Range(rect.Top, rect.Height).Count(y => pixels.GetPixel(x, y).Alpha > 0))
            );
            Assert.Equal(pixels.Pixels.Count(pixel => pixel.Alpha > 0), inParts);
        }
    }

    [Fact]
    public void SpritesOfAllThePicturesOfAStripJoinOneMesh()
    {
        // Every picture in turn, each alone and then from the strip, apart from one another.
        Artwork[] parts = [.. Pictures.Select(picture => picture.Artwork)];
        var strip = StripArtwork.Of(parts);
        var (alone, meshesAlone) = PaintBurst(strip: null);
        var (fromStrip, meshes) = PaintBurst(strip);
        Assert.Equal((Pictures.Length, 1), (meshesAlone, meshes));
        var (differ, far) = Compare(alone, fromStrip);
        Assert.True(far <= Side * Side / 5000, $"{far} pixels moved by more than 2 in 255 of {differ}");
    }

    [Fact]
    public void APictureWiderThanTheNarrowestOfItsStripIsDrawnFromARasterOfItsOwn()
    {
        // At one width the narrow picture needs twice the pixels of each unit that the wide one does: the strip is made
        // for the narrow one, and would give the wide one four times the pixels it shows.
        var wide = Sprite.FromSvg(
            "wide",
            "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'><rect width='200' height='100' fill='#fff'/></svg>"
        );
        var strip = StripArtwork.Of([Pictures[0].Artwork, wide.Artwork])!;
        foreach (var (sprite, drawnFromStrip) in (ValueTuple<Sprite, bool>[])[(Pictures[0], true), (wide, false)])
        {
            using var bitmap = Blank();
            using var easel = new Easel(bitmap, inRuns: true);
            var (painter, rasters) = (easel.Painter, easel.Rasters);
            foreach (var y in (float[])[1f, 3f])
            {
                var place = Matrix3x2.CreateTranslation(2f, y);
                painter.DrawSpriteInRun(sprite, sprite.BoundsAt(new Vector2(1.2f)), Red, place, 1.2f, strip);
            }
            painter.End();

            Assert.Equal((1, 1), (rasters.Kept, painter.MeshesDrawn));
            Assert.Equal(drawnFromStrip ? 0 : 1, rasters.Kept - rasters.KeptOf(strip));
        }
    }

    // Two sprites of each picture, the widest 72 pixels wide.
    private static (SKBitmap Pixels, int Meshes) PaintBurst(StripArtwork? strip)
    {
        var bitmap = Blank();
        using var easel = new Easel(bitmap, inRuns: true, Ground);
        var painter = easel.Painter;
        for (var i = 0; i < Pictures.Length * 2; i++)
        {
            var (sprite, width) = (Pictures[i % Pictures.Length], i < Pictures.Length ? 1.2f : 1.0f);
            var place = Matrix3x2.CreateTranslation(0.7f + i % Pictures.Length * 1.3f, i < Pictures.Length ? 1f : 3f);
            painter.DrawSpriteInRun(sprite, sprite.BoundsAt(new Vector2(width)), Red, place, 1.2f, strip);
        }
        painter.End();
        return (bitmap, painter.MeshesDrawn);
    }

    private static Placed Square(bool red, float x, float y) =>
        new(Sprites.White, new Rect(0f, 0f, 1f, 1f), red ? Red : Blue, Matrix3x2.CreateTranslation(x, y));

    // Sprites of every picture over one another, turned, tinted and faded, in both blends, with some too faint to draw
    // and some coloured in ways that cannot join a mesh.
    private static Placed[] Scatter(int seed, int count)
    {
        var random = new Random(seed);
        var sprites = new Placed[count];
        for (var i = 0; i < count; i++)
        {
            var sprite = Pictures[random.Next(Pictures.Length)];
            var size = 0.3f + random.NextSingle() * 0.9f;
            var alpha = random.Next(12) == 0 ? 0.001f : 0.2f + random.NextSingle() * 0.8f;
            var color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), alpha);
            var colouring = random.Next(20) == 0 ? Colouring.Silhouette : Colouring.Tint;
            var blend = random.Next(3) == 0 ? BlendMode.Additive : BlendMode.Normal;
            var place =
                Matrix3x2.CreateRotation(random.NextSingle() * MathF.Tau)
                * Matrix3x2.CreateTranslation(0.5f + random.NextSingle() * 3.8f, 0.5f + random.NextSingle() * 3.8f);
            sprites[i] = new(sprite, sprite.BoundsAt(new Vector2(size)), new Brush(color, blend, colouring), place);
        }
        return sprites;
    }

    // 60 pixels to the unit, y up from the bottom left corner.
    private static (SKBitmap Pixels, int Meshes) Paint(Placed[] sprites, bool inRuns)
    {
        var bitmap = Blank();
        using var easel = new Easel(bitmap, inRuns: inRuns, Ground);
        var painter = easel.Painter;
        var canvas = easel.Canvas;
        var saved = canvas.Save();
        for (var i = 0; i < sprites.Length; i++)
        {
            var (sprite, rect, brush, transform, before, inCanvasSpace) = sprites[i];
            before?.Invoke(painter);
            if (inCanvasSpace)
                painter.DrawSprite(sprite, rect, brush);
            else if (i % 2 == 0)
                painter.DrawSpriteInRun(sprite, rect, brush, transform);
            else
            {
                painter.SetTransform(transform);
                painter.DrawSprite(sprite, rect, brush);
            }
        }
        painter.End();
        painter.Opacity = 1f;
        canvas.RestoreToCount(saved);
        return (bitmap, painter.MeshesDrawn);
    }

    // A red square, a band across the top with a picture that no turn or flip leaves the same, fading from green to
    // white, two reds clear of it and a red over its end.
    private static (SKBitmap Pixels, int Meshes) PaintWithBand(bool inRuns, int pointCount)
    {
        using var paint = new SKPaint();
        var bitmap = Blank();
        using var easel = new Easel(bitmap, inRuns, Ground);
        var painter = easel.Painter;
        painter.DrawSpriteInRun(Sprites.White, new Rect(0f, 0f, 1f, 1f), Red, Matrix3x2.CreateTranslation(0.3f, 0.3f));

        var picture = Drawing(
            "<rect width='60' height='100' fill='#fff'/><rect x='60' width='40' height='40' fill='#f80'/>"
        );
        Vector2[] points =
            pointCount == 2
                ? [new(0.4f, 3f), new(3.8f, 3.3f)]
                : [new(0.4f, 3f), new(1.6f, 3.4f), new(2.7f, 3.1f), new(3.8f, 3.3f)];
        var (width, count) = (0.6f, points.Length);
        painter.SetTransform(Matrix3x2.Identity);
        var raster = painter.RasterFor(picture, new Vector2(width / picture.Size.Y))!;
        var (corners, texels, colors) = (new SKPoint[count * 2], new SKPoint[count * 2], new SKColor[count * 2]);
        for (var i = 0; i < count; i++)
        {
            var heading = Vector2.Normalize(points[Math.Min(i + 1, count - 1)] - points[Math.Max(i - 1, 0)]);
            var side = new Vector2(-heading.Y, heading.X) * (width / 2f);
            var along = i / (count - 1f);
            var color = Color.Lerp(new Color(0.2f, 1f, 0.3f), new Color(1f, 1f, 1f, 0.6f), along).ToSkia();
            var (top, bottom) = (points[i] + side, points[i] - side);
            (corners[2 * i], corners[2 * i + 1]) = (new SKPoint(top.X, -top.Y), new SKPoint(bottom.X, -bottom.Y));
            texels[2 * i] = new SKPoint(along * raster.Width, 0f);
            texels[2 * i + 1] = new SKPoint(along * raster.Width, raster.Height);
            (colors[2 * i], colors[2 * i + 1]) = (color, color);
        }
        paint.Shader = raster.Shader;
        painter.DrawBand(raster, count, corners, texels, colors, Color.White, paint, "band");

        painter.DrawSpriteInRun(Sprites.White, new Rect(0f, 0f, 1f, 1f), Red, Matrix3x2.CreateTranslation(2f, 0.3f));
        painter.DrawSpriteInRun(Sprites.White, new Rect(0f, 0f, 1f, 1f), Red, Matrix3x2.CreateTranslation(2f, 1.6f));
        painter.DrawSpriteInRun(Sprites.White, new Rect(0f, 0f, 0.5f, 1f), Red, Matrix3x2.CreateTranslation(3.3f, 3f));
        painter.End();
        paint.Shader = null;
        return (bitmap, painter.MeshesDrawn);
    }

    // Pixels that differ at all, and by more than 2 in 255.
    private static (int Differ, int Far) Compare(SKBitmap one, SKBitmap other)
    {
        var (differ, far) = (0, 0);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                var step = Math.Max(
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Abs(a.Blue - b.Blue)
                );
                (differ, far) = (differ + (step > 0 ? 1 : 0), far + (step > 2 ? 1 : 0));
            }
        }
        return (differ, far);
    }

    private static SKBitmap Blank() => new(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>A painter begun on a bitmap, at so many pixels to the unit with y up from its bottom left corner.</summary>
    private sealed class Easel : IDisposable
    {
        private readonly BrushPaints _paints = new();

        public Easel(
            SKBitmap pixels,
            bool inRuns,
            SKColor? ground = null,
            float pixelsPerUnit = 60f,
            Action? handOver = null,
            bool plainly = false
        )
        {
            Canvas = new SKCanvas(pixels);
            if (ground is { } color)
                Canvas.Clear(color);
            Painter = new Painter(Rasters, _paints)
            {
                DrawsRunsOnCpu = inRuns,
                FillsPlainlyOnCpu = plainly,
                HandOver = handOver,
            };
            Painter.Begin(Canvas, new Vector2(Side));
            Painter.View = new Matrix3x2(pixelsPerUnit, 0f, 0f, -pixelsPerUnit, 0f, Side);
        }

        public RasterCache Rasters { get; } = new();

        public SKCanvas Canvas { get; }

        public Painter Painter { get; }

        public void Dispose()
        {
            Canvas.Dispose();
            _paints.Dispose();
            Rasters.Dispose();
        }
    }
}
