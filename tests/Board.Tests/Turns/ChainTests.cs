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
}
