/*
 * Checks the debug status overlay at three depths: its static font and time-span helpers, its
 * frame-rate sampling on a bare instance, and its menu switches on a drawer placed in a scene. The
 * scene test runs a headless game, clicks items of the menu the drawer builds, and reads the
 * effect back as text lines.
 */
using Quorvel.Platform.Scenes;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;

namespace Zentor.DevTools.Tests.Debugging;

public sealed class DebugStatusDrawerTests
{
    /// <summary>
    /// The fraction is dropped, not rounded: 320 dpi gives 13 × (1 + 0.25 × 224 / 96) = 20.58 and
    /// is expected as 20.
    /// </summary>
    [Theory]
    [InlineData(96f, 13)]
    [InlineData(160f, 15)]
    [InlineData(320f, 20)]
    [InlineData(480f, 26)]
    public void TheTextGrowsAQuarterForEachFurther96Dpi(float dpi, int size) =>
        Assert.Equal(size, DebugStatusDrawer.FontSizeFor(dpi));

    [Fact]
    public void TheFrameRateIsTakenOverATenthOfASecond()
    {
        var drawer = new DebugStatusDrawer();
        // Three frames add up to 0.09375 s, short of a tenth, so no rate is set yet; the fourth
        // makes 0.125 s, and 4 / 0.125 = 32. A power of two keeps the floats exact.
        for (var frame = 0; frame < 3; frame++)
            drawer.MeasureFrame(1f / 32f);
        Assert.Equal(0f, drawer.fps);

        drawer.MeasureFrame(1f / 32f);

        Assert.Equal(32f, drawer.fps);
    }

    [Fact]
    public void SpansShowNoSign() =>
        Assert.Equal(
            ["2d 03:04:05", "2d 03:04:05", "02:03:04:05"],
            [
                DebugStatusDrawer.F(new TimeSpan(2, 3, 4, 5)),
                DebugStatusDrawer.F(-new TimeSpan(2, 3, 4, 5)),
                DebugStatusDrawer.Countdown(new TimeSpan(2, 3, 4, 5)),
            ]
        );

    [Fact]
    public void TheSwitchesFlipTheirSectionsAndAllGoesWhenTheOverlayIsHidden() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var drawer = Stage.CreateScene("Status").Add("Status").Add<DebugStatusDrawer>();
            var group = drawer.Built().Group("Debug", "Debug Status");
            Assert.Equal(11, group.Items.Count);
            Assert.Equal(["Hide", "Hide FPS", "Show Weekly Rewards Info"], group.Labels().Take(3));

            group.Click("Show Happymeter Info");
            group.Click("Hide Time");
            Assert.Equal(
                ["FPS: 0", "Happymeter - Not Active", " Progress: 0/0", " Stage: 0", " Pending Rewards: None"],
                drawer.CollectLines()
            );
            UserDataManager.Instance.Profile.Happymeter.PendingStageRewards = [2, 3];
            Assert.Equal(" Pending Rewards: 2, 3", drawer.CollectLines()[^1]);
            // The menu is built again because labels are fixed when it is built; the earlier group
            // still carries the old ones.
            Assert.Equal("Show Time", drawer.Built().Group("Debug", "Debug Status").Items[4].Name);

            group.Click("Hide");
            // One frame of 0.2 s passes the tenth alone and gives 1 / 0.2 = 5, so measuring goes
            // on while the overlay is hidden.
            drawer.MeasureFrame(0.2f);

            Assert.Empty(drawer.CollectLines());
            Assert.Equal(5f, drawer.fps);
        });
}
