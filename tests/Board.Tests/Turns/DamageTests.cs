/*
 * Checks what a hit does to marbles, covers, obstacles and walls, and which cells each bonus
 * reaches. Bench.Hit puts damage straight on a cell, and Tap lets a group or a bonus deal it.
 * Results are read as lives left, as the picture without the spare pairs, or as goal progress. The
 * spare pairs and the unreachable goal that Bench adds keep the level running after the hit.
 */
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

public sealed class DamageTests
{
    /// <summary>
    /// A result of 1 has two meanings here. R+Ice loses its ice and keeps the marble, while g is
    /// untouched by Default, since a Ray takes its only life. An empty cell reads as 0.
    /// </summary>
    [Theory]
    [InlineData("R+Ice", M3DamageType.EvoBomb, 1)]
    [InlineData("c+Chain", M3DamageType.EvoBomb, 0)]
    [InlineData("R+Mist", M3DamageType.EvoBomb, 1)]
    [InlineData("g", M3DamageType.Ray, 0)]
    [InlineData("g", M3DamageType.Default, 1)]
    [InlineData("s", M3DamageType.ShovelHit, 1)]
    [InlineData("l", M3DamageType.EvoBomb, 1)]
    [InlineData("BlockerWithTask:1", M3DamageType.Ray, 1)]
    public void ADirectHitTakesOneLifeFromWhatIsOpenToIt(string square, M3DamageType type, int livesLeft)
    {
        using var game = Bench.Open(square);

        Assert.Equal(livesLeft, game.Hit(type, (0, 0)).LivesAt(0, 0));
    }

    [Theory]
    [InlineData("x", 0)]
    [InlineData("Box:3", 2)]
    [InlineData("g", 1)]
    [InlineData("B+Ice:2", 2)]
    [InlineData("B+Chain", 2)]
    [InlineData("Cupcake:2", 1)]
    [InlineData("ColorizedBlocker+R", 0)]
    [InlineData("ColorizedBlocker+B", 1)]
    public void AMatchHitsANeighbourOnceHoweverManySidesItTouches(string square, int livesLeft)
    {
        // The square at (1, 1) has a marble of the group above it and another to its left. Box:3
        // still ends with 2 lives, not 1.
        using var game = Bench.Open($"RR/R {square}");

        Assert.Equal(livesLeft, game.Tap(0, 0).LivesAt(1, 1));
    }

    [Fact]
    public void ATransformerTakesTheColourOfItsFirstHit()
    {
        using var game = Bench.Open("R R TransformerColorizedBlocker B B");

        // The R pair colours the transformer, then the B pair hits it from the other side and
        // changes nothing.
        Assert.Equal("..!..", game.Tap(0, 0).Tap(0, 4).Seen());
        Assert.Equal(Legend.ColorOf('R'), game[0, 2]!.color);
    }

    [Fact]
    public void AWallTakesTheHitForWhatStandsBehindIt()
    {
        using var game = BoardGame.Open(Bench.Sketch("RRx").Wall((0, 1), M3Direction.Right, lives: 1));

        // Without the wall the x would go, as it does beside a match elsewhere in these tests. The
        // wall spends its one life instead.
        Assert.Equal("..x", game.Tap(0, 0).Seen());
        Assert.Null(game.Engine.GetWall(0, 1, Position.Right));
    }

    [Theory]
    // The blast takes the walls around its own cell, also on the side of a cell that the rule leaves alone when empty.
    [InlineData(MatchRule.Tap)]
    [InlineData(MatchRule.Swap)]
    public void ABombBreaksTheWallsAroundItsOwnCell(MatchRule rule)
    {
        using var game = BoardGame.Open(Bench.Sketch("@.").Wall((0, 0), M3Direction.Right, lives: 1), rule);

        game.Hit((0, 0));

        Assert.Null(game.Engine.GetWall(0, 0, Position.Right));
    }

    [Fact]
    public void ARayCrossesHolesAndStopsAtAMold()
    {
        using var game = BoardGame.Open(Bench.Sketch("-B#G.Y").Mold(M3MoldKind.Box, 5, (0, 4)));

        // The ray takes B, passes the hole and takes G, then ends at the mold in column 4, so Y
        // behind it stays.
        Assert.Equal("..#.!Y", game.Tap(0, 0).Seen());
    }

    /// <summary>
    /// In the fifth row the bomb's blast appears at the R in column 5 and clears columns 3 to 7,
    /// leaving the d in columns 2 and 8. Ice on that R takes the hit instead, so no blast follows
    /// and the d around it stay.
    /// </summary>
    [Theory]
    [InlineData("-|dd/dddd/dddd", "..../.ddd/.ddd")]
    [InlineData("@-dd/dddd/dddd", "..../..../..dd")]
    [InlineData("-d|d/dddd/dddd", "..../dd.d/dd.d")]
    [InlineData("l+R B R G R", ".B.G.")]
    [InlineData("l+R @ d d d R d d d", "..d.....d")]
    [InlineData("l+R @ d d d R+Ice d d d", "..dddRddd")]
    [InlineData("l l s Box:2 g", "..sx.")]
    public void BonusesAndTheirCombinationsClearTheirShapes(string before, string after)
    {
        using var game = Bench.Open(before);

        Assert.Equal(after, game.Tap(0, 0).Seen());
    }

    /// <summary>
    /// One kite takes one box and two together take three. Paired with a ray, the kite clears the
    /// whole row of six. The goal of 9 is more than any row holds, so it is never met.
    /// </summary>
    [Theory]
    [InlineData("k # # x x x x x x", 1)]
    [InlineData("k k # x x x x x x", 3)]
    [InlineData("k - # x x x x x x", 6)]
    [InlineData("k @ # x x x", 3)]
    [InlineData("R R Fireworks # x x x", 2)]
    public void KitesFlyToTheGoal(string board, int boxes)
    {
        using var game = BoardGame.Open(Bench.Sketch(board).Goal(M3TaskKind.Box, 9));

        Assert.Equal(boxes, game.Tap(0, 0).Progress(M3TaskKind.Box));
    }

    [Fact]
    public void ATopazComesOutWithTheLastSnowOverIt()
    {
        using var game = BoardGame.Open(Bench.Sketch("R+Snow R+Snow:2").Topaz((0, 0), height: 1, width: 2));

        // The tap clears the single snow and one layer of the double one. The topaz lies under
        // both cells, so it waits for the shovel to take the last layer.
        game.Tap(0, 0);
        Assert.Equal((1, 0), (game.Progress(M3TaskKind.Snow), game.Progress(M3TaskKind.Topaz)));

        game.Hit(M3DamageType.ShovelHit, (0, 1));
        Assert.Equal((2, 1), (game.Progress(M3TaskKind.Snow), game.Progress(M3TaskKind.Topaz)));
    }

    /// <summary>
    /// The count includes honey that the board starts with. A ray carries honey only from the
    /// honeyed cell onwards: in the second row that is G and Y, not B.
    /// </summary>
    [Theory]
    [InlineData("-+Honey B G Y", 4)]
    [InlineData("- B G+Honey Y", 2)]
    [InlineData("- B Box:2+Honey Y", 1)]
    [InlineData("R R HoneyPot B+Honey", 3)]
    // A group spreads none, even from a cell of its own: the honey stays on that cell alone.
    [InlineData("R R R+Honey B", 1)]
    public void HoneyTravelsWithRaysAndOutOfPotsButNotWithAGroup(string board, int honey)
    {
        using var game = Bench.Open(board);

        Assert.Equal(honey, game.Tap(0, 0).Progress(M3TaskKind.Honey));
    }
}
