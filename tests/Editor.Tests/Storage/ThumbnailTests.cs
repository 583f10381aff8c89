/*
 * Draws level thumbnails from small one-colour pictures and checks single pixels of the result. A
 * library and a texture composer share the two pictures, cell and spawner; a test builds a tier,
 * has the library turn it into a sprite and reads that back as a bitmap. Warnings from the engine
 * log are collected on the side, to show which pictures were missing. Other tests drive the
 * composer directly, for blending and for who frees which bitmap, or ask the library just for the
 * picture names of an element.
 */
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Tests.Storage;

public sealed class ThumbnailTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _warnings = [];
    /// <summary>
    /// Cells are 64 by 64 and red, the spawner is 64 by 16 and blue, so a pixel's colour tells
    /// which picture was drawn last there. Pictures for elements are left out on purpose.
    /// </summary>
    private readonly TextureComposer _composer = new()
    {
        availableTextures = [new("cell", Solid(SKColors.Red)), new("spawner", Solid(SKColors.Blue, height: 16))],
    };
    private readonly LibraryFileHelper _library;

    public ThumbnailTests()
    {
        _library = new LibraryFileHelper(_composer);
        // The event is static and would keep this instance alive and listening during later tests,
        // so Dispose has to take the handler off again.
        EngineLog.Written += Record;
    }

    [Fact]
    public void TheOccupiedBlockIsCentredOnTheSquareCanvas()
    {
        var tier = Tier(rows: 2..5, columns: 0..7);
        // Eight cells of 64 pixels make 512, so a cell keeps its size and the pixel positions
        // below can be counted in cells.
        _composer.targetSize = 8 * 64;

        var pixels = Pixels(_library.CreateSpriteForTier(tier, _composer));

        // Rows of cells 2 to 5 fill the middle half; two cell heights stay clear above and below.
        Assert.Equal(0, pixels.GetPixel(256, 64 * 2 - 1).Alpha);
        // Four of eight rows leave (512 - 256) / 2 = 128 pixels above, so red starts at 128 and
        // ends at 383.
        Assert.Equal(SKColors.Red, pixels.GetPixel(256, 64 * 2));
        Assert.Equal(SKColors.Red, pixels.GetPixel(0, 64 * 6 - 1));
        Assert.Equal(0, pixels.GetPixel(256, 64 * 6).Alpha);
    }

    [Fact]
    public void ANarrowBlockLeavesEqualMarginsAtTheSides()
    {
        var tier = Tier(rows: 0..7, columns: 1..6);
        _composer.targetSize = 8 * 64;

        var pixels = Pixels(_library.CreateSpriteForTier(tier, _composer));

        // Six columns take 384 pixels and leave (512 - 384) / 2 = 64 on each side: red runs from
        // 64 to 447.
        Assert.Equal(0, pixels.GetPixel(63, 100).Alpha);
        Assert.Equal(SKColors.Red, pixels.GetPixel(64, 100));
        Assert.Equal(SKColors.Red, pixels.GetPixel(447, 100));
        Assert.Equal(0, pixels.GetPixel(448, 100).Alpha);
    }

    [Fact]
    public void ASpawnerHangsFromTheTopOfItsCellAndMissingPicturesAreOnlyReported()
    {
        var tier = Tier(rows: 0..0, columns: 0..0);
        tier.cells[0, 0]!.hasSpawner = true;
        // The names looked up end in the number of lives, box_2 for the element and chain_1 for
        // its blocker. Neither has a picture, so each gives one warning and the drawing goes on.
        tier.elements[0, 0] = new M3Element
        {
            kind = M3ElementKind.Box,
            lives = 2,
            blocker = new(M3ElementBlockerKind.Chain, 1),
        };
        _composer.targetSize = 8 * 64;

        var pixels = Pixels(_library.CreateSpriteForTier(tier, _composer));

        // The one cell stands in the middle of the canvas, from 224 to 288 pixels each way.
        Assert.Equal(0, pixels.GetPixel(228, 223).Alpha);
        // The spawner's 16 pixel rows run from 224 to 239; from 240 on, the cell shows again.
        Assert.Equal(SKColors.Blue, pixels.GetPixel(228, 224 + 15));
        Assert.Equal(SKColors.Red, pixels.GetPixel(228, 224 + 16));
        Assert.Equal(
            ["No texture for element at [0,0] with name: box_2", "No texture for element at [0,0] with name: chain_1"],
            _warnings
        );
    }

    [Fact]
    public void ATierWithoutCellsGivesAClearThumbnailOfTheTargetSize()
    {
        var tier = new M3Tier();
        tier.Create(8, 8);

        var pixels = Pixels(_library.CreateSpriteForTier(tier, _composer));

        // No test value is set for targetSize here, so 200 is the composer's own default.
        Assert.Equal((200, 200), (pixels.Width, pixels.Height));
        Assert.All(pixels.Pixels, pixel => Assert.Equal(0, pixel.Alpha));
    }

    [Fact]
    public void ClearSourcePixelsLeaveTheCanvasAndHalfClearOnesBlend()
    {
        _composer.PrepareNewTexture(0, 0, 0, 0, 1, 1);
        _composer.DrawTextureAt(Solid(SKColors.White), 0, 0, 64, 64);

        _composer.DrawTextureAt(Solid(SKColors.Transparent), 0, 0, 64, 64);
        Assert.Equal(SKColors.White, _composer.drawingTexture!.GetPixel(10, 10));

        // Black at alpha 128 over white leaves 255 * (1 - 128 / 255) = 127; the range allows for
        // rounding.
        _composer.DrawTextureAt(Solid(new SKColor(0, 0, 0, 128)), 0, 0, 64, 64);
        var blended = _composer.drawingTexture.GetPixel(10, 10);
        Assert.InRange(blended.Red, 125, 129);
    }

    [Fact]
    public void ADestroyedComposerFreesItsCanvasButNotThePicturesItBlends()
    {
        // Copied to a stated colour type, since a bitmap made from its size alone takes the
        // platform's default.
        var picture = Solid(SKColors.White).Copy(SKColorType.Bgra8888)!;
        var composer = SceneObject.Create("Composer").Add(new TextureComposer());
        composer.PrepareNewTexture(0, 0, 0, 0, 1, 1);
        composer.DrawTextureAt(picture, 0, 0, 64, 64);
        // Kept in a variable because the composer drops its own reference when it is destroyed.
        var canvas = composer.drawingTexture!;

        composer.Object.Destroy();
        // The destruction has to be complete once the game has made this step.
        _game.Step();

        Assert.Null(composer.drawingTexture);
        // SkiaSharp sets the handle of a disposed bitmap to zero, which tells a freed bitmap from
        // a living one.
        Assert.Equal(IntPtr.Zero, canvas.Handle);
        Assert.NotEqual(IntPtr.Zero, picture.Handle);
    }

    /// <summary>
    /// Pairs an element with its picture names in the order the library gives them, or with null
    /// where it gives no list. An ice bomb names the marble of its colour before the bomb, lives
    /// become a number as in ground_2, and a cupcake with no lives left ends in off.
    /// </summary>
    public static TheoryData<M3Element, string[]?> Elements =>
        new()
        {
            {
                new M3Element { kind = M3ElementKind.Marble, color = M3Color.Marble3 },
                ["marble_red"]
            },
            {
                new M3Element { kind = M3ElementKind.IceBomb, color = M3Color.Coin },
                ["marble_coin", "ice_bomb"]
            },
            {
                new M3Element { kind = M3ElementKind.GoldGround, lives = 2 },
                ["ground_2", "gold"]
            },
            {
                new M3CupcakeElem { lives = 0 },
                ["cupcake_64_off"]
            },
            { new M3SpringElement(isHor: true), ["spring_hor"] },
            { MatchAround(M3Direction.DownLeft), ["ma_bottom_left"] },
            {
                new M3Element { kind = M3ElementKind.TetrisT },
                null
            },
            {
                new M3Element { kind = M3ElementKind.Migrator },
                null
            },
        };

    [Theory]
    [MemberData(nameof(Elements))]
    public void ElementsAreDrawnFromTheirPreviewNamesAndSuffixes(M3Element element, string[]? names) =>
        Assert.Equal(names, _library.GetSpriteNamesForElement(element));

    public void Dispose()
    {
        EngineLog.Written -= Record;
        _game.Dispose();
    }

    /// <summary>
    /// Other priorities are dropped, so ordinary log lines can't disturb the exact list of warnings
    /// a test expects.
    /// </summary>
    private void Record(LogEntry entry)
    {
        if (entry.Priority == LogPriority.Warning)
            _warnings.Add(entry.Text);
    }

    private static MatchAroundElement MatchAround(M3Direction corner)
    {
        var element = new MatchAroundElement();
        element.connectDirections.AddDirection(corner);
        return element;
    }

    /// <summary>
    /// Both ends of the ranges are included, unlike usual C# ranges: 2..5 fills rows 2, 3, 4 and 5,
    /// and 0..0 fills one. An end counted from the back with ^ would be read as a plain number. The
    /// tier is 8 by 8, and places outside the ranges get no cell.
    /// </summary>
    private static M3Tier Tier(Range rows, Range columns)
    {
        var tier = new M3Tier();
        tier.Create(8, 8);
        for (var r = rows.Start.Value; r <= rows.End.Value; r++)
        for (var c = columns.Start.Value; c <= columns.End.Value; c++)
            tier.cells[r, c] = new M3Cell { row = r, col = c };
        return tier;
    }

    private static SKBitmap Pixels(Quorvel.Platform.Rendering.Sprite sprite) => SKBitmap.FromImage(sprite.ToImage());

    private static SKBitmap Solid(SKColor color, int height = 64)
    {
        var bitmap = new SKBitmap(64, height);
        bitmap.Erase(color);
        return bitmap;
    }
}
