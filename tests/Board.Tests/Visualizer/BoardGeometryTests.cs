/*
 * Checks the board's geometry both ways on one window: from a cell, a block of cells or a wall to
 * its centre, and from a point back to a cell.
 */
using Zentor.Board.Visualizer;

namespace Zentor.Board.Tests.Visualizer;

public sealed class BoardGeometryTests
{
    /// <summary>
    /// Six columns of width 2 and four rows of height 4, centred on the origin, span x from -6 to 6
    /// and y from 8 down to -8.
    /// </summary>
    private static readonly BoardGeometry Window = new(
        new Vector2(2f, 4f),
        StartRow: 2,
        EndRow: 5,
        StartColumn: 1,
        EndColumn: 6
    );

    [Fact]
    public void ThingsStandAroundTheMiddleOfTheWindow()
    {
        Assert.Equal(new Vector3(-5f, 6f, 0f), Window.CenterOf(2, 1));
        Assert.Equal(new Vector3(-3f, 4f, 0f), Window.CenterOf(2, 1, height: 2, width: 3));
        Assert.Equal(
            new Vector3(-5f, 8f, 0f),
            Window.CenterOf(
                new M3Wall
                {
                    row = 2,
                    col = 1,
                    horizontal = true,
                }
            )
        );
        Assert.Equal(new Vector3(-6f, 6f, 0f), Window.CenterOf(new M3Wall { row = 2, col = 1 }));
    }

    /// <summary>
    /// The last point lies outside: (8 - 17) / 4 is -2.25, rounded down to -3, and 2 - 3 gives row
    /// -1. Rounding toward zero would give row 0.
    /// </summary>
    [Theory]
    [InlineData(-5.99f, 7.99f, 2, 1)]
    [InlineData(-4.01f, 4.01f, 2, 1)]
    [InlineData(5.99f, -7.99f, 5, 6)]
    [InlineData(-8.5f, 17f, -1, -1)]
    public void APointFallsInTheCellDrawnUnderIt(float x, float y, int row, int column) =>
        Assert.Equal(new Position(row, column), Window.CellAt(new Vector2(x, y)));
}
