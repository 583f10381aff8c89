/*
 * Prepares a game with a known time zone, A/B group and server time for the tests of timed events.
 * Start must come first, as it creates the game that the caller disposes; Set then moves GameTime
 * to the moment a test needs, usually one made by Local.
 */
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Clock;

namespace Zentor.Tests.LiveOps;

/// <summary>Puts the game clock at a local time, in a zone three hours east of UTC, for the timed events.</summary>
internal static class EventClock
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "East3",
        TimeSpan.FromHours(3),
        "East3",
        "East3"
    );

    public static HeadlessGame Start(bool synced = true, bool newMeta = false)
    {
        var game = new HeadlessGame();
        game.Clock.TimeZone = Zone;
        ABTestService.Instance.Initialize(
            new ABTestSettings
            {
                ActiveABTests =
                [
                    new ABTest
                    {
                        // All the weight goes to one group, so the draw is certain: B when newMeta
                        // is set, otherwise A.
                        UniqueName = ABTestService.MetaGameTest,
                        Groups = [new(ABGroupName.A, newMeta ? 0 : 100), new(ABGroupName.B, newMeta ? 100 : 0)],
                    },
                ],
            }
        );
        ABTestService.Instance.Register(isNewUser: true);
        // Skipping this leaves the game clock without a server time, the case some tests need.
        if (synced)
            GameTime.KickSelf(new FixedServer(game.Clock));
        return game;
    }

    /// <summary>Moves the game clock to a local time of <see cref="Zone"/>.</summary>
    public static void Set(DateTime local)
    {
        // Subtracting the offset keeps the local kind, so the kind is set anew: 12:00 local
        // becomes 09:00 UTC.
        var utc = DateTime.SpecifyKind(local - Zone.BaseUtcOffset, DateTimeKind.Utc);
        // Adds just the gap to the present game time, so repeated calls can move it forwards or
        // backwards.
        GameTime.CheatedTime += utc - GameTime.Current;
    }

    public static DateTime Local(int day, int hour = 12, int minute = 0, int second = 0) =>
        new(2025, 6, day, hour, minute, second, DateTimeKind.Local);

    private sealed class FixedServer(ManualClock clock) : IServerTimeSource
    {
        public Task<long> GetServerTime(string gameId) =>
            Task.FromResult((long)(clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);
    }
}
