using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Engine;

public sealed class GroupQueryTests
{
    private static readonly Position[] LCupcake = [(0, 0), (1, 0), (1, 1), (1, 2)];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void ACupcakeIsFoundWholeFromAnyPieceButNotWithTheOneBesideIt(int row, int column)
    {
        using var game = BoardGame.Open(
            Still("RGBY/GBYR/BYRG")
                .Pieces(M3ElementKind.Cupcake, LCupcake)
                .Pieces(M3ElementKind.Cupcake, (0, 1), (0, 2))
        );
        var start = Assert.IsType<M3CupcakeElem>(game.Engine.elements[row, column]);

        var whole = game.Engine.GetFullCupcakeFrom(start, []);

        Assert.Equal(LCupcake.ToHashSet(), whole.Select(piece => piece.Position).ToHashSet());
    }

    [Fact]
    public void AMoldJoinedAcrossACornerIsFoundWholeStartingWithThePieceAskedFor()
    {
        using var game = BoardGame.Open(
            Still("RGB/GBY/BYR")
                .Mold(M3MoldKind.Cat, 3, (0, 0), (1, 1), (2, 2))
                .With(tier =>
                {
                    Join(tier, (0, 0), M3Direction.DownRight);
                    Join(tier, (1, 1), M3Direction.UpLeft, M3Direction.DownRight);
                    Join(tier, (2, 2), M3Direction.UpLeft);
                })
        );
        var middle = Assert.IsType<M3MoldElem>(game.Engine.elements[1, 1]);

        var whole = game.Engine.GetFullMoldFrom(middle);

        Assert.Equal<Position>([(1, 1), (0, 0), (2, 2)], whole.Select(piece => piece.Position));

        static void Join(M3Tier tier, Position at, params M3Direction[] sides) =>
            ((M3MoldElem)tier.elements[at.Row, at.Column]!).connectDirections.directions.AddRange(sides);
    }

    [Fact]
    public void TheTopLeftPieceOfAMatchAroundBlockGivesTheWholeBlock()
    {
        Position[] block = [(0, 1), (0, 2), (1, 1), (1, 2)];
        using var game = BoardGame.Open(Still("RGBY/GBYR/BYRG").Pieces(M3ElementKind.MatchAround, block));
        var topLeft = Assert.IsType<MatchAroundElement>(game.Engine.elements[0, 1]);

        var group = game.Engine.GetMatchAroundGroup(topLeft);

        Assert.Equal(block.ToHashSet(), group.Select(piece => piece.Position).ToHashSet());
    }

    [Fact]
    public void AConveyorAnswersOnlyForItsOwnBelt()
    {
        using var game = BoardGame.Open(Still("RGBY/GBYR").Conveyor((0, 0), (0, 1)).Conveyor((1, 2), (1, 3)));
        var first = game.Engine.GetConveyorAt(0, 0)!;

        Assert.Same(game.Engine.GetConveyorAt(0, 1), game.Engine.GetConveyorInsideGroup(first, 0, 1));
        Assert.Null(game.Engine.GetConveyorInsideGroup(first, 1, 2));
        Assert.Equal(2, game.Engine.GetFullConveyorFrom(first).Count);
    }

    [Fact]
    public void HolesAreNotCountedAsCells()
    {
        var rows = Enumerable.Repeat("RGBYRGBY", 8).ToArray();
        rows[3] = "RG##RGBY";
        rows[4] = "RG##RGBY";
        using var game = BoardGame.Open(Still(string.Join('/', rows)));

        Assert.Equal(60, game.Engine.GetCellCount());
    }
}
