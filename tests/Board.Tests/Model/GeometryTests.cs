/*
 * Checks the basic geometry of the board: walking a rectangular window or a whole grid, and
 * turning vectors and angles by the direction of gravity. The values are compared directly,
 * without a game.
 */
namespace Zentor.Board.Tests.Model;

public sealed class GeometryTests
{
    [Fact]
    public void AWindowIsWalkedInReadingOrderSkippingEmptySlots()
    {
        var grid = new string?[,]
        {
            { "a", "b", "c" },
            { "d", null, "f" },
            { "g", "h", null },
        };

        // The bounds are first row, last row, first column, last column, with both ends included.
        Assert.Equal<Position>([(1, 1), (1, 2), (2, 1), (2, 2)], new PositionEnumerable(1, 2, 1, 2));
        Assert.Equal(["f", "h"], new ElementEnumerable<string>(1, 2, 1, 2, grid));
        // A last index below the first gives an empty walk, not an index outside the grid.
        Assert.Empty(new ElementEnumerable<string>(3, -1, 3, -1, grid));
    }

    [Fact]
    public void WalkingAGridAllocatesNothing()
    {
        var cells = new Sketch("RG/#Y").Tier.cells;
        Func<M3Cell, bool> any = _ => true;
        // The first walk gets one-off allocations out of the way, and the delegate is created
        // beforehand, so that the measured walk shows only its own cost.
        cells.Filled().Count(any);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = cells.Filled().Count(any);

        Assert.Equal((3, before), (count, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Theory]
    [InlineData(M3Direction.Down, 0f)]
    [InlineData(M3Direction.Up, 180f)]
    [InlineData(M3Direction.Right, 90f)]
    [InlineData(M3Direction.Left, -90f)]
    public void GravityTurnsDownIntoItsOwnDirection(M3Direction gravity, float degrees)
    {
        // Down is (0, 1) on the grid, where rows count downwards, but (0, -1, 0) as a Vector3.
        Assert.Equal(gravity, gravity.Rotate(new Int2(0, 1)).ToDirection());
        Assert.Equal(gravity.ToVector3(), gravity.Rotate(new Vector3(0, -1, 0)));
        Assert.Equal(degrees, gravity.Rotate(0f));
        Assert.Equal(new Position(2, 3), new Position(2, 3) + gravity + gravity.Invert());
    }
}
