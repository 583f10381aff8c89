/*
 * Tests the rule in which the player draws a chain through marbles: which bomb a chain earns, what
 * the hint proposes, how bombs go off and how the finger is read. Tests about results go through
 * Draw and Tap, which play a whole move. Tests about the finger send TouchStart, TouchMove and
 * TouchEnd straight to the engine, in that order, and settle the board afterwards if they look at
 * the outcome. Boards come from RuleFixture, so nothing refills them.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Content;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Strategies;

public sealed class LineRuleTests
{
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, M3ElementKind.EvoBomb2)]
    [InlineData(6, M3ElementKind.EvoBomb2)]
    [InlineData(7, M3ElementKind.EvoBomb3)]
    [InlineData(9, M3ElementKind.EvoBomb4)]
    public void ChainLengthDecidesTheBomb(int length, M3ElementKind? bomb)
    {
        using var game = OpenWithIsland($"{new string('B', length)}/{new string('R', length)}", MatchRule.Line);

        game.Draw([.. Enumerable.Range(0, length).Select(column => new Position(1, column))]);

        Assert.Equal(bomb, game.Bonuses.SingleOrDefault()?.kind);
        // The whole chain counts towards the goal, even when it leaves a bomb behind: seven reds
        // give 7 and cost one move.
        Assert.Equal((length, 1), (game.Progress(M3TaskKind.MarbleOne), game.MovesSpent));
    }

    // The hint goes for bombs that chain (in the order they can be drawn), then a single bonus, then a line of one
    // colour, cut at three.
    [Theory]
    [InlineData("EvoBomb2 EvoBomb2 R B", "EvoBomb2 EvoBomb2", true)]
    [InlineData("EvoBomb4 EvoBomb2 R/EvoBomb2 B Y", "EvoBomb2 EvoBomb4 EvoBomb2", true)]
    [InlineData("EvoBomb2 B EvoBomb2 Y", "EvoBomb2", false)]
    [InlineData("k R B Y", "Kite", false)]
    [InlineData("R R B Y", "Marble Marble", false)]
    [InlineData("R R R B", "Marble Marble Marble", false)]
    [InlineData("RR/RR", "Marble Marble Marble", false)]
    public void TheHintPrefersBonusesThenTheLongestLine(string board, string hinted, bool isSuperBonus)
    {
        using var game = BoardGame.Open(Still(board), MatchRule.Line);

        var hint = game.Engine.GetStartegy().FindTurnToHighlight(null);

        // Order is part of the answer. In the second row EvoBomb4 has to come between the two
        // EvoBomb2, because it is the one that touches both. In the third row a marble parts the
        // bombs, so just one is shown.
        var kinds = string.Join(' ', hint!.HighlightElements.Select(element => element.kind));
        Assert.Equal((hinted, isSuperBonus), (kinds, hint.IsSuperBonus));
    }

    [Theory]
    [InlineData(M3ElementKind.EvoBomb2, 9, 16)]
    [InlineData(M3ElementKind.EvoBomb3, 13, 12)]
    [InlineData(M3ElementKind.EvoBomb4, 25, 24)]
    public void ABombGoesOffAtTheSecondTap(M3ElementKind kind, int hit, int pushed)
    {
        const string crates = "xxxxxxx/xxxxxxx/xxxxxxx";
        var sketch = Still($"{crates}/x x x {kind} x x x/{crates}").Goal(M3TaskKind.Box, 999);
        using var game = BoardGame.Open(sketch, MatchRule.Line);
        // The push targets are counted before the first tap, while the field is still full. For
        // EvoBomb4 the 25 cells hit and 24 pushed add up to 49, the whole seven by seven board, so
        // the board cannot be made smaller.
        Assert.Equal(pushed, game.Engine.GetStartegy().EnumerateBombPushTargets(game[3, 3]!, isCombo: false).Count());

        Assert.Equal(0, game.Tap(3, 3).MovesSpent);
        game.Tap(3, 3);

        // The hit count includes the bomb's own cell, which holds no crate, so one is taken off.
        Assert.Equal((hit - 1, 1), (game.Progress(M3TaskKind.Box), game.MovesSpent));
    }

    // Aim is taken from a little above the marble's centre. With the reach cut down, the finger never leaves its cell.
    [Theory]
    [InlineData(10, 24, 1, 1)]
    [InlineData(10, 26, 1, 2)]
    [InlineData(90, 26, 0, 1)]
    [InlineData(260, 26, 2, 1)]
    [InlineData(248, 60, 1, 1)]
    public void AFingerThatPointsFarEnoughExtendsTheChain(float degrees, float distance, int row, int column)
    {
        using var game = BoardGame.Open(Still("RRR/RRR/RRR"), MatchRule.Line);
        // A distance of 24 falls short of this reach and leaves the first marble as the last one
        // selected, while 26 extends the chain.
        game.Engine.MinTouchDistance = 25f;
        var centre = game.PointOf((1, 1));
        // Distances are given in units of which 128 make up the step from one column to the next,
        // then scaled to pixels, so the test does not depend on the size of the screen.
        var pixelsPerHundredth = (game.PointOf((1, 2)).X - centre.X) / 128f;
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        // The finger is placed relative to a point 30 above the centre. At 90 degrees and 26 it
        // ends 56 above the centre, where half a cell's width is 64. Angle matters as well as
        // length: 260 degrees is 10 off straight down and is taken, but 248 is 22 off and is
        // refused even at 60.
        var aim = centre + (new Vector2(0f, 30f) + new Vector2(cosine, sine) * distance) * pixelsPerHundredth;

        game.Engine.ProcessInput(InputType.TouchStart, new PointerEvent { Position = centre });
        game.Engine.ProcessInput(InputType.TouchMove, new PointerEvent { Position = aim });

        Assert.Same(game[row, column], game.Engine.lastSelectedElement);
    }

    [Fact]
    public void ASecondFingerIsIgnoredAndDraggingBackShortensTheChain()
    {
        using var game = OpenWithIsland("RRRRR", MatchRule.Line);

        Point(game, InputType.TouchStart, 0);
        // Going back from column 3 to column 2 drops column 3, so the chain is 0, 1, 2 when the
        // finger lifts.
        Point(game, InputType.TouchMove, 1, 2, 3, 2);
        // Another pointer's lift must not end the chain, so no move may be spent before the first
        // finger goes up.
        game.Engine.ProcessInput(
            InputType.TouchEnd,
            new PointerEvent { PointerId = 7, Position = game.PointOf((0, 3)) }
        );
        Assert.Equal(0, game.MovesSpent);
        Point(game, InputType.TouchEnd, 2);

        Assert.Equal("...RR", game.Settle().Mainland);
    }

    [Fact]
    public void DraggingFarAwayCancelsTheChainUntilTheFingerLifts()
    {
        using var game = OpenWithIsland("RRRRRR", MatchRule.Line);
        (game.Engine.DeselectionMode, game.Engine.DeselectionDistance) = (M3DeselectionMode.DeselectByDistance, 300f);

        Point(game, InputType.TouchStart, 0);
        // The jump from column 2 to column 5 cancels the chain. Coming back over 4 and 3 does not
        // start a new one, so the lift costs nothing, and only the next touch draws again.
        Point(game, InputType.TouchMove, 1, 2, 5, 4, 3);
        Point(game, InputType.TouchEnd, 3);
        Assert.Equal(0, game.Settle().MovesSpent);

        Assert.Equal("...RRR", game.Draw((0, 0), (0, 1), (0, 2)).Mainland);
    }

    /// <summary>
    /// Sends one event for each column of the top row and does not step the game between them, so a
    /// test can look at a chain that is still being drawn.
    /// </summary>
    private static void Point(BoardGame game, InputType type, params int[] columns)
    {
        foreach (var column in columns)
            game.Engine.ProcessInput(type, new PointerEvent { Position = game.PointOf((0, column)) });
    }
}
