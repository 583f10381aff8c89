using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using SkiaSharp;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Views.Cells;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>The board's surface as the renderer draws it.</summary>
public sealed class SurfaceLookTests
{
    private static readonly Dictionary<string, Action<SurfaceStage>> Sheets = new()
    {
        ["board-surface"] = SurfaceSheets.Shipped,
        ["board-surface-alternatives"] = SurfaceSheets.Alternatives,
    };

    public static TheoryData<string> SheetNames => [.. Sheets.Keys];

    // A frame, a sprite, a clip's path or a layer that is missing is logged, and that fails the test.
    [Theory]
    [MemberData(nameof(SheetNames))]
    public void EveryViewDrawsAndGoesBackToThePool(string sheet)
    {
        using var stage = Staged(sheet);
        using var picture = stage.Game.Capture(0.5f);
        stage.Game.KeepPicture(sheet);

        stage.Pool.DespawnAll();
        stage.Game.Step();

        using var empty = stage.Game.Capture(0.1f);
        Assert.Single(empty.Pixels.Distinct());
    }

    // Sizes of a cell in pixels that once left a gap between tiles or doubled the frame's shadow along an edge.
    [Theory]
    [InlineData(37.3f)]
    [InlineData(48f)]
    [InlineData(61.7f)]
    [InlineData(51f)]
    [InlineData(66.5f)]
    [InlineData(83.5f)]
    [InlineData(140.9f)]
    public void NothingShowsThroughBetweenTilesOrQuarters(float pixelsPerCell)
    {
        using var stage = new SurfaceStage(801, 777, pixelsPerCell);
        stage.Floor(0, 0, "####/####/####/####");
        stage.Game.Step();
        Assert.Equal((0, 0), Faults(stage, pixelsPerCell));

        stage.Layer(stage.Elements.BlockerSet.CellBlockers[M3CellBlockerKind.Honey].View!, 0, 0, "1111/1111/1111/1111");
        Assert.Equal(0, PixelsThatChange(stage, pixelsPerCell, 0.7f, Cells + 0.3f, () => TintFloor(Color.Black)));

        void TintFloor(Color tint)
        {
            foreach (var cell in stage.Cells.Values)
                ((CheckboardNativeCellView)cell).Base.Color = tint;
        }
    }

    // Every size of a cell from 30 to 90 pixels in tenths, each whole size and a hundredth, and boards moved by
    // fractions of a pixel: where a shared edge falls relative to the pixels must not matter.
    [Fact]
    public void NothingShowsThroughNorIsDrawnTwiceAtAnySize()
    {
        var fits = Enumerable
            .Range(300, 601)
            .Select(tenths => (PixelsPerCell: tenths / 10f, Shift: Vector2.Zero))
            .Concat(Enumerable.Range(30, 61).Select(whole => (whole + 0.01f, Vector2.Zero)))
            .Concat(Enumerable.Range(30, 61).Select(whole => (whole + 0.99f, Vector2.Zero)))
            .Concat(
                from whole in Enumerable.Range(10, 21)
                from fraction in new[] { 0f, 0.01f, 0.4f, 0.5f }
                from shift in new[] { 0.01f, 0.25f, 0.4f, 0.5f, 0.6f }
                select (whole * 3f + fraction, new Vector2(shift, 0.5f - shift / 2f))
            );
        using var stage = new SurfaceStage(801, 777);
        stage.Floor(0, 0, "####/####/####/####");
        var failed = new List<string>();
        foreach (var (pixelsPerCell, shift) in fits)
        {
            stage.Fit(pixelsPerCell, shift);
            stage.Game.Step();
            if (Faults(stage, pixelsPerCell, shift) is (var gaps, var doubled) and not (0, 0))
                failed.Add($"{pixelsPerCell} px moved by {shift}: {gaps} pixels show through, {doubled} doubled");
        }
        Assert.Empty(failed);
    }

    private const int Cells = 4;

    // From within the frame on one side to within it on the other, the pixels where the backdrop makes a difference;
    // and along the frame's straight sides below and to the right, the pixels that stand out from the rest of their
    // line across the side, shadow and all, as a line between quarters drawn twice would.
    private static (int Gaps, int Doubled) Faults(SurfaceStage stage, float pixelsPerCell, Vector2 shift = default)
    {
        var gaps = PixelsThatChange(
            stage,
            pixelsPerCell,
            0.4f,
            Cells + 0.6f,
            () => Camera.Main!.Background = Color.Hex(0xFF0000),
            shift
        );
        Camera.Main!.Background = SurfaceStage.Sky;
        using var frame = stage.Game.Capture();
        var (x, y) = ((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));
        var (start, end) = ((int)(0.5f * pixelsPerCell) + 2, (int)((Cells + 0.5f) * pixelsPerCell) - 2);
        var (rim, rimEnd) = ((int)((Cells + 0.5f) * pixelsPerCell) + 2, (int)((Cells + 1.5f) * pixelsPerCell) - 2);
        var doubled = 0;
        for (var across = rim; across < rimEnd; across++)
        {
            for (var along = start; along < end; along++)
            {
                doubled += Apart(frame.GetPixel(x + along, y + across), frame.GetPixel(x + start, y + across));
                doubled += Apart(frame.GetPixel(x + across, y + along), frame.GetPixel(x + across, y + start));
            }
        }
        return (gaps, doubled);

        // A tile's raster is stretched over the whole pixels that its edges move to, which can shade a line of the
        // art a few hundredths lighter or darker from one tile to the next; the shadow drawn twice is a fifth darker.
        static int Apart(SKColor pixel, SKColor line) => MathF.Abs(Sum(pixel) - Sum(line)) > 0.1f * Sum(line) ? 1 : 0;

        static float Sum(SKColor color) => color.Red + color.Green + color.Blue;
    }

    private static int PixelsThatChange(
        SurfaceStage stage,
        float pixelsPerCell,
        float fromCells,
        float toCells,
        Action change,
        Vector2 shift = default
    )
    {
        using var before = stage.Game.Capture();
        change();
        using var after = stage.Game.Capture();
        var span = Enumerable.Range((int)(fromCells * pixelsPerCell), (int)((toCells - fromCells) * pixelsPerCell));
        var (x, y) = ((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));
        return span.Sum(row =>
            span.Count(column => before.GetPixel(x + column, y + row) != after.GetPixel(x + column, y + row))
        );
    }

    private static SurfaceStage Staged(string sheet)
    {
        var stage = new SurfaceStage(SurfaceSheets.Width, SurfaceSheets.Height, SurfaceSheets.PixelsPerCell);
        Sheets[sheet](stage);
        stage.Game.StepFor(0.7f);
        return stage;
    }
}
