/*
 * Covers what the match rules have in common: resetting, middleware, shuffling, the kite's
 * priorities, booster targets, closeness to the goal, and the colour and label helpers. Most tests
 * open a small sketched board and question the strategy in play through game.Engine.GetStartegy().
 * The reset and colour tests build strategies directly on an engine that has no level open. The
 * label test needs no game at all.
 */
using Zentor.Board.Engine.Strategies;
using Zentor.Board.Engine.Strategies.Line;
using Zentor.Board.Engine.Strategies.Swap;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Model.Regions;
using Zentor.Content;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Strategies;

public sealed class SharedRuleTests
{
    [Fact]
    public void ARuleCanBeResetBeforeItHasSeenABoard()
    {
        using var game = new BoardGame();
        IMatchStrategy[] rules =
        [
            new Tap2Strategy(game.Engine),
            new SwapStrategy(game.Engine),
            new LineStrategy(game.Engine),
        ];

        // No level has been opened, so each Reset has to cope with having no board. A throw from
        // any of the three fails the test.
        Assert.All(rules, rule => rule.Reset());
    }

    [Theory]
    [InlineData(MatchRule.Tap, "RRBR", "touch 0")]
    [InlineData(MatchRule.Swap, "kRBR", "swap 0 0")]
    [InlineData(MatchRule.Line, "RRBR", "")]
    public void AMiddlewareSeesThePlayersMovesUntilItIsRemoved(MatchRule rule, string board, string seen)
    {
        using var game = OpenWithIsland(board, rule);
        var (strategy, recorder) = (game.Engine.GetStartegy(), new Recorder());
        var id = strategy.AddMiddleware(recorder);

        game.Tap(0, 0);
        // Only the first removal finds the id. It also calls OnDisable, which writes the "off",
        // and the tap that follows must add nothing after it.
        Assert.Equal((true, false), (strategy.RemoveMiddlware(id), strategy.RemoveMiddlware(id)));
        game.Tap(0, 0);

        Assert.Same(strategy, recorder.Strategy);
        // A tapped kite under the swap rule is reported as a swap of the element with itself,
        // hence "swap 0 0". Under the line rule a tap on a lone marble is reported as neither.
        Assert.Equal(seen + "off", recorder.Seen);
    }

    [Theory]
    [InlineData(MatchRule.Tap, "RBG/BGR/GRB")]
    [InlineData(MatchRule.Swap, "RBGY/GYRB/RBGY")]
    public void ABoardWithoutAMoveIsShuffledIntoOneThatHasOne(MatchRule rule, string board)
    {
        using var game = BoardGame.Open(Still(board), rule);

        Assert.NotEqual(board, game.Picture);
        // Sorting the characters of both pictures shows that the shuffle only moved pieces and did
        // not replace any.
        Assert.Equal(board.Order(), game.Picture.Order());
        Assert.False(game.IsLost);
    }

    [Theory]
    [InlineData(MatchRule.Tap, "RBG/YPk")]
    [InlineData(MatchRule.Swap, "R B G/Y P k+Gold")]
    public void AShuffleThatCannotHelpLeavesTheBoardAlone(MatchRule rule, string board)
    {
        using var game = BoardGame.Open(Still(board), rule);

        // No two marbles share a colour, so no order of them makes a match. The call must say so
        // by returning false and leave the pieces where they were.
        Assert.False(game.Engine.GetStartegy().TryGenerateTurn(canRandomize: false, isBooster: true));
        Assert.Equal("RBG/YPk", game.Picture);
    }

    [Fact]
    public void AKitePrefersGoalsAndMostOfAllOneThatItWouldFinish()
    {
        // The sketch is not made by Still, because that would make R a goal too, and column 0 has
        // to be the one without a goal.
        var sketch = new Sketch("YYY/RGB").WithoutRefill().Collect('G', 5).Collect('B', 1);
        using var game = BoardGame.Open(sketch);
        var config = game.Engine.BoardConfig.KitePriorityConfig!;

        // Differences are compared so that whatever the cells share cancels out. G still needs
        // five and gets the task bonus alone. B needs one and gets the closing bonus on top of it.
        Assert.Equal(config.TaskBonus, PriorityOf(1) - PriorityOf(0));
        Assert.Equal(config.CloseToCompleteBonus, PriorityOf(2) - PriorityOf(1));

        int PriorityOf(int column) =>
            game.Engine.GetStartegy().CalcPriorityForKite(game.Engine.GetCellAt(1, column)!, hasHoney: false);
    }

    [Theory]
    [InlineData("dR/dR", true)]
    [InlineData("RR/RR", false)]
    public void AKiteFreesASpawnerThatSomethingStuckIsBlocking(string picture, bool isStuck)
    {
        // Only the top cell has a spawner, and both cells of the column hold the same thing, so
        // the difference between the rows is due to the spawner alone.
        var sketch = Still(picture).With(tier => tier.cells[0, 0]!.hasSpawner = true);
        using var game = BoardGame.Open(sketch);
        var bonus = game.Engine.BoardConfig.KitePriorityConfig!.PortalSpawnerBonus;

        Assert.Equal(isStuck ? bonus : 0, PriorityOf(0) - PriorityOf(1));

        int PriorityOf(int row) =>
            game.Engine.GetStartegy().CalcPriorityForKite(game.Engine.GetCellAt(row, 0)!, hasHoney: false);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void BoostsGetAllTheTargetsTheyAskForOrNone(int asked, int given)
    {
        using var game = BoardGame.Open(Still(". . .+Mist R R x"));

        // Just columns 0 and 1 qualify as targets. Asking for two gives both, and asking for three
        // gives none rather than the two there are.
        var targets = game.Engine.GetRandomDamageableElements(asked, game.Engine.GetStartegy().IsPreboosterTarget);

        Assert.Equal(Enumerable.Range(0, given), targets.Select(target => target.col).Order());
    }

    [Fact]
    public void ClosenessListsTheGoalsThenTheTurnsThenTheTotal()
    {
        using var game = BoardGame.Open(
            new Sketch("RRBBB/YYYGG").WithoutRefill().Collect('R', 8).Collect('B', 3).Moves(5)
        );

        var rows = game.Tap(0, 0).Engine.EnumerateLevelCloseness().ToList();

        // The tap clears two reds, so R stands at 2 of 8 and B at 0 of 3, with one of five turns
        // used. The total adds up the goals and leaves out the turns: 2 of 8 + 3.
        Assert.Equal([(2, 8), (0, 3), (1, 5), (2, 11)], rows.Select(row => (row.current, row.target)));
        Assert.Equal(["Turns", "Total"], rows[2..].Select(row => row.taskKind));
    }

    /// <summary>
    /// Joins the calls into one string without separators, so their order and number are checked
    /// together. Base methods that are not overridden leave no trace.
    /// </summary>
    private sealed class Recorder : StrategyMiddleware
    {
        public string Seen { get; private set; } = "";

        public override void OnDisable() => Seen += "off";

        public override void OnCellTouched(M3Cell? cell) => Seen += $"touch {cell?.col}";

        public override void OnElementsSwap(M3Element first, M3Element second) =>
            Seen += $"swap {first.col} {second.col}";
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(106, false)]
    public void OnlyMarblesAndTheColouredObstaclesHaveAColour(int kind, bool hasColor)
    {
        using var game = new BoardGame();

        Assert.Equal(hasColor, new CommonMatchStrategy(game.Engine).IsElementHasColor((M3ElementKind)kind));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(72)]
    public void AKindThatDoesNotExistHasNoAnswerForItsColour(int kind)
    {
        using var game = new BoardGame();

        // C# lets any number be cast to an enum, so an undefined kind gets as far as the method,
        // which must throw rather than answer false.
        var error = Assert.Throws<InvalidOperationException>(() =>
            new CommonMatchStrategy(game.Engine).IsElementHasColor((M3ElementKind)kind)
        );
        Assert.Equal($"Not defined has color for kind '{kind}'", error.Message);
    }

    [Fact]
    public void LabelsJoinByRank()
    {
        var (first, second, third) = (new Label(1), new Label(2), new Label(3));
        Assert.Equal((first, 0), (first.GetRoot(), first.Rank));

        first.Join(second);
        // Both ranks are 0, so the caller goes under the argument, and the argument's rank rises
        // to 1.
        Assert.Equal((second, 1), (first.GetRoot(), second.Rank));

        second.Join(third);
        // Here the ranks differ, 1 against 0, so the lower one goes under the higher whichever
        // label makes the call, and no rank grows.
        Assert.Equal((second, 1), (third.GetRoot(), second.Rank));
    }
}
