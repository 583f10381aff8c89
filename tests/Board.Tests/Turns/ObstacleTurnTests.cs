/*
 * Checks what obstacles do by themselves after a move: bushes, clouds, vines and mist spread or
 * drift, timers run down, belts carry, and restless elements change. Pass spends a move on a spare
 * pair away from the picture, so a change in the picture comes from the obstacles' turn and not
 * from the match. The expected text shows both which cell was chosen and that the others were left
 * alone.
 */
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

public sealed class ObstacleTurnTests
{
    /// <summary>
    /// Read together, the bush rows give an order: R goes before an empty cell, an empty cell
    /// before P, and P before k. P ranks low because Bench makes it a goal. Only one b grows in a
    /// turn, but each ImmortalBush grows its own. A cloud covers an iced marble but not a chained
    /// one.
    /// </summary>
    [Theory]
    [InlineData("Rb.", "bb.")]
    [InlineData("Pb.", "Pbb")]
    [InlineData("Pbk", "bbk")]
    [InlineData("R+Ice b k", "Rbb")]
    [InlineData("b R # b k", "bb#bk")]
    [InlineData("ImmortalBush R # ImmortalBush B", "!b#!b")]
    [InlineData("Clouds R+Ice", "!!")]
    [InlineData("Clouds R+Chain", "!R")]
    public void BushesAndCloudsSpreadToTheLeastValuableNeighbour(string before, string after)
    {
        using var game = Bench.Open(before);

        Assert.Equal(after, game.Pass().Seen());
    }

    [Fact]
    public void TwoImmortalBushesGrowOnlyOneBushIntoTheCellBetweenThem()
    {
        using var game = Bench.Open("ImmortalBush . ImmortalBush k");

        // The bush on the right also borders the middle cell, but that one is taken, so it grows
        // over k instead.
        Assert.Equal("!b!b", game.Pass().Seen());
    }

    [Fact]
    public void BushesRestAfterLosingOneAndTheirGoalGrowsWithThem()
    {
        using var game = BoardGame.Open(Bench.Sketch("RRb#bB").Goal(M3TaskKind.Bush));

        // The match destroys the bush beside it, and the other one skips its growth for this turn.
        // It grows on the next move, which makes three bushes in all: two from the start and one
        // grown.
        Assert.Equal("...#bB", game.Tap(0, 0).Seen());
        Assert.Equal("...#bb", game.Pass().Seen());
        Assert.Equal(3, game.Engine.Tasks[M3TaskKind.Bush].targetProgress);
    }

    [Theory]
    [InlineData("R ImmortalBush R/ImmortalBush ImmortalBush ImmortalBush/R ImmortalBush R", 1, 1, 4)]
    [InlineData("R b R/b b b/R b R", 1, 1, 1)]
    [InlineData("R Clouds R/Clouds Clouds Clouds/R Clouds R", 2, 1, 1)]
    public void GrowersStartJoinedToEnoughOfTheirNeighbours(string board, int seed, int row, int leastJoints)
    {
        using var game = BoardGame.Open(Bench.Sketch(board), seed: seed);
        var engine = game.Engine;
        var growers = engine.EnumerateElements().Where(element => element.kind.IsGrowKind()).ToList();

        // The count is a lower bound. The ImmortalBush in the centre must join all four
        // neighbours, while the other boards need only one joint. The seed is fixed so that a
        // random choice of joints repeats.
        Assert.True(JointsOf(game[row, 1]!).Count >= leastJoints);
        foreach (var grower in growers)
        {
            Assert.NotEmpty(JointsOf(grower));
            // A joint is drawn from both sides, or from neither.
            foreach (var side in JointsOf(grower))
                Assert.Contains(side.Invert(), JointsOf(engine.GetElementAt(grower.Position + side)!));
        }

        List<M3Direction> JointsOf(M3Element element) => engine.GetDirectionGroupForGrowElements(element).directions;
    }

    /// <summary>
    /// The rows rank the neighbours in pairs: R is taken before k, k before s, and s before x.
    /// </summary>
    [Theory]
    [InlineData("k B+Vine R", 2)]
    [InlineData("k B+Vine s", 0)]
    [InlineData("x B+Vine s", 2)]
    public void AVineTakesTheLeastValuableNeighbour(string board, int column)
    {
        using var game = Bench.Open(board);

        game.Pass();

        // Column 1 is left out because it has its vine from the start. Exactly one new vine may
        // appear.
        Assert.Equal([column], Enumerable.Range(0, 3).Where(col => col != 1 && game[0, col]!.IsBlockedByVine()));
    }

    [Fact]
    public void AVineGoalGrowsWithTheVines()
    {
        using var game = BoardGame.Open(Bench.Sketch("k B+Vine R").Goal(M3TaskKind.Vine));

        game.Pass();

        Assert.Equal((0, 2), (game.Progress(M3TaskKind.Vine), game.Engine.Tasks[M3TaskKind.Vine].targetProgress));
    }

    [Fact]
    public void MistDriftsWholeAndClearsWithAnyGoal()
    {
        using var game = BoardGame.Open(Bench.Sketch("d+Mist d+Mist d # R R").Collect('R', 2));

        game.Pass();
        Assert.Equal([1, 2], MistyColumns());
        // This tap completes the goal of two R. The P goal from Bench is still open, so one
        // finished goal is enough to clear the mist.
        game.Tap(0, 4);
        Assert.Empty(MistyColumns());

        IEnumerable<int> MistyColumns() =>
            game.Engine.cells.Filled().Where(cell => cell.dynamicBlocker is not null).Select(cell => cell.col);
    }

    [Fact]
    public void AnIceBombFreezesItsNeighboursWhenItsTimeIsUp()
    {
        using var game = BoardGame.Open(
            Bench.Sketch("x IceBomb+R B G").With(tier => tier.elements[0, 1]!.timerValue = 2)
        );

        Assert.Equal("x!BG", game.Pass().Seen());
        Assert.Equal("xRBG", game.Pass().Seen());
        // The bomb leaves its own marble behind, frozen like B: one life for the marble and three
        // for the ice. The x beside it gets no ice, and G is two cells away.
        Assert.Equal([1, 4, 4, 1], Enumerable.Range(0, 4).Select(column => game.LivesAt(0, column)));
    }

    [Fact]
    public void ARingOfBeltsTurnsWithoutLoss()
    {
        // The path ends on the cell where it began, which closes the ring. Each marble moves one
        // cell clockwise, and the last takes the place that the first has left.
        using var game = BoardGame.Open(Bench.Sketch("RB/YG").Conveyor((0, 0), (0, 1), (1, 1), (1, 0), (0, 0)));

        Assert.Equal("YR/GB", game.Pass().Seen());
    }

    /// <summary>
    /// A gap lets only what is behind it move up: in R.Gd the R advances while G waits at the end.
    /// A full belt stands still.
    /// </summary>
    [Theory]
    [InlineData("RB.d", ".RBd")]
    [InlineData("R.Gd", ".RGd")]
    [InlineData("RBG#", "RBG#")]
    public void ABeltBacksUpAtItsEnd(string before, string after)
    {
        using var game = BoardGame.Open(Bench.Sketch(before).Conveyor((0, 0), (0, 1), (0, 2)));

        Assert.Equal(after, game.Pass().Seen());
    }

    [Fact]
    public void ABeltRunsOnThroughAPortal()
    {
        var sketch = Bench
            .Sketch("RBG")
            .Conveyor((0, 0), (0, 1), (0, 2))
            .With(tier =>
                new M3Portal().Link(tier.cells[0, 2]!, M3Direction.Right, tier.cells[0, 0]!, M3Direction.Right)
            );
        using var game = BoardGame.Open(sketch);

        // G leaves the end to the right and comes in again at the start. Without the portal a full
        // belt would not move.
        Assert.Equal("GRB", game.Pass().Seen());
    }

    [Theory]
    [InlineData("Migrator R Migrator", "R!!")]
    [InlineData("Migrator R+Ice", "!R")]
    [InlineData("R+ColorChanger # R+ColorChanger+Ice", "B#R")]
    [InlineData("- # -+Chain", "|#-")]
    public void RestlessElementsChangeWithEachMoveUnlessHeld(string before, string after)
    {
        // With only R and B in the level, a marble that has to change from R can become nothing
        // but B, so the result is certain.
        using var game = BoardGame.Open(Bench.Sketch(before).Colors("RB"));

        Assert.Equal(after, game.Pass().Seen());
    }
}
