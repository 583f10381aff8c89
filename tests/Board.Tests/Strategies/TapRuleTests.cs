/*
 * Plays the tap rule on tiny boards written as text and compares the outcome with another piece of
 * text. A test opens a board, taps a cell, and reads back the picture, goal progress, moves spent,
 * bonuses or sounds. The hint tests make no move: they ask the engine's strategy which group it
 * would highlight. A board lives for one test case and is disposed at its end.
 */
using Zentor.Content;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Strategies;

public sealed class TapRuleTests
{
    /// <summary>
    /// The sizes sit on the edges of the bands: up to 4 marbles leave nothing, 5 a kite, 6 and 7 a
    /// spring, 8 and 9 an EvoBomb3, 10 and more a lightning.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(4, null)]
    [InlineData(5, M3ElementKind.Kite)]
    [InlineData(6, M3ElementKind.Spring)]
    [InlineData(7, M3ElementKind.Spring)]
    [InlineData(8, M3ElementKind.EvoBomb3)]
    [InlineData(9, M3ElementKind.EvoBomb3)]
    [InlineData(10, M3ElementKind.Lightning)]
    [InlineData(12, M3ElementKind.Lightning)]
    public void GroupSizeDecidesTheBonusLeftOnTheTappedCell(int size, M3ElementKind? bonus)
    {
        using var game = OpenWithIsland(new string('R', size), MatchRule.Tap);

        game.Tap(0, 1);

        // An emptied cell gives a null kind, which is how the rows without a bonus match.
        Assert.Equal((bonus, size, 1), (game[0, 1]?.kind, game.Progress(M3TaskKind.MarbleOne), game.MovesSpent));
        Assert.Equal(bonus is null ? 0 : 1, game.Bonuses.Count());
    }

    // The bonus is made on the tapped cell, then falls into the cells its group left, as level 4's lesson tells.
    [Fact]
    public void ABonusFallsLikeAnyAnimalIntoTheCellsItsGroupLeft()
    {
        // Eight marbles make an EvoBomb3 at (0, 1). The bottom row stays, so the bonus can drop
        // just one cell, to (1, 1).
        using var game = OpenWithIsland("RRRR/RRRR/BGBG", MatchRule.Tap);

        game.Tap(0, 1);

        Assert.Equal((null, M3ElementKind.EvoBomb3), (game[0, 1]?.kind, game[1, 1]?.kind));
    }

    /// <summary>
    /// Chain and ice differ inside a group. A chained marble stays but links to the one behind it,
    /// so R R+Chain R clears both ends. An iced one stops the group: in R R R+Ice R the last marble
    /// is left. When the tapped marble is held, or no second marble can be reached, the board and
    /// the move count stay as they were.
    /// </summary>
    [Theory]
    [InlineData("RBB", "RBB", 0)]
    [InlineData("RB/BR", "RB/BR", 0)]
    [InlineData("R+Chain R R", "RRR", 0)]
    [InlineData("R R+Ice R", "RRR", 0)]
    [InlineData("R R R+Ice R", "..RR", 1)]
    [InlineData("R R+Chain R", ".R.", 1)]
    [InlineData("R+Vine R+Vine", "RR", 0)]
    [InlineData("R+Vine R", "RR", 0)]
    [InlineData("R R+Vine", ".R", 1)]
    [InlineData("R R+Mist R", "RRR", 0)]
    [InlineData("RRB/GRR", ".../G.B", 1)]
    public void ATapClearsTheFreeMarblesOfItsGroupOrCostsNothing(string board, string after, int moves)
    {
        using var game = OpenWithIsland(board, MatchRule.Tap);

        game.Tap(0, 0);

        Assert.Equal((after, moves), (game.Mainland, game.MovesSpent));
    }

    [Fact]
    public void ATapOnTheFreeMarbleCutsTheVineOfItsNeighbour()
    {
        using var game = OpenWithIsland("R R+Vine", MatchRule.Tap);

        game.Tap(0, 0);

        Assert.False(game[0, 1].IsBlockedByVine());
    }

    [Fact]
    public void ElementsFallThroughHolesAndNeitherSlideNorCascade()
    {
        // The B at the top left drops through the hole to the bottom row. G rests on the ground
        // and does not slide into the gap below it, and the three B of the last column stay
        // because nothing matches without a tap.
        using var game = OpenWithIsland("B G B/# Ground:2 B/R R B", MatchRule.Tap);

        game.Tap(2, 0);

        Assert.Equal(".GB/#dB/B.B", game.Mainland);
    }

    /// <summary>
    /// The chained marble counts towards the size, so the third row still earns a bonus, but with
    /// four free marbles the sound is that of a plain clear.
    /// </summary>
    [Theory]
    [InlineData("R R R R", "tap_destroy", 0)]
    [InlineData("R R R R R", "merge_elements", 1)]
    [InlineData("R R R R R+Chain", "tap_destroy", 1)]
    public void OnlyFiveFreeMarblesMerge(string board, string sound, int bonuses)
    {
        var sounds = new SoundRecorder();
        using var game = OpenWithIsland(board, MatchRule.Tap, ports: sounds);

        game.Tap(0, 0);

        Assert.Equal([sound], sounds.Played.Where(clip => clip is "tap_destroy" or "merge_elements"));
        Assert.Equal(bonuses, game.Bonuses.Count());
    }

    [Fact]
    public void ALightningKeepsTheColourOfItsGroup()
    {
        using var game = OpenWithIsland("BBBBBBBBBB#GGG#B", MatchRule.Tap);

        // The first tap turns ten B into a lightning on (0, 0), and the second sets it off. The
        // lone B behind the holes goes and the G group stays, which shows the colour was kept.
        game.Tap(0, 0).Tap(0, 0);

        Assert.Equal("..........#GGG#.", game.Mainland);
    }

    [Theory]
    [InlineData("RRBBB", "BBB")]
    [InlineData("RRRRRRRRRRRRl", "l")]
    [InlineData("k-/@l", "@l")]
    [InlineData("@k/-l", "-l")]
    public void TheHintShowsTheMostValuableGroup(string board, string hinted)
    {
        using var game = BoardGame.Open(Still(board));

        var hint = game.Engine.GetStartegy().FindTurnToHighlight(null)!;

        var rows = game.Picture.Split('/');
        Assert.Equal(hinted, string.Concat(hint.HighlightElements.Select(element => rows[element.row][element.col])));
        Assert.Equal((hinted == "l", hinted.Length == 2), (hint.IsBonus, hint.IsSuperBonus));
    }

    [Fact]
    public void AFilterNarrowsTheHintToItsColours()
    {
        using var game = BoardGame.Open(Still("RRBBBG"));
        var rule = game.Engine.GetStartegy();

        Assert.Equal(2, rule.FindTurnToHighlight(new M3Filter([Legend.ColorOf('R')]))!.HighlightElements.Count);
        // A single G is no group, so the filter leaves nothing to show and the result is null.
        Assert.Null(rule.FindTurnToHighlight(new M3Filter([Legend.ColorOf('G')])));
    }
}
