/*
 * Tests how the tap rule chooses the colours of new marbles. WithDrop writes the chances into the
 * level's settings, which are used when the board is opened or refilled after a tap. The last test
 * leaves the board alone, builds a Tap2SmartDrop by hand and reads its figures from a Panel.
 */
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Playtest;
using static Zentor.Board.Tests.Strategies.RuleFixture;

namespace Zentor.Board.Tests.Strategies;

public sealed class SmartDropTests
{
    [Theory]
    [InlineData(1f, 0f, "R/R/B", "/B/B")]
    [InlineData(0f, 1f, "RB/RG", "BB/GG")]
    public void NewMarblesCopyOneBelowOrBesideThem(float down, float side, string board, string after)
    {
        // B and G are not among the level's colours, so a new marble can get one of them only by
        // copying a neighbour.
        var sketch = new Sketch(board).Colors("YPO").Collect('R', 99);
        using var game = BoardGame.Open(WithDrop(sketch, atStart: false, down, side));

        game.Tap(0, 0);

        Assert.EndsWith(after, game.Picture);
    }

    [Fact]
    public void TheOpeningBoardDoesNotAddToALargeGroup()
    {
        var sketch = WithDrop(new Sketch("?R?/RRR/?R?").Colors("RB").Collect('R', 99), atStart: true, 0f, 0f);
        using var game = new BoardGame();

        // Every open corner touches two reds of the group of five, and R and B are the only
        // colours. B must therefore come up for each seed, not just by luck.
        foreach (var seed in Enumerable.Range(1, 5))
            Assert.Equal("BRB/RRR/BRB", game.Open(sketch.ToLevel(), seed).Picture);
    }

    [Fact]
    public void TheDiagnosisComparesTheAverageGroupWithATarget()
    {
        using var game = BoardGame.Open(Still("RRRRRk/BBGGYY"));
        var panel = new Panel();
        var drop = new Tap2SmartDrop((Tap2Strategy)game.Engine.GetStartegy(), game.Engine, new(), logger: null);
        // Without a logger the answer is false, and with one it is true on the same board.
        Assert.False(drop.IsNeedAnyComplimentary());

        drop.SetLogger(panel);

        Assert.True(drop.IsNeedAnyComplimentary());
        // The twelve cells form five groups, one of five reds, three pairs and the kite by itself:
        // 12 / 5 = 2.4. That is below the target of 2.88, so help is needed.
        Assert.Equal(12f / 5f, (float)panel.Values["Average Area Size"], tolerance: 0.001f);
        Assert.Equal(0.96f * 12f / 4f, (float)panel.Values["Target area size"], tolerance: 0.001f);
    }

    private static Sketch WithDrop(Sketch sketch, bool atStart, float down, float side) =>
        sketch.With(tier =>
            tier.SmartDropSettings = new()
            {
                [SmartDropSettings.ToggleName] = atStart,
                [SmartDropSettings.Input1Name] = down,
                [SmartDropSettings.Input2Name] = 0f,
                [SmartDropSettings.Input3Name] = side,
            }
        );

    private sealed class Panel : IOnscreenLogger
    {
        public Dictionary<string, object> Values { get; } = [];

        public void Log(string message) { }

        /// <summary>
        /// A later value replaces an earlier one of the same name. Values are boxed, so the test's
        /// cast to float works only if a float was stored.
        /// </summary>
        public void SetValue(string name, object value) => Values[name] = value;
    }
}
