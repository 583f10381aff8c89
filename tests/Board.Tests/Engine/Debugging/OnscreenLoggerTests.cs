/*
 * Checks the on-screen log on three levels: its text alone, its panel on a real screen layout, and
 * its link to a running board. The first and last need no panel and use a bare logger; the layout
 * test takes the one that Build wires into a scene.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Engine.Debugging;

public sealed class OnscreenLoggerTests
{
    [Fact]
    public void TheLogKeepsTheLast50LinesAndTheValuesShowAtMostTwoDecimals()
    {
        var logger = new OnscreenLogger();
        for (var line = 1; line <= 51; line++)
            logger.Log($"line {line}");
        logger.SetValue("Ratio", 3.14159f);
        logger.SetValue("Areas", 2);
        logger.SetValue("Rule", "tap");
        // Setting a name again replaces its value but keeps its place, so Areas still comes
        // second, now with 3.
        logger.SetValue("Areas", 3);

        Assert.Equal(Enumerable.Range(2, 50).Select(line => $"line {line}"), logger.Lines);
        Assert.Equal("Values:\nRatio: 3.14\nAreas: 3\nRule: tap", logger.ValuesText());
        // Clearing empties the lines only; the values stay.
        logger.ClearLog();
        Assert.Equal("Log:\n", logger.LogText());
        Assert.Contains("Rule: tap", logger.ValuesText());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void F11ShowsAndHidesThePanel450PixelsFromTheRightEdge(int width, int height) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = width, Height = height });
            var logger = Build();
            // One frame runs the logger before the panel is checked, and one follows each key
            // press so that it takes effect.
            game.Step();
            Assert.False(logger.Panel.Object.ActiveSelf);

            game.Press(Key.F11);
            game.Step();

            Assert.True(logger.Panel.Object.ActiveSelf);
            var place = logger.Panel.WorldRect;
            // At 1280 by 720 the panel spans 830 to 1230, which leaves 50 pixels at the right, and
            // its top edge is at 710, as heights count upwards.
            Assert.Equal(width - 450f, place.X, 0.5f);
            Assert.Equal(400f, place.Width, 0.5f);
            Assert.Equal(height - 10f, place.Y + place.Height, 0.5f);
            game.Press(Key.F11);
            game.Step();
            Assert.False(logger.Panel.Object.ActiveSelf);
        });

    [Fact]
    public void AFollowingLoggerReachesTheRuleOfEachBoardAndShowsItsSmartDropFigures()
    {
        var logger = new OnscreenLogger { FollowsEngine = true };
        var sketch = new Sketch("R/R/B")
            .Colors("YPO")
            .Collect('R', 99)
            .With(tier =>
                tier.SmartDropSettings = new()
                {
                    [SmartDropSettings.ToggleName] = false,
                    [SmartDropSettings.Input1Name] = 1f,
                    [SmartDropSettings.Input2Name] = 0f,
                    [SmartDropSettings.Input3Name] = 0f,
                }
            );
        // The logger is handed in as a port and is never told of the engine directly, so it has to
        // find the board's rule by itself.
        using var game = BoardGame.Open(sketch, ports: logger);

        game.Tap(0, 0);

        Assert.Contains("Average Area Size: ", logger.ValuesText());
        var first = game.Engine.GetStartegy();
        game.Engine.SetMatchStrategy(MatchStrategyType.Swap);
        game.Engine.SetMatchStrategy(MatchStrategyType.Tap2);
        // Going to another rule and back to a tap rule makes a new rule object, so a logger that
        // clung to the first would miss what follows.
        Assert.NotSame(first, game.Engine.GetStartegy());
        game.Open(sketch.ToLevel());
        // With the log emptied after the new board opens, a line found below must come from the
        // tap on it.
        logger.ClearLog();

        game.Tap(0, 0);

        Assert.NotEmpty(logger.Lines);
    }

    /// <summary>
    /// Builds by hand the tree of objects that the logger works with, and puts it on a scene of its
    /// own.
    /// </summary>
    private static OnscreenLogger Build()
    {
        var root = new SceneObject(OnscreenLogger.ObjectName);
        root.Add<UIRect>();
        root.Add<Canvas>();
        var panel = root.AddChild("Panel").Add<UIRect>();
        // Anchors and pivot share the top left corner, so the panel's position is measured from
        // there.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0f, 1f);
        var scroll = panel.Object.AddChild("Scroll").Add<ScrollView>();
        scroll.Content = scroll.Object.AddChild("Lines").Add<UIRect>();
        var logger = root.Add(
            new OnscreenLogger
            {
                Panel = panel,
                ValuesLabel = panel.Object.AddChild("Values").Add<Label>(),
                LogLabel = scroll.Content.Object.AddChild("Log").Add<Label>(),
                LogScroll = scroll,
                ClearButton = panel.Object.AddChild("Clear").Add<Button>(),
            }
        );
        // The tree joins the scene last, when the logger already has its parts.
        Stage.CreateScene("Logger").Add(root);
        return logger;
    }
}
