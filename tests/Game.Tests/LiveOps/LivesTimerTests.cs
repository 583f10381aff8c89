/*
 * Checks how lives are restored from the age of a timer: the profile gets the lives and a timer
 * start, then the watchdog updates both for the same moment.
 */
using Quorvel.Platform.Scenes;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;

namespace Zentor.Tests.LiveOps;

public sealed class LivesTimerTests
{
    /// <summary>
    /// One life takes 1500 seconds. From 0 lives, 10,000 seconds would cover six, but the limit of
    /// 5 uses up 7500 and leaves 2500. Full lives leave the timer alone. A start half a second
    /// ahead is tolerated; two seconds ahead is reset to now.
    /// </summary>
    [Theory]
    [InlineData(4, 1499, 4, 1499)]
    [InlineData(4, 1500, 5, 0)]
    [InlineData(0, 10_000, 5, 2500)]
    [InlineData(5, 10_000, 5, 10_000)]
    [InlineData(3, -0.5, 3, -0.5)]
    [InlineData(3, -2, 3, 0)]
    public void LivesComeBackOneForEachWholeInterval(
        int lives,
        double timerAge,
        int livesAfter,
        double timerAgeAfter
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var (profile, now) = (UserDataManager.Instance.Profile, GameTime.Current);
            (profile.Lives, profile.LifeRestoreTimerStarted) = (lives, now.AddSeconds(-timerAge));
            var watchdog = SceneObject.Create("Watchdog").Add<TimedEventsWatchdog>();

            watchdog.UpdateLivesTimer(now);

            // One pending event is expected for each life gained.
            Assert.Equal((livesAfter, livesAfter - lives), (profile.Lives, watchdog.PendingEvents.Count));
            Assert.Equal(timerAgeAfter, (now - profile.LifeRestoreTimerStarted).TotalSeconds, tolerance: 0.01);
        });
}
