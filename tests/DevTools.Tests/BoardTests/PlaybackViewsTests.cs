using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Geometry;
using Zentor.DevTools.BoardTests;
using Zentor.Editor.Library;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class PlaybackViewsTests
{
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

    [Theory]
    [InlineData(62.3456, "01:02.345")]
    [InlineData(3725.5, "02:05.500")]
    public void TheTimerShowsMinutesWithinTheHourSecondsAndMilliseconds(double seconds, string shown) =>
        Assert.Equal(shown, TestPlayerView.FormatTime(seconds));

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

            view.SpeedButtons[Math.Min(level, 2)].Click();
            if (level > 2)
                view.SetSpeed(level);

            Assert.Equal((speed, index), (controller.Player.Speed, view.speedIndex));
            Assert.Equal("no name", view.Name.Text);
            Assert.False(view.StopButton.Interactable);
        });
}
