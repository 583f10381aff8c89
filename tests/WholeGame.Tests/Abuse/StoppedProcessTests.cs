using Zentor.Autoplay.Inside;
using Zentor.Content;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// The process stopped for half a minute and let go on, as by SIGSTOP and SIGCONT or a laptop's lid: its next frame is
/// 30 seconds long, and the clocks are as far on. The game's time takes a short step of it, as on the desktop.
/// </summary>
public sealed class StoppedProcessTests() : WholeGameTest(new() { Meta = MetaVersion.New, CapsLongFrames = true })
{
    private const float HalfAMinute = 30f;
    private const int FramesBetweenStops = 23;

    // Stops fall in the loading screen, the café's story and its lessons, the levels and their final blows and wins.
    [Fact]
    public void HalfMinuteFramesAllThroughTheFirstLevelsLeaveTheGameToBePlayed() =>
        Installation.Run(game =>
        {
            var (frames, stoppedIn) = (0, new HashSet<string>());
            game.WinUntil(
                3,
                () =>
                {
                    if (++frames % FramesBetweenStops != 0)
                        return;
                    stoppedIn.Add(Guide.Place ?? "loading");
                    game.StepOnce(HalfAMinute);
                }
            );
            Assert.Superset(new HashSet<string> { "loading", "cafe_story", "match3" }, stoppedIn);
        });
}
