/*
 * Measures what bonuses do, alone or in pairs, by counting the crates they break on an 11 by 11
 * field. Fire builds that field, puts the bonuses in the middle row and sets them off by a tap or
 * a swap, whichever the rule needs. The tests then read the Box progress, which stands for the
 * reach. Two tests that are about what a lightning chooses use small boards of their own instead.
 */
using Zentor.Content;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Strategies;

/// <summary>Bonuses go off in the middle of a field of crates; the crates that break show their reach.</summary>
public sealed class BonusComboTests
{
    private const int Side = 11;
    /// <summary>
    /// With 11 cells a side the middle is 5, so there are five cells on either side of it and a
    /// blast of 45 cells fits without being cut off.
    /// </summary>
    private const int Middle = Side / 2;

    public static TheoryData<MatchRule> Rules => [MatchRule.Tap, MatchRule.Swap];

    /// <summary>
    /// The number is the cells reached, with the bonuses' own cells included. A pair of crossed
    /// lines shares one cell: 2 * 11 - 1 = 21. A bomb with a spring gives 6 * 11 - 9 = 57, as three
    /// rows and three columns that share nine cells would.
    /// </summary>
    public static MatrixTheoryData<MatchRule, (string, int)> Blasts =>
        new(
            [MatchRule.Tap, MatchRule.Swap],
            [
                ("@", 21),
                ("-", Side),
                ("|", Side),
                ("@@", 45),
                ("--", 2 * Side - 1),
                ("|-", 2 * Side - 1),
                ("@-", 6 * Side - 9),
                ("|@", 6 * Side - 9),
            ]
        );

    public static MatrixTheoryData<MatchRule, (string, char)> Copies =>
        new([MatchRule.Tap, MatchRule.Swap], [("l@", '@'), ("@l", '@'), ("l-", '-'), ("kl", 'k')]);

    [Theory]
    [MemberData(nameof(Blasts))]
    public void BombsAndSpringsHitTheirCells(MatchRule rule, (string Bonuses, int Cells) blast)
    {
        using var game = Fire(rule, blast.Bonuses);

        // Cells that held a bonus have no crate to break, so they come off the count: "@@" reaches
        // 45 cells but breaks 43 crates.
        Assert.Equal((blast.Cells - blast.Bonuses.Length, 1), (game.Progress(M3TaskKind.Box), game.MovesSpent));
        Assert.Empty(game.Bonuses);
    }

    [Theory]
    [InlineData(MatchRule.Tap, "k@", 8)]
    [InlineData(MatchRule.Tap, "-k", Side)]
    [InlineData(MatchRule.Swap, "@k", 8)]
    [InlineData(MatchRule.Swap, "k|", Side)]
    [InlineData(MatchRule.Tap, "kk", 3)]
    [InlineData(MatchRule.Swap, "kk", 3)]
    public void AKiteCarriesItsPartner(MatchRule rule, string bonuses, int fewestCrates)
    {
        using var game = Fire(rule, bonuses);

        // Where the kite lands is not fixed, so only a range can be checked. A bomb that goes off
        // on a corner keeps just 8 of its 21 cells inside the board, hence the lower bound of 8.
        Assert.InRange(game.Progress(M3TaskKind.Box), fewestCrates, 21 + 4);
        Assert.Empty(game.Bonuses);
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void ALightningTurnsMarblesIntoItsPartner(MatchRule rule, (string Bonuses, char Copy) pair)
    {
        using var game = Fire(rule, pair.Bonuses, corners: 'R');

        // Each of the four corners breaks at least this much.
        var each = pair.Copy switch
        {
            '@' => 7,
            '-' => 4,
            _ => 1,
        };
        // A bomb on a corner reaches 8 cells, one of them its own, which leaves 7 crates and 4 * 7
        // = 28 in all. Springs may share an edge and its nine crates, so they are credited with
        // only 4 each.
        Assert.InRange(game.Progress(M3TaskKind.Box), 4 * each, Side * Side / 2);
        Assert.DoesNotContain('R', game.Picture);
        Assert.Empty(game.Bonuses);
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void TwoLightningsHitEverything(MatchRule rule)
    {
        using var game = Fire(rule, "ll");

        Assert.Equal(Side * Side - 2, game.Progress(M3TaskKind.Box));
    }

    [Theory]
    // The colour of an open marble goal, where there is some of it.
    [InlineData("RBB/BGG", 'R', 1)]
    // Else the commonest colour.
    [InlineData("GBB/BBG", 'B', 4)]
    // A finished goal no longer counts.
    [InlineData("RBB/BGG/R##", 'B', 3, true)]
    [InlineData("x/x", ' ', 0)]
    public void ALightningOfItsOwnGoesForTheGoalsColourOrElseTheCommonest(
        string board,
        char struck,
        int count,
        bool goalDone = false
    )
    {
        using var game = BoardGame.Open(new Sketch(board).Collect('R', 1).Collect('P', 9));
        if (goalDone)
            game.Engine.Tasks[M3TaskKind.MarbleOne].AddCurProgress(1);

        var targets = game.Engine.EnumerateElementsForLightning(default).ToList();

        // The colour is looked up inside the check on each target, so the row without marbles
        // never asks for the colour of a blank.
        Assert.Equal(count, targets.Count);
        Assert.All(
            targets,
            marble => Assert.Equal((M3ElementKind.Marble, Legend.ColorOf(struck)), (marble.kind, marble.color))
        );
    }

    [Fact]
    public void ATappedBonusCombinesWithItsStrongestNeighbourOnly()
    {
        // The change is made after the bonuses are placed, so three cells of the middle row hold
        // no crate: 45 + 4 - 3 = 46 are broken.
        using var game = Fire(MatchRule.Tap, "@@", change: rows => rows[Middle][Middle - 1] = '-');

        // The bombs' 45 cells, and the two ends of the row that the spring then clears by itself.
        Assert.Equal(45 + (Side - 7) - 3, game.Progress(M3TaskKind.Box));
    }

    [Theory]
    [InlineData("lRBRG", "..B.G", 1)]
    [InlineData("ltGGt", "..GG.", 1)]
    [InlineData("lsGGR", "lsGGR", 0)]
    public void ASwappedLightningStrikesWhatItWasSwappedWith(string board, string after, int moves)
    {
        using var game = OpenWithIsland(board, MatchRule.Swap);

        // The lightning takes its target from the element it trades places with: in "lRBRG" that
        // is R, and both R go while B and G stay. In the last row nothing is struck, and the move
        // is not charged.
        game.Swap((0, 0), (0, 1));

        Assert.Equal((after, moves), (game.Mainland, game.MovesSpent));
    }

    /// <summary>Sets off the one or two bonuses so that they go off from the middle cell.</summary>
    private static BoardGame Fire(MatchRule rule, string bonuses, char corners = 'x', Action<char[][]>? change = null)
    {
        // The order of writing matters: crates first, then corners, then bonuses, and the caller's
        // change last, so that it can overwrite any of them.
        var rows = Enumerable.Range(0, Side).Select(_ => new string('x', Side).ToCharArray()).ToArray();
        rows[0][0] = rows[0][^1] = rows[^1][0] = rows[^1][^1] = corners;
        bonuses.CopyTo(rows[Middle].AsSpan(Middle));
        change?.Invoke(rows);
        // The Box goal of 999 is more than the 121 cells can give, so the game goes on and the
        // progress counts each broken crate.
        var sketch = Still(string.Join('/', rows.Select(row => new string(row)))).Goal(M3TaskKind.Box, 999);
        var game = BoardGame.Open(sketch, rule);
        // The swap pulls the right-hand bonus onto the middle, so that the pair goes off from
        // there. A single bonus has no partner to swap with and is tapped under both rules.
        return rule == MatchRule.Swap && bonuses.Length > 1
            ? game.Swap((Middle, Middle + 1), (Middle, Middle))
            : game.Tap(Middle, Middle);
    }
}
