/*
 * Checks that Sketch turns a picture, with one character per square and a slash between rows, into
 * a tier that Legend can draw back, and that its builder calls join up what covers several
 * squares.
 */
namespace Zentor.Board.Tests.Model;

public sealed class SketchTests
{
    [Fact]
    public void APictureIsDrawnBackAsItWasGiven()
    {
        const string Picture = "#RGB?/.-|@k/xs_l*";

        var tier = new Sketch(Picture).ToLevel().firstTier;

        Assert.Equal(Picture, Legend.Draw(tier.cells, tier.elements));
        // Each column gets its spawner at its topmost cell; column 0 starts with #, so its spawner
        // sits at (1, 0).
        Assert.Equal<Position>(
            [(0, 1), (0, 2), (0, 3), (0, 4), (1, 0)],
            tier.cells.Filled().Where(cell => cell.hasSpawner).Select(cell => cell.Position)
        );
    }

    [Fact]
    public void WhatSpansSquaresIsJoinedUp()
    {
        var tier = new Sketch("??????/??????")
            .Conveyor((0, 0), (0, 1), (1, 1), (1, 0), (0, 0))
            .Multicell(M3ElementKind.Freezer, (0, 2), content: "RG")
            .Pieces(M3ElementKind.Cupcake, (0, 4), (1, 4))
            .Wall((0, 0), M3Direction.Down)
            .ToLevel()
            .firstTier;

        // Filled goes row by row and not along the belt, so Up at (1, 0) comes before Left at (1,
        // 1).
        Assert.Equal(
            [M3Direction.Right, M3Direction.Down, M3Direction.Up, M3Direction.Left],
            tier.conveyors.Filled().Select(belt => belt.direction)
        );
        Assert.Equal(M3ElementKind.FreezerFiller, tier.elements[1, 3]!.kind);
        Assert.Equal([M3Direction.Up], Assert.IsType<M3CupcakeElem>(tier.elements[1, 4]).connectDirections.directions);
        Assert.NotNull(tier.horWalls[1, 0]);
    }
}
