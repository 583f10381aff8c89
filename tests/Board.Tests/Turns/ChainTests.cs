/*
 * Checks what a drawn line counts for and what a touched bomb previews under the line rule. Touch
 * selects a bomb and fills the engine's m_evoEffectors, while Draw and Tap play the move, so a
 * preview has to be read before the tap.
 */
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

public sealed class ChainTests
{
    [Theory]
    [InlineData("RR/RR", 1)]
    [InlineData("BB/BB", 0)]
    public void AFigureCountsOnlyInTheColourOfItsGoal(string board, int figures)
    {
        // The goal asks for two squares, so the one drawn here cannot complete it. Both boards are
        // cleared alike and differ only in progress.
        var sketch = Bench
            .Sketch(board)
            .With(tier => (tier.tetrisSquareCount, tier.tetrisSquareColor) = (2, Legend.ColorOf('R')));
        using var game = BoardGame.Open(sketch, MatchRule.Line);

        game.Draw((0, 0), (0, 1), (1, 1), (1, 0));

        Assert.Equal(("../..", figures), (game.Seen(), game.Progress(M3TaskKind.TetrisSquare)));
    }

    [Theory]
    [InlineData("@", 4)]
    [InlineData("@+Chain", 2)]
    [InlineData("R", 2)]
    public void ASelectedBombPreviewsTheBombsThatItSetsOff(string neighbour, int reach)
    {
        using var game = BoardGame.Open(Bench.Sketch($"EvoBomb2 {neighbour} d d d"), MatchRule.Line);

        game.Touch(new Position(0, 0));

        Assert.Equal(Enumerable.Range(0, reach), game.Engine.m_evoEffectors.Select(cell => cell.col).Order());
    }

    // Each bomb's blast is an action of its own, so a bomb that two of them reach takes two hits, in the preview too.
    [Fact]
    public void ABombThatTwoBlastsReachIsHitByBoth()
    {
        using var game = BoardGame.Open(Bench.Sketch("EvoBomb2 EvoBomb2+Chain d d/EvoBomb2 d d d"), MatchRule.Line);

        game.Touch(new Position(0, 0));
        // ToList runs the query now. Left lazy, it would go through the effectors only at the
        // assertion, after the blast.
        var preview = game.Engine.m_evoEffectors.Select(cell => cell.col).Distinct().Order().ToList();
        game.Tap(0, 0);

        // The blast from (0, 0) takes the chain off (0, 1) and sets off (1, 0), whose blast then
        // fires (0, 1). Only that last bomb reaches column 2.
        Assert.Equal([0, 1, 2], preview);
        Assert.Equal("...d/...d", game.Seen());
    }
}
