/*
 * Tests the rule in which two neighbours trade places: which matches a swap makes, which bonus
 * they leave, when a swap is refused, and how drags and hints are read. Most tests play a swap
 * through BoardGame and then compare the picture, the progress and the moves spent. Those about
 * finding matches ask a MatchProcessor directly. Opening a level rids the board of ready matches,
 * so they call Repaint first to put the drawn colours back.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Engine.Strategies.Swap;
using Zentor.Content;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Strategies;

public sealed class SwapRuleTests
{
    // The marble at the top of the given column is swapped with the one below it.
    [Theory]
    [InlineData("BRB/RGR", 1, "", 3)]
    [InlineData("BRB/RGB/RRY", 1, "k", 4)]
    [InlineData("BRBY/RGRR", 1, "|", 4)]
    [InlineData("RBY/GRR/RBY/RYB", 0, "@", 5)]
    [InlineData("BRY/RGR/BRY/YRB", 1, "@", 5)]
    [InlineData("BYRBY/RRGRR", 2, "l", 5)]
    [InlineData("BYRBY/RRGRR/BYRBY/YBRYB", 2, "l", 7)]
    public void TheShapeOfAMatchDecidesItsBonus(string board, int column, string bonus, int cleared)
    {
        using var game = OpenWithIsland(board, MatchRule.Swap);

        game.Swap((0, column), (1, column));

        // In "BRB/RGB/RRY" the red comes down to complete a two by two square, which earns a kite.
        // In the last row it completes five across and three down: seven marbles go, and the line
        // of five decides the bonus rather than the crossing.
        Assert.Equal(bonus, string.Concat(game.Picture.Where("k|-@l".Contains)));
        // Only the column is checked, since the bonus may fall to a lower row once the cells under
        // it are cleared.
        Assert.All(game.Bonuses, left => Assert.Equal(column, left.col));
        Assert.Equal((cleared, 1), (game.Progress(M3TaskKind.MarbleOne), game.MovesSpent));
    }

    [Theory]
    [InlineData("R B G R", false)]
    [InlineData("R B R R", true)]
    [InlineData("R B+Chain R R", false)]
    [InlineData("R B+Mist R R", false)]
    [InlineData("R x R R", false)]
    [InlineData("R B R+Jelly R", false)]
    public void ASwapThatMatchesNothingOrCannotBeMadeCostsNothing(string board, bool isWalled)
    {
        using var game = OpenWithIsland(
            board,
            MatchRule.Swap,
            isWalled ? sketch => sketch.Wall((0, 0), M3Direction.Right) : null
        );
        var before = game.Picture;

        game.Swap((0, 0), (0, 1));
        Assert.Equal((before, 0), (game.Picture, game.MovesSpent));

        // The island takes up columns 6 to 9 as "OOPO", so this swap lines up three O. It shows
        // that the board still takes moves after the refused swap and that only this one is
        // charged.
        game.Swap((0, 9), (0, 8));
        Assert.Equal(1, game.MovesSpent);
    }

    [Fact]
    public void ACascadeCostsNoMove()
    {
        using var game = OpenWithIsland("YBBG/RBRR", MatchRule.Swap);

        game.Swap((1, 0), (1, 1));

        // The first match takes the three reds of the bottom row. Two B and the G fall into the
        // gap beside the B already there, and the three B match in turn. Y then drops, and the
        // count stays at one move.
        Assert.Equal(("..../Y..G", 1), (game.Mainland, game.MovesSpent));
    }

    [Fact]
    public void TwoTapsOnNeighboursSwapThemAndATapElsewhereMovesTheChoice()
    {
        using var game = OpenWithIsland("RBRR", MatchRule.Swap);

        // Columns 3 and 0 are not neighbours, so the second tap replaces the first choice. The
        // next tap, on column 1, is next to it and makes the swap.
        game.Tap(0, 3).Tap(0, 0);
        Assert.Equal("RBRR", game.Mainland);

        // Waits for the move to be counted before settling, so the picture is not read while the
        // swap is still to be played.
        game.Tap(0, 1).Host.StepUntil("the swap is played", () => game.MovesSpent == 1);
        Assert.Equal("B...", game.Settle().Mainland);
    }

    [Theory]
    [InlineData(0, 14, SwapResult.Detecting, 0, 0)]
    [InlineData(20, 16, SwapResult.Swapped, 1, 0)]
    [InlineData(40, 50, SwapResult.Failed, 0, 0)]
    [InlineData(90, 50, SwapResult.Swapped, 0, -1)]
    [InlineData(181, 50, SwapResult.Swapped, -1, 0)]
    [InlineData(270, 50, SwapResult.Swapped, 0, 1)]
    public void ADragIsReadByItsLengthAndAngle(float degrees, float pixels, SwapResult result, int x, int y)
    {
        using var game = new HeadlessGame();
        var detector = new SwapDetector(new SwapStrategyConfig());
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        detector.Start(new PointerEvent(), new M3Element());

        // The drag starts at the default position, so the vector given here is the whole drag.
        // Fourteen pixels are still too few to decide, sixteen are enough, and 40 degrees is too
        // near the diagonal to count as either direction.
        Assert.Equal(result, detector.Process(new PointerEvent { Position = new Vector2(cosine, sine) * pixels }));
        // The pointer's y grows upwards but the board's rows grow downwards, so a drag at 90
        // degrees gives -1. A drag that is undecided or failed leaves the direction at zero.
        Assert.Equal(new Int2(x, y), detector.SwapDirection);
    }

    [Fact]
    public void TheOpeningBoardHoldsNoMatch()
    {
        using var game = new BoardGame(MatchRule.Swap);
        // The two fixed reds invite a match at the third cell, which the filling has to avoid
        // whatever the seed.
        var level = new Sketch("RR?????/???????/???????/???????/???????/???????").Collect('R', 99).ToLevel();

        foreach (var seed in Enumerable.Range(1, 10))
        {
            game.Open(level, seed);
            Assert.Empty(new MatchProcessor(game.Engine).FindMatches(ignoreBlockers: true));
        }
    }

    [Theory]
    [InlineData("BRB/RGR", HighlightType.Match)]
    [InlineData("BRB/RGB/RRY", HighlightType.SpawningKite)]
    [InlineData("BRBY/RGRR", HighlightType.SpawningLine)]
    [InlineData("BRY/RGR/BRY/YRB", HighlightType.SpawningBomb)]
    [InlineData("BYRBY/RRGRR", HighlightType.SpawningLighting)]
    [InlineData("RB/G@", HighlightType.Bomb)]
    [InlineData("Rk/G@", HighlightType.ComboBonus)]
    public void TheHintIsTheBestMoveAndLeavesTheBoardAsItWas(string board, HighlightType type)
    {
        using var game = BoardGame.Open(Still(board), MatchRule.Swap);

        Assert.Equal(type, game.Engine.GetStartegy().FindTurnToHighlight(null)?.Type);
        // Looking for a hint must leave no trial swap behind, so the picture is compared as well.
        Assert.Equal(board, game.Picture);
    }

    // The held spring is dragged onto the kite: the swap costs its blocker and a move, and nothing goes off.
    [Theory]
    [InlineData("|+Gold k B/G Y P/B P G")]
    [InlineData("|+Turn k B/G Y P/B P G")]
    public void ABonusSwapThatSetsNothingOffLeavesNoPairForLater(string board)
    {
        using var game = OpenWithIsland(board, MatchRule.Swap);

        game.Swap((0, 0), (0, 1));

        Assert.Equal((1, 2), (game.MovesSpent, game.Bonuses.Count()));
        // A pair left in the selection could be taken up by a later move, so it must be empty even
        // though both bonuses are still on the board.
        Assert.Empty(game.Engine.selectedElements);
    }

    // Blockers count only once the level has started: a match needs an element that nothing holds.
    [Theory]
    [InlineData("R R R R R/B G B G B", false, "H5")]
    [InlineData("R R R/R R R/R R R", false, "H3 H3 H3 V3 V3 V3 S S S S")]
    [InlineData("R+Chain R+Chain R+Chain/B G B", false, "")]
    [InlineData("R+Chain R+Chain R+Chain/B G B", true, "H3")]
    [InlineData("R R R+Chain R R/B G B G B", false, "H5")]
    [InlineData("R R R+Jelly R R/B G B G B", true, "")]
    public void RunsAreWholeAndSquaresOverlap(string board, bool ignoreBlockers, string found)
    {
        using var game = OpenWithIsland(board, MatchRule.Swap);
        Repaint(game, board);

        var matches = new MatchProcessor(game.Engine).FindMatches(ignoreBlockers);

        // The order of the matches is checked too: rows, then columns, then squares. A three by
        // three block of one colour gives three of each run and four overlapping squares. One
        // chained marble among five keeps the run whole, while jelly breaks it even when blockers
        // are ignored.
        Assert.Equal(found, string.Join(' ', matches.Select(Describe)));

        static string Describe(MatchData match) =>
            match.Type == Zentor.Board.Engine.Strategies.Swap.MatchType.Square
                ? "S"
                : $"{match.Type.ToString()[0]}{match.Length}";
    }

    // The marble at the middle of the board is asked whether it would stand in a match if it were red.
    [Theory]
    [InlineData("B Y B/R G R/Y B Y", true)]
    [InlineData("B R B/Y G Y/B R B", true)]
    [InlineData("R R B/Y G B/B Y P", false)]
    [InlineData("R R B/R G B/Y P Y", true)]
    [InlineData("B Y P/P G R/Y R R", true)]
    [InlineData("R Y R/Y G Y/R Y R", false)]
    public void AMarbleMatchesWithTwoNeighboursInALineOrThreeInASquare(string board, bool hasMatch)
    {
        using var game = OpenWithIsland(board, MatchRule.Swap);
        Repaint(game, board);
        var middle = game[1, 1]!;
        // Only the colour is changed, and nothing moves. Two more reds in one square are then too
        // few, as in the third row, but three are enough, as in the fourth.
        middle.color = Legend.ColorOf('R');

        Assert.Equal(hasMatch, new MatchProcessor(game.Engine).HasMatch(middle));
    }

    [Theory]
    [InlineData("R B R+Gold R/G Y G Y")]
    [InlineData("R B R+Turn R/G Y G Y")]
    [InlineData("R B R R/Clouds Y G Y")]
    [InlineData("R B R R/Migrator Y G Y")]
    [InlineData("R B R R/. . G Y/. . Y G", M3ElementKind.Freezer)]
    [InlineData("R B R R/. . G Y/. . Y G", M3ElementKind.BigSouvenir)]
    public void RarerObstaclesNeitherMatchNorPreventAMatch(string board, M3ElementKind? block = null)
    {
        // The four '.' cells in rows 1 and 2 leave room for the obstacle that is placed at (1, 0).
        using var game = OpenWithIsland(
            board,
            MatchRule.Swap,
            block is { } kind ? sketch => sketch.Multicell(kind, (1, 0)) : null
        );
        Assert.NotNull(game.Engine.GetStartegy().FindTurnToHighlight(null));

        game.Swap((0, 0), (0, 1));

        Assert.Equal(1, game.MovesSpent);
        // The swap lines up three reds, but one of them may be held by a blocker, so the lower
        // bound allows for a red that is not collected.
        Assert.InRange(game.Progress(M3TaskKind.MarbleOne), 2, 3);
    }

    // With one colour the opening board cannot be rid of its matches, and they are resolved with the first move.
    [Theory]
    [InlineData("R+Chain:2 R+Chain:2 R+Chain:2 R+Chain:2 # |")]
    [InlineData("R+Chain:2 R+Chain:2/R+Chain:2 R+Chain:2/# # |")]
    [InlineData("R+Chain:2 x/R+Chain:2 x/R+Chain:2 R+Chain:2 R+Chain:2/# # # |")]
    public void AMatchWithoutAFreeCellLeavesNoBonus(string board)
    {
        using var game = BoardGame.Open(Still(board).Colors("R"), MatchRule.Swap);
        var spring = game.Bonuses.Single();

        // Setting off the spring is the first move, and with it the matches among the chained
        // marbles are resolved.
        game.Tap(spring.row, spring.col);

        Assert.Empty(game.Bonuses);
        // The chains began with two lives, so any other number shows that the match did hit them.
        // A chain that is gone gives null, which passes as well.
        Assert.NotEqual(2, game[0, 0]?.blocker?.lives);
    }

    // The opening board has been rid of its matches; this puts the marbles' colours back as drawn.
    private static void Repaint(BoardGame game, string board)
    {
        // The tokens must be parted by spaces, since only the first letter of each is read, and
        // "R+Chain" counts as R. Cells without a marble are skipped, and blockers stay as they
        // are. The board is given without its island, so the island keeps its colours.
        foreach (var (row, line) in board.Split('/').Index())
        foreach (var (column, token) in line.Split(' ').Index())
        {
            if (game[row, column] is { kind: M3ElementKind.Marble } marble)
                marble.color = Legend.ColorOf(token[0]);
        }
    }
}
