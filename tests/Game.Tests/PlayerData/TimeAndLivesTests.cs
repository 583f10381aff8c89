/*
 * Checks game time, the lives that depend on it, the move of an old profile to the new meta, and
 * the reading of a network time reply. GameTime advances with the game's steps and takes over the
 * server's time once a request succeeds; FlakyServer refuses twice to exercise the retries. The
 * lives test moves the manual clock by hand, so its expected times are exact. The last test plays
 * the time server itself over a loopback socket.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;

namespace Zentor.Tests.PlayerData;

public sealed class TimeAndLivesTests
{
    [Fact]
    public void TheClockIgnoresTheWallClockAndRetriesUntilTheServerAnswers() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var start = game.Clock.UtcNow;
            var server = new FlakyServer();
            GameTime.KickSelf(server);

            game.Clock.UtcNow += TimeSpan.FromDays(3);
            game.StepFor(2.9f);
            // The three-day jump is ignored: 2.9 seconds of steps add two whole seconds, and both
            // requests made so far have failed.
            Assert.Equal(
                (start.AddSeconds(2), 2, false),
                (GameTime.Current, server.Requests, GameTime.NetworkTimeSynced)
            );

            game.StepFor(2.5f);
            // The third request brings 100,000 milliseconds, which is 100 seconds, and one more
            // second passes before the steps end.
            Assert.Equal(DateTime.UnixEpoch.AddSeconds(101), GameTime.Current);
        });

    [Fact]
    public void OnlyTheFirstLostLifeStartsTheTimerAndInfiniteLivesLoseNone() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var profile = new Profile();
            var start = GameTime.Current;

            profile.RemoveLives(1);
            game.Clock.Advance(TimeSpan.FromMinutes(5));
            profile.RemoveLives(9);
            // Removing nine lives stops at zero, and the timer keeps the time of the first loss,
            // not that of five minutes later.
            Assert.Equal((0, start, false), (profile.Lives, profile.LifeRestoreTimerStarted, profile.CanPlayLevel()));

            profile.AddInfinityLivesDuration(TimeSpan.FromMinutes(30));
            profile.AddInfinityLivesDuration(TimeSpan.FromHours(1));
            Assert.False(profile.RemoveLives(1) || profile.AddLives(-1));
            // The durations add up from the moment of the first grant: 5 + 30 + 60 = 95 minutes
            // after the start. Lives are full again at 5, and neither call above could take one.
            Assert.Equal((5, start.AddMinutes(95)), (profile.Lives, profile.InfinityLivesEndsTime));
        });

    [Fact]
    public void AnOldPayerComesToTheNewMetaWithAGiftAndNothingElseOfTheOldGame()
    {
        var profile = new Profile
        {
            Coins = 900,
            LevelCounter = 30,
            Crystals = 200,
            Payments = 2,
            SessionsCounter = 7,
            Happymeter = new HappymeterState { Score = 5, PendingStageRewards = [1] },
        };
        profile.AddBooster(M3BoosterKind.Shovel, 2);
        profile.AddPreLevelBoosters(PreboosterType.SpawnBomb, 4);
        profile.StarterPackOffer.Bought = true;

        ProfileMigrate.PrepareProfileForNewMeta(profile, isNewPlayer: false);

        // Coins and level go back to zero, while the session count and the four pre-level boosters
        // are carried over.
        Assert.Equal(
            (11000, 0, 0, true, 7, 4),
            (
                profile.Crystals,
                profile.Coins,
                profile.LevelCounter,
                profile.EditModeUnlocked,
                profile.SessionsCounter,
                profile.TryGetPreLevelBoosterCount(PreboosterType.SpawnBomb)
            )
        );
        Assert.Equal([3, 1, 1], profile.Boosters.Values);
        Assert.Equal((default, default), (profile.StarterPackOffer, profile.Happymeter));
    }

    [Fact]
    public async Task ATimeServersFixedPointAnswerIsRead()
    {
        // Port 0 lets the system pick a free port, which is read back before the client is
        // started.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        // Runs on another thread because the client waits for the reply that this test has yet to
        // send.
        var time = Task.Run(() => NtpClient.GetNetworkTime(new ManualClock(), "127.0.0.1", port));

        var request = await server.ReceiveAsync(TestContext.Current.CancellationToken);
        // Bytes 40 to 47 of an NTP packet hold the transmit time, with seconds since 1900 in the
        // upper 32 bits and the fraction in the lower. 2,208,988,800 seconds reach 1970, and
        // 0x80000000 is half of 2^32, hence the half second expected.
        BinaryPrimitives.WriteUInt64BigEndian(request.Buffer.AsSpan(40), 2_208_988_800UL << 32 | 0x8000_0000);
        server.Send(request.Buffer, request.RemoteEndPoint);

        Assert.Equal(DateTime.UnixEpoch.AddSeconds(0.5), await time);
    }

    private sealed class FlakyServer : IServerTimeSource
    {
        public int Requests { get; private set; }

        /// <summary>
        /// Counts the request before failing, and throws directly instead of returning a failed
        /// task.
        /// </summary>
        public Task<long> GetServerTime(string gameId) =>
            ++Requests < 3 ? throw new IOException("offline") : Task.FromResult(100_000L);
    }
}
