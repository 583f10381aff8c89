using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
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
        const int cells = 4;
        using var stage = new SurfaceStage(801, 777, pixelsPerCell);
        stage.Floor(0, 0, "####/####/####/####");
        stage.Game.Step();

        // From within the frame on one side to within it on the other, the backdrop must make no difference.
        Assert.Equal(0, PixelsThatChange(0.4f, cells + 0.6f, () => Camera.Main!.Background = Color.Hex(0xFF0000)));

        stage.Layer(stage.Elements.BlockerSet.CellBlockers[M3CellBlockerKind.Honey].View!, 0, 0, "1111/1111/1111/1111");
        Assert.Equal(0, PixelsThatChange(0.7f, cells + 0.3f, () => TintFloor(Color.Black)));

        void TintFloor(Color tint)
        {
            foreach (var cell in stage.Cells.Values)
                ((CheckboardNativeCellView)cell).Base.Color = tint;
        }

        int PixelsThatChange(float fromCells, float toCells, Action change)
        {
            using var before = stage.Game.Capture();
            change();
            using var after = stage.Game.Capture();
            var span = Enumerable
                .Range((int)(fromCells * pixelsPerCell), (int)((toCells - fromCells) * pixelsPerCell))
                .ToList();
            return span.Sum(y => span.Count(x => before.GetPixel(x, y) != after.GetPixel(x, y)));
        }
    }

    private static SurfaceStage Staged(string sheet)
    {
        var stage = new SurfaceStage(SurfaceSheets.Width, SurfaceSheets.Height, SurfaceSheets.PixelsPerCell);
        Sheets[sheet](stage);
        stage.Game.StepFor(0.7f);
        return stage;
    }
}
