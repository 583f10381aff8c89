/*
 * Checks what the player of recorded board tests shows: markers on the board, the preview bar, the
 * timer and the speed buttons. The scene tests build their controls by hand, step the game once,
 * then act through the visualizer, the controller's Player or a button and read the result from
 * the views. RecordingEffect replaces a real marker and notes each action in a static list, which
 * the test using it must clear first.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Geometry;
using Zentor.Content;
using Zentor.DevTools.BoardTests;
using Zentor.Editor.Library;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class PlaybackViewsTests
{
    /// <summary>
    /// Positions are row then column, and rows grow downwards, so going from row 3 to row 2 points
    /// up. Two equal positions have no direction and give no clip.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 2, "left")]
    [InlineData(3, 3, 3, 4, "right")]
    [InlineData(3, 3, 2, 3, "up")]
    [InlineData(3, 3, 4, 3, "down")]
    [InlineData(3, 3, 3, 3, null)]
    public void ASwapMarkerPointsFromTheFirstElementToTheSecond(
        int row,
        int column,
        int row2,
        int column2,
        string? clip
    ) =>
        Assert.Equal(
            clip,
            TestActionSwapEffect.ClipOf(
                new(0, new Position(row, column), new Position(row2, column2), MatchTestActionType.Swap)
            )
        );

    [Fact]
    public void TheRecordedActionsAreMarkedOnTheirCellsOneAfterAnotherAndOverAgainUntilStopped()
    {
        using var game = new BoardGame(MatchRule.Tap, 0.05f).Open(
            new Sketch("RRBY/BYRB/YBGG").Collect('R', 2).ToLevel(new Sketch("RRBY/BYRB/YBGG"))
        );
        var marker = new SceneObject("Marker");
        // The list is static and outlives a test, so entries from an earlier run are cleared.
        var marked = RecordingEffect.Marked;
        marked.Clear();
        marker.Add(new RecordingEffect());
        var visualizer = Stage
            .CreateScene("Markers")
            .Add("Visualizer")
            .Add(
                new TestsVisualizer
                {
                    Config = new ConstructorConfig { ActionEffects = [new(MatchTestActionType.Click, marker)] },
                }
            );
        // The recorded times do not set the rhythm checked here; the marks are expected one
        // ActionPause apart.
        MatchTestAction[] actions =
        [
            new(0.5, new Position(0, 0), null, MatchTestActionType.Click),
            new(1.5, new Position(2, 3), null, MatchTestActionType.Click),
        ];
        game.Host.Step();

        visualizer.ShowActions(actions);
        // The checks fall between marks: half a pause in there is one, at one and a half there are
        // two, and by four and a half a third has come, which must be the first action again.
        game.Host.StepFor(TestsVisualizer.ActionPause * 0.5f);
        Assert.Equal([actions[0]], marked.Select(entry => entry.Action));
        game.Host.StepFor(TestsVisualizer.ActionPause);
        Assert.Equal(actions, marked.Select(entry => entry.Action));
        // The marker must be placed on its cell before Run is called, because Run notes the
        // position at that moment.
        Assert.Equal(game.Engine.Visualizer.GenerateM3Position(2, 3), marked[1].At);
        game.Host.StepFor(TestsVisualizer.ActionPause * 3f);
        Assert.Equal(actions[0], marked[2].Action);

        visualizer.StopShowingActions();
        // The count is taken after stopping, so a mark in the next four pauses would show as a
        // difference.
        var count = marked.Count;
        game.Host.StepFor(TestsVisualizer.ActionPause * 4f);
        Assert.Equal(count, marked.Count);
        Assert.False(visualizer.IsShowingActions);
    }

    [Fact]
    public void ThePreviewControlsSayWhenTheFileHasNoFinalBoardAndMarkTheTapsInsteadOfTheDifferences()
    {
        using var game = new BoardGame(MatchRule.Tap, 0.05f).Open(
            new Sketch("RRBY/BYRB/YBGG").Collect('R', 2).ToLevel(new Sketch("RRBY/BYRB/YBGG"))
        );
        var scene = Stage.CreateScene("Tests");
        var controller = scene.Add("Player").Add<TestPlayerController>();
        var visualizer = scene.Add("Visualizer").Add<TestsVisualizer>();
        // An empty configuration has no marker for a click, yet the visualizer must still report
        // that it is showing actions.
        visualizer.Config = new ConstructorConfig();
        var bar = new SceneObject("Bar");
        var view = bar.Add(
            new TestPreviewControlView
            {
                Name = bar.AddChild("Name").Add<Label>(),
                ExpectedButton = bar.AddChild("Recorded").Add<Button>(),
                ActualButton = bar.AddChild("Replayed").Add<Button>(),
                DifferencesRow = bar.AddChild("Differences"),
                MissingStateNote = bar.AddChild("Missing"),
            }
        );
        scene.Add(bar);
        game.Host.Step();
        // No FinalState is set here, which is the case the note about the missing board is for.
        MatchTest test = new()
        {
            VisualName = "bare",
            Actions = [new(0.5, new Position(0, 0), null, MatchTestActionType.Click)],
        };

        // Only the Player is called; the bar and the visualizer have to follow it by themselves.
        controller.Player.Preview(new MatchTestData("a", test), null, -1, false, game.Engine);

        Assert.Equal("bare", view.Name.Text);
        Assert.True(view.MissingStateNote!.ActiveSelf);
        Assert.False(view.DifferencesRow!.ActiveSelf);
        Assert.True(visualizer.IsShowingActions);

        // Stopping must undo both changes to the bar, or the next preview would start with the
        // note still showing and the differences hidden.
        controller.Player.Stop(reset: true);
        Assert.False(view.MissingStateNote.ActiveSelf);
        Assert.True(view.DifferencesRow.ActiveSelf);
        Assert.False(visualizer.IsShowingActions);
    }

    /// <summary>A marker that notes what it marks and where, and stays.</summary>
    public sealed class RecordingEffect : TestActionEffect
    {
        // Copies of a template are made afresh, so that what they note lies outside them.
        public static readonly List<(MatchTestAction Action, Vector3 At)> Marked = [];

        /// <summary>
        /// The completed callback is not called, so the marker does not report that it has
        /// finished.
        /// </summary>
        public override void Run(MatchTestAction action, Action? completed) =>
            Marked.Add((action, Object.LocalPosition));
    }

    /// <summary>
    /// Milliseconds are cut, not rounded: 62.3456 is 1 minute and 2.345 seconds. Whole hours are
    /// dropped: 3725.5 is 1 hour, 2 minutes and 5.5 seconds, shown as 02:05.500.
    /// </summary>
    [Theory]
    [InlineData(62.3456, "01:02.345")]
    [InlineData(3725.5, "02:05.500")]
    public void TheTimerShowsMinutesWithinTheHourSecondsAndMilliseconds(double seconds, string shown) =>
        Assert.Equal(shown, TestPlayerView.FormatTime(seconds));

    /// <summary>
    /// Buttons 1 and 2 give speeds 2 and 10. Level 3 has no button and must fall back to speed 1 at
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, 1)]
    [InlineData(2, 10f, 2)]
    [InlineData(3, 1f, 0)]
    public void TheSpeedButtonsSetTheReplaySpeed(int level, float speed, int index) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var scene = Stage.CreateScene("Tests");
            var controller = scene.Add("Player").Add<TestPlayerController>();
            var bar = new SceneObject("Bar");
            var view = bar.Add(
                new TestPlayerView
                {
                    SpeedButtons = [.. Enumerable.Range(0, 3).Select(n => bar.AddChild($"Speed {n}").Add<Button>())],
                    StopButton = bar.AddChild("Stop").Add<Button>(),
                    Name = bar.AddChild("Name").Add<Label>(),
                    Timer = bar.AddChild("Timer").Add<Label>(),
                    ProgressBar = bar.AddChild("Progress").Add<Image>(),
                }
            );
            scene.Add(bar);
            game.Step();

            // For level 3 this clicks button 2 first, so the speed is already 10 and SetSpeed(3)
            // has to bring it back to 1.
            view.SpeedButtons[Math.Min(level, 2)].Click();
            if (level > 2)
                view.SetSpeed(level);

            Assert.Equal((speed, index), (controller.Player.Speed, view.speedIndex));
            // With no test loaded, the view shows a placeholder name and has nothing to stop.
            Assert.Equal("no name", view.Name.Text);
            Assert.False(view.StopButton.Interactable);
        });
}
