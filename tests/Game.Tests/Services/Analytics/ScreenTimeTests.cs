using Zentor.Services.Analytics;

namespace Zentor.Tests.Services.Analytics;

public sealed class ScreenTimeTests
{
    [Fact]
    public void ScreensAreTimedInPiecesAndAScreenBeneathIsRemovedSilently() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var screens = ScreenTimeService.Instance;
            var heard = new List<string>();
            screens.TrackStarted += name => heard.Add("start " + name);
            screens.TrackEnded += (name, seconds) => heard.Add($"end {name} {seconds:0}");

            screens.Stop("A");
            screens.Start("A");
            screens.Start("A");
            game.Clock.Advance(TimeSpan.FromSeconds(3));
            screens.Start("B");
            screens.Stop("A");
            Assert.Equal("B", screens.CurrentScreen);
            game.Clock.Advance(TimeSpan.FromSeconds(2));
            screens.Pause();
            game.Clock.Advance(TimeSpan.FromSeconds(50));
            screens.Pause();
            screens.Resume();
            game.Clock.Advance(TimeSpan.FromSeconds(1));
            screens.Stop("B");

            Assert.Null(screens.CurrentScreen);
            Assert.Equal(["start A", "end A 3", "start B", "end B 2", "start B", "end B 1"], heard);
        });
}
