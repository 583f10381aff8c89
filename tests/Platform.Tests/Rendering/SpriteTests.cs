using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Art;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class SpriteTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(5.4f)]
    public void AnEdgeIsSharpAtAnyScreenSize(float scale)
    {
        Square(Color.White).Sprite = Drawing("<rect x='30.3' width='80' height='100' fill='white'/>");
        _studio.Game.Capture(0.5f).Dispose();
        using var frame = _studio.Game.Capture(scale);

        var row = Enumerable.Range(0, frame.Width / 2).Select(x => frame.GetPixel(x, frame.Height / 2).Red).ToList();
        Assert.Equal(255, row[^1]);
        Assert.InRange(row.Count(red => red is > 8 and < 247), 0, 2);
    }

    [Fact]
    public void LayersAndRegionsShowTheirPartOfTheFile()
    {
        var face = Drawing(
            "<rect id='skin' width='100' height='100' fill='red'/><g transform='scale(.5)'><use id='eye' href='#skin'/></g><rect id='chin' y='80' width='100' height='20' fill='blue'/>"
        );
        var renderer = Square(Color.White);
        string Seen(Sprite sprite)
        {
            renderer.Sprite = sprite;
            return _studio.At((-0.25f, 0.25f), (0.25f, 0f), (0f, -0.4f));
        }

        Assert.Equal("FF0000 000000 000000", Seen(face.Layer("eye")));
        Assert.Equal("FF0000 000000 0000FF", Seen(face.Without("skin")));
        Assert.Equal("000000 0000FF 000000", Seen(face.Region(new Rect(0, 80, 100, 20))));
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(17f, 2.37f, 0.6f)]
    [InlineData(-101f, 0.43f, 3.1f)]
    public void TransparentMarginsAreLeftOutWithoutChangingAPixel(float degrees, float width, float height)
    {
        const string Content =
            "<circle cx='30' cy='70' r='12' fill='red'/><rect x='35' y='20' width='40' height='9' fill='blue'/>";
        var renderer = Square(Color.White with { A = 0.8f });
        (renderer.Object.LocalRotation, renderer.Object.LocalScale) = (degrees, new Vector3(width, height, 1f));
        renderer.Object.LocalPosition = new Vector3(0.013f, -0.21f, 0f);

        // A speck that no eye can see in the far corner makes the picture reach its edges, so it is drawn whole.
        renderer.Sprite = Drawing(Content + "<rect width='1' height='1' fill='white' fill-opacity='0.004'/>");
        using var whole = _studio.Game.Capture();
        renderer.Sprite = Drawing(Content);
        using var cropped = _studio.Game.Capture();

        var (differing, largest) = (0, 0);
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                var (one, other) = (whole.GetPixel(x, y), cropped.GetPixel(x, y));
                var gap = Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Blue - other.Blue));
                (differing, largest) = (differing + (gap > 0 ? 1 : 0), Math.Max(largest, gap));
            }
        }
        // Only where the speck itself lies, and by the rounding of where a pixel samples the picture.
        Assert.InRange(largest, 0, 2);
        Assert.InRange(differing, 0, 40);
    }

    [Fact]
    public void MissingAndBrokenArtIsReportedOnceAndDrawsNothing()
    {
        Square(Red).Sprite = Sprites.Get("no/such");
        Square(Red).Sprite = Drawing("").Layer("absent");
        ScreenCapture.Take().Dispose();

        Assert.Equal(2, _studio.Game.Log.TakeProblems().Count);
        Assert.Equal("000000", _studio.At((0, 0)));
    }

    [Fact]
    public async Task NothingIsRasterisedUntilAFrameIsDrawn()
    {
        Square(Red);
        await Sprites.Prewarm([Sprites.Glow]);
        _studio.Game.Step(3);
        Assert.Equal(0, FrameRenderer.Current.RasterBytes);
    }

    [Fact]
    public void ARasterIsNeverCoarserThanItsScaleAndAtWholeDoublingsAtMostTwiceAsFine()
    {
        // A square picture of 100 pixels: its rasters run from 16 pixels to under 4096, where its area is capped.
        var ladder = new RasterLadder(Drawing("").Artwork);
        static float ScaleOf(int level) => MathF.Pow(2f, level / 6f);
        for (var scale = 0.17f; scale < 25f; scale *= 1.037f)
        {
            var (fine, whole) = (ladder.LevelFor(scale), ladder.LevelFor(scale, wholeDoublings: true));
            Assert.InRange(ScaleOf(fine) / scale, 0.99f, 1.123f);
            Assert.True(whole % 6 == 0, $"{scale}: {whole}");
            Assert.InRange(ScaleOf(whole) / scale, 0.99f, 2f);
        }
        Assert.Equal(-12, ladder.LevelFor(0.01f, wholeDoublings: true));
        Assert.Equal(ladder.LevelFor(1000f), ladder.LevelFor(1000f, wholeDoublings: true));
        Assert.InRange(ScaleOf(ladder.LevelFor(1000f)) * 100f, 3600f, 4096f);
    }

    // A soft glow shows nothing more when painted finer, so past the scale its file names its raster stops growing and
    // is stretched: the picture on the screen stays as it was, for a tenth of the bytes at three times its size.
    [Fact]
    public void ASoftPictureIsStretchedPastItsLargestScaleAndLooksTheSame()
    {
        const string Soft =
            "<radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient><circle cx='50' cy='50' r='50' fill='url(#g)'/>";
        var renderer = Square(Color.White);
        SKBitmap Shown(Sprite sprite, out long rasterBytes)
        {
            renderer.Sprite = sprite;
            var before = FrameRenderer.Current.RasterBytes;
            var frame = _studio.Game.Capture(3f);
            rasterBytes = FrameRenderer.Current.RasterBytes - before;
            return frame;
        }

        using var painted = Shown(Drawing(Soft), out var paintedBytes);
        using var stretched = Shown(Drawing(Soft, "data-max-scale='1'"), out var stretchedBytes);

        Assert.InRange(paintedBytes, 300 * 300 * 4, 330 * 330 * 4);
        Assert.Equal(100 * 100 * 4, stretchedBytes);
        var largest = 0;
        for (var y = 0; y < painted.Height; y++)
        {
            for (var x = 0; x < painted.Width; x++)
                largest = Math.Max(largest, Math.Abs(painted.GetPixel(x, y).Red - stretched.GetPixel(x, y).Red));
        }
        Assert.InRange(largest, 0, 3);
    }

    // The GPU's rasters hold their bytes in the order of the window's textures, and must show what the platform's order
    // shows: soft edges, gradients and translucent strokes, which Skia paints a step or two apart in the two orders, at
    // a scale of the ladder and at one between.
    [Theory]
    [InlineData(0.79f)]
    [InlineData(1.6f)]
    public void ARasterInTheWindowsOrderOfBytesHoldsThePixelsOfThePlatformsOrder(float scale)
    {
        var artwork = Drawing(
            "<defs><radialGradient id='g'><stop offset='0' stop-color='#f4c'/><stop offset='1' stop-color='#2a9' stop-opacity='0.3'/></radialGradient></defs>"
                + "<circle cx='47.3' cy='51' r='40.2' fill='url(#g)'/><path d='M5 90 L93 12' stroke='#36f' stroke-width='3.3' stroke-opacity='0.6'/>"
        ).Artwork;
        using var platform = artwork.Rasterise(scale);
        using var window = artwork.Rasterise(scale, SKColorType.Rgba8888);
        using var platformPixels = platform.PeekPixels();
        using var windowPixels = window.PeekPixels();

        Assert.Equal((SKColorType.Bgra8888, SKColorType.Rgba8888), (platform.ColorType, window.ColorType));
        Assert.Equal((SKAlphaType.Premul, SKAlphaType.Premul), (platform.AlphaType, window.AlphaType));
        Assert.Equal((platform.Width, platform.Height), (window.Width, window.Height));
        var inPlatformOrder = platformPixels.GetPixelSpan<byte>();
        var inWindowOrder = windowPixels.GetPixelSpan<byte>();
        var differing = 0;
        for (var i = 0; i < inPlatformOrder.Length; i += 4)
        {
            var same =
                inWindowOrder[i] == inPlatformOrder[i + 2]
                && inWindowOrder[i + 1] == inPlatformOrder[i + 1]
                && inWindowOrder[i + 2] == inPlatformOrder[i]
                && inWindowOrder[i + 3] == inPlatformOrder[i + 3];
            differing += same ? 0 : 1;
        }
        Assert.Equal(0, differing);
    }

    [Fact]
    public void TheCacheDropsWhatWasUsedLongestAgo()
    {
        const int bytesEach = 100 * 100 * 4;
        using var cache = new RasterCache { BudgetBytes = 4 * bytesEach };
        var (favourite, once) = (Drawing("").Artwork, Drawing("").Artwork);
        var (favouriteRaster, onceRaster) = (cache.Get(favourite, 1f), cache.Get(once, 1f));
        for (var frame = 0; frame < 10; frame++)
        {
            cache.BeginFrame();
            Assert.InRange(cache.Bytes, 0, cache.BudgetBytes);
            Assert.Same(favouriteRaster, cache.Get(favourite, 1f));
            cache.Get(Drawing("").Artwork, 1f);
        }
        Assert.NotSame(onceRaster, cache.Get(once, 1f));
    }

    [Fact]
    public void AHeldPictureOutlivesTheBudgetAndTheChangeOfPlaceUntilAnotherRasterReplacesIt()
    {
        const int bytesEach = 100 * 100 * 4;
        using var cache = new RasterCache { BudgetBytes = 4 * bytesEach };
        var (held, plain) = (Drawing("").Artwork, Drawing("").Artwork);
        cache.Prewarm(held, 1f, held: true);
        cache.Prewarm(plain, 1f);
        Background.WaitUntilIdle();
        cache.BeginFrame();
        var heldRaster = cache.Get(held, 1f);

        // A busy place fills the budget many times over, and then is left.
        for (var frame = 0; frame < 10; frame++)
        {
            cache.BeginFrame();
            cache.Get(Drawing("").Artwork, 1f);
        }
        Stage.Unload(Stage.ActiveScene);
        cache.BeginFrame();
        cache.BeginFrame();
        Assert.Equal(0, cache.KeptOf(plain));
        Assert.Same(heldRaster, cache.Get(held, 1f));

        // Drawn at another size, as after the window is resized, the old raster goes as any other would.
        cache.BeginFrame();
        var resized = cache.Get(held, 2f);
        for (var frame = 0; frame < 10; frame++)
        {
            cache.BeginFrame();
            cache.Get(Drawing("").Artwork, 1f);
        }
        Assert.Equal(1, cache.KeptOf(held));
        Assert.Same(resized, cache.Get(held, 2f));
    }

    [Fact]
    public void AHeldPictureMadeAheadAgainAtASizeItHadBeforeOutlivesTheOneItHadInBetween()
    {
        const int bytesEach = 100 * 100 * 4;
        using var cache = new RasterCache { BudgetBytes = 6 * bytesEach };
        var held = Drawing("").Artwork;
        cache.Prewarm(held, 1f, held: true);
        Background.WaitUntilIdle();
        cache.BeginFrame();
        var first = cache.Get(held, 1f);

        // The window is resized and then given its old size back: the picture is made ahead at each.
        cache.BeginFrame();
        cache.Prewarm(held, 2f, held: true);
        Background.WaitUntilIdle();
        cache.BeginFrame();
        cache.BeginFrame();
        cache.Prewarm(held, 1f, held: true);

        for (var frame = 0; frame < 10; frame++)
        {
            cache.BeginFrame();
            cache.Get(Drawing("").Artwork, 1f);
        }
        Assert.Equal(1, cache.KeptOf(held));
        // Compared by reference alone: a raster dropped is disposed, and describing it would crash.
        Assert.True(ReferenceEquals(first, cache.Get(held, 1f)), "The picture at the window's size was dropped");
    }

    [Fact]
    public void LeavingAPlaceLetsGoOfWhatTheFrameBetweenPlacesDoesNotDraw()
    {
        using var cache = new RasterCache();
        var (kept, dropped, ahead) = (Drawing("").Artwork, Drawing("").Artwork, Drawing("").Artwork);
        var (keptRaster, droppedRaster, aheadRaster) = (
            cache.Get(kept, 1f),
            cache.Get(dropped, 1f),
            cache.Get(ahead, 1f)
        );
        Assert.True(cache.Prewarm(ahead, 1f, forNextPlace: true).IsCompleted);
        Stage.Unload(Stage.CreateScene("overlay"));
        cache.BeginFrame();
        cache.BeginFrame();
        Assert.Same(droppedRaster, cache.Get(dropped, 1f));

        Stage.Unload(Stage.ActiveScene);
        var forNext = Drawing("").Artwork;
        cache.Prewarm(forNext, 1f);
        Background.WaitUntilIdle();
        cache.BeginFrame();
        Assert.Same(keptRaster, cache.Get(kept, 1f));
        cache.BeginFrame();
        Assert.Equal(keptRaster!.Bytes + aheadRaster!.Bytes + keptRaster.Bytes, cache.Bytes);
        Assert.True(cache.Prewarm(forNext, 1f).IsCompleted);
        Assert.NotSame(droppedRaster, cache.Get(dropped, 1f));

        // What was made ahead for the next place goes with it, as the place after it is entered.
        var next = Stage.CreateScene("next");
        next.Add("eye").Add(new Camera());
        cache.BeginFrame();
        Stage.Unload(next);
        cache.BeginFrame();
        cache.BeginFrame();
        Assert.Equal(0, cache.Bytes);
        Assert.NotSame(aheadRaster, cache.Get(ahead, 1f));
    }

    [Fact]
    public void ATransitionWaitsForWhatThePlaceBeingEnteredMakesAhead()
    {
        var frame = FrameRenderer.Current;
        frame.IsLive = true;
        var ahead = Drawing(
            "<filter id='f'><feGaussianBlur stdDeviation='30'/></filter><circle cx='50' cy='50' r='40' fill='red' filter='url(#f)'/>"
        );
        Sprites.PrewarmBehindTransition([ahead], 12f);

        var transition = frame.WaitUntilWarm();
        while (transition.MoveNext())
            Thread.Sleep(1);
        Assert.True(frame.Rasters.Prewarm(ahead.Artwork, 12f * 400 / 1080).IsCompleted);
        frame.Rasters.BeginFrame();
        Assert.NotNull(frame.Rasters.Get(ahead.Artwork, 12f * 400 / 1080));
        Assert.False(frame.Rasters.HasLeftOut);
    }

    [Fact]
    public void ALiveFrameLeavesOutALargePictureRatherThanWaitForIt()
    {
        using var cache = new RasterCache { AllowsStandIns = true };
        var artwork = Drawing("").Artwork;
        Assert.Null(cache.Get(artwork, 8f));
        Assert.True(cache.HasLeftOut);

        Background.WaitUntilIdle();
        cache.BeginFrame();
        Assert.Equal(800, cache.Get(artwork, 8f)!.Width);
        Assert.False(cache.HasLeftOut);
    }

    [Fact]
    public void APoseIsDrawnFromThePictureItWasPosedFromUntilItsOwnRasterIsPainted()
    {
        using var cache = new RasterCache { AllowsStandIns = true };
        const string Eyes = "<rect id='eyes' width='100' height='40' fill='white'/>";
        var face = Drawing(Eyes);
        var blink = face.Posed("eyes", Matrix3x2.CreateScale(1f, 0.2f));
        var other = face.Posed("eyes", Matrix3x2.CreateScale(1f, 0.5f));
        Assert.Null(cache.Get(face.Artwork, 8f));
        Background.WaitUntilIdle();
        cache.BeginFrame();
        var open = cache.Get(face.Artwork, 8f);

        // A blink's first frame would otherwise leave the piece out.
        Assert.Same(open, cache.Get(blink.Artwork, 8f));
        Assert.False(cache.HasLeftOut);
        Background.WaitUntilIdle();
        cache.BeginFrame();
        Assert.NotSame(open, cache.Get(blink.Artwork, 8f));

        // A layer of the picture is not like the whole, and a pose with nothing to stand in is left out as ever.
        Assert.Null(cache.Get(face.Layer("eyes").Artwork, 8f));
        Assert.Null(cache.Get(Drawing(Eyes).Posed("eyes", Matrix3x2.Identity).Artwork, 8f));
        Assert.True(cache.HasLeftOut);
        Assert.Same(open, cache.Get(other.Artwork, 8f));
    }

    [Fact]
    public void ALiveFrameDrawsAPoseFromItsStandInRatherThanWaitForItsOwnRaster()
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMinutes(1) };
        var face = Drawing("<rect id='eyes' width='100' height='40' fill='white'/>");
        var open = cache.Get(face.Artwork, 1f);
        Assert.Same(open, cache.Get(face.Posed("eyes", Matrix3x2.CreateScale(1f, 0.2f)).Artwork, 1f));
    }

    [Fact]
    public void ALiveFrameWaitsForASmallPictureOnlyAsLongAsItCanAfford()
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMilliseconds(20) };
        using var slow = new SlowArtwork();
        Assert.Null(cache.Get(slow, 1f));
        Assert.True(cache.HasLeftOut);

        slow.Finish();
        Background.WaitUntilIdle();
        cache.BeginFrame();
        Assert.Equal(100, cache.Get(slow, 1f)!.Width);
        Assert.False(cache.HasLeftOut);
    }

    [Fact]
    public void ALiveFrameMakesDoWithACoarseRasterUntilTheFineOneIsReady()
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMinutes(1) };
        var artwork = Drawing("").Artwork;
        Assert.Equal(100, cache.Get(artwork, 1f)!.Width);
        Assert.Equal(100, cache.Get(artwork, 4f)!.Width);

        Background.WaitUntilIdle();
        cache.BeginFrame();
        Assert.Equal(400, cache.Get(artwork, 4f)!.Width);
    }

    [Fact]
    public void AFinerRasterLetsTheCoarseOnesThatItStandsInForGoOnceNoFrameDrawsThem()
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMinutes(1) };
        var artwork = Drawing("").Artwork;
        var (oneStep, twoSteps) = (MathF.Pow(2f, 1f / 6f), MathF.Pow(2f, 2f / 6f));
        var coarse = cache.Get(artwork, 1f)!;
        var far = MakeInTurn(cache, artwork, 0.5f);
        var finer = MakeInTurn(cache, artwork, twoSteps);
        Assert.Equal(126, finer.Width);

        // Drawn every frame, the coarse raster stays, since its own scale looks best from it.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Same(coarse, cache.Get(artwork, 1f));
            cache.BeginFrame();
        }
        // An exact frame, such as a screenshot of the live game, draws each scale from its own raster: none goes then.
        cache.AllowsStandIns = false;
        cache.BeginFrame();
        cache.BeginFrame();
        Assert.Equal(coarse.Bytes + far.Bytes + finer.Bytes, cache.Bytes);
        cache.AllowsStandIns = true;
        cache.BeginFrame();
        Assert.Equal(far.Bytes + finer.Bytes, cache.Bytes);

        // The finer one stands in at the scales that the coarse one drew, and nothing is made again for them.
        var made = cache.Made;
        Assert.Same(finer, cache.Get(artwork, 1f));
        Assert.Same(finer, cache.Get(artwork, oneStep));
        Assert.Same(far, cache.Get(artwork, 0.5f));
        Background.WaitUntilIdle();
        cache.BeginFrame();
        Assert.Equal(made, cache.Made);

        // A frame that must be exact keeps a raster for every scale it draws.
        using var exact = new RasterCache();
        var (exactCoarse, exactFiner) = (exact.Get(artwork, 1f), exact.Get(artwork, twoSteps));
        exact.BeginFrame();
        exact.BeginFrame();
        Assert.Same(exactCoarse, exact.Get(artwork, 1f));
        Assert.Same(exactFiner, exact.Get(artwork, twoSteps));
    }

    [Fact]
    public void APictureHeldAtOneSizeIsDrawnTexelForPixelOnceItSettlesAndItsOwnRastersGo()
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMinutes(1) };
        var artwork = Drawing("<rect width='100' height='100' fill='red'/>").Artwork;
        var own = cache.Get(artwork, 3f)!;

        // A picture that grows frame by frame, as in a zoom, has nothing made for the sizes it passes through.
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.Null(cache.GetExact(artwork, new SKSizeI(300 + frame, 300 + frame)));
            Assert.Same(own, cache.Get(artwork, 3f));
            Background.WaitUntilIdle();
            cache.BeginFrame();
        }
        Assert.Equal(own.Bytes, cache.Bytes);

        Raster? exact = null;
        for (var frame = 0; frame < 30 && exact is null; frame++)
        {
            exact = cache.GetExact(artwork, new SKSizeI(333, 301));
            Assert.Same(own, cache.Get(artwork, 3f));
            Background.WaitUntilIdle();
            cache.BeginFrame();
        }
        Assert.Equal((333, 301), (exact!.Width, exact.Height));

        // The picture's own raster goes once a frame has drawn it from the exact one alone.
        cache.GetExact(artwork, new SKSizeI(333, 301));
        cache.BeginFrame();
        Assert.Same(exact, cache.GetExact(artwork, new SKSizeI(333, 301)));
        Assert.Equal(exact.Bytes, cache.Bytes);

        // Resized, as the window is, it is drawn from the raster of the size before until that of its new size is made,
        // which then is all that is kept.
        var drawn = exact;
        for (var frame = 0; frame < 30 && drawn == exact; frame++)
        {
            cache.BeginFrame();
            drawn = cache.GetExact(artwork, new SKSizeI(400, 361));
            Assert.NotNull(drawn);
            Background.WaitUntilIdle();
        }
        Assert.Equal((400, 361), (drawn!.Width, drawn.Height));
        Assert.Equal(drawn.Bytes, cache.Bytes);

        // A frame that must be exact has it made at once.
        using var now = new RasterCache();
        Assert.Equal(
            (90, 91),
            (now.GetExact(artwork, new SKSizeI(90, 91))!.Width, now.GetExact(artwork, new(90, 91))!.Height)
        );
    }

    [Fact]
    public void TheNextPlacesSceneryWaitsForItsSizeToHoldAfresh()
    {
        using var cache = new RasterCache { AllowsStandIns = true };
        var artwork = Drawing("<rect width='100' height='100' fill='red'/>").Artwork;
        var size = new SKSizeI(333, 301);
        Raster? exact = null;
        for (var frame = 0; frame < 30 && exact is null; frame++)
        {
            exact = cache.GetExact(artwork, size);
            Background.WaitUntilIdle();
            cache.BeginFrame();
        }
        Assert.NotNull(exact);

        Stage.Unload(Stage.ActiveScene);
        cache.BeginFrame();
        cache.BeginFrame();
        Assert.Equal(0, cache.Bytes);
        for (var frame = 0; frame < 8; frame++)
        {
            Assert.Null(cache.GetExact(artwork, size));
            Background.WaitUntilIdle();
            cache.BeginFrame();
        }
    }

    // An idle screen draws the same rasters frame after frame, among them coarse ones that a finer one could stand in for.
    [Fact]
    public void FramesThatDrawARasterThatAFinerOneCouldStandInForAllocateNothing()
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMinutes(1) };
        var artwork = Drawing("").Artwork;
        var coarse = cache.Get(artwork, 1f)!;
        MakeInTurn(cache, artwork, MathF.Pow(2f, 2f / 6f));
        Assert.Same(coarse, cache.Get(artwork, 1f));
        cache.BeginFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            cache.Get(artwork, 1f);
            cache.BeginFrame();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(coarse, cache.Get(artwork, 1f));
    }

    // Has a raster made in the background and taken in, as a live frame meets it once the scale has held.
    private static Raster MakeInTurn(RasterCache cache, Artwork artwork, float scale)
    {
        var wanted = (int)MathF.Round(100 * scale);
        for (var frame = 0; frame < 30; frame++)
        {
            var raster = cache.Get(artwork, scale)!;
            if (Math.Abs(raster.Width - wanted) <= 1)
                return raster;
            Background.WaitUntilIdle();
            cache.BeginFrame();
        }
        return cache.Get(artwork, scale)!;
    }

    // The last figures are how many rasters are made and how many stay: where the settled one lies within two steps of
    // the first, it stands in for that one, which goes.
    public static TheoryData<string, Func<int, float>, int, int, int> Motions =>
        new()
        {
            // Within half a doubling of the raster drawn, a glide is painted only once it comes to rest.
            { "a glide", frame => 1f + 0.4f * MathF.Min(1f, frame / 12f), 141, 2, 2 },
            // Drawn smaller too, at a scale that wants a raster of its own, the glide still settles first, and then the
            // smaller one has its own.
            { "a glide, the picture drawn smaller too", frame => 1f + 0.4f * MathF.Min(1f, frame / 12f), 141, 3, 3 },
            // A pulse settles on the largest scale that it reaches.
            { "a pulse", frame => frame < 2 ? 1f : 1.15f + 0.08f * MathF.Sin(frame * MathF.Tau / 10f), 126, 2, 1 },
            // Beyond half a doubling the raster drawn would be too soft, or too fine, to wait with.
            { "a leap", frame => frame < 2 ? 1f : 4f, 400, 2, 2 },
        };

    [Theory]
    [MemberData(nameof(Motions))]
    public void AMovingScaleIsPaintedWhereItSettles(
        string motion,
        Func<int, float> scaleIn,
        int width,
        int made,
        int kept
    )
    {
        using var cache = new RasterCache { AllowsStandIns = true, FrameAllowance = TimeSpan.FromMinutes(1) };
        var artwork = Drawing("").Artwork;
        var alsoSmaller = motion.Contains("smaller", StringComparison.Ordinal);
        const float Smaller = 0.7f;
        var (firstNew, last) = (-1, 0f);
        for (var frame = 0; frame < 60; frame++)
        {
            var raster = cache.Get(artwork, last = scaleIn(frame))!;
            if (firstNew < 0 && raster.Width != 100)
                firstNew = frame;
            // The picture is drawn a second time, smaller and still, after the moving one: the raster that the
            // glide starts from is three steps too fine for it.
            if (alsoSmaller)
                cache.Get(artwork, Smaller);
            Background.WaitUntilIdle();
            cache.BeginFrame();
        }
        Assert.InRange(cache.Get(artwork, last)!.Width, width - 1, width + 1);
        if (alsoSmaller)
            Assert.InRange(cache.Get(artwork, Smaller)!.Width, 70, 72);
        Assert.Equal(made, cache.Made);
        Assert.Equal(kept, cache.KeptOf(artwork));
        // A leap is painted at once; the others only once they have held their level for some frames.
        if (motion == "a leap")
            Assert.Equal(3, firstNew);
        else if (motion.StartsWith("a glide", StringComparison.Ordinal))
            Assert.InRange(firstNew, 12, 24);
    }

    /// <summary>A small picture that paints only once it is let go.</summary>
    private sealed class SlowArtwork : Artwork, IDisposable
    {
        private readonly ManualResetEventSlim _released = new();

        public override Vector2 Size => new(100, 100);

        public override void Paint(SkiaSharp.SKCanvas canvas) => _released.Wait();

        public void Finish() => _released.Set();

        public void Dispose()
        {
            _released.Set();
            _released.Dispose();
        }
    }
}
