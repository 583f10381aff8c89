using Quorvel.Platform;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using Zentor.Services.Analytics;
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Backend;
using Zentor.Services.Backend.Client;
using Zentor.Tests.Services.Backend;
using static Zentor.Tests.Services.Backend.ProfileSyncTests;
using Environment = Zentor.Services.Backend.Client.Environment;

namespace Zentor.Tests.Services.Analytics;

public sealed class AnalyticsTests
{
    [Fact]
    public void TheCountersAndRecordsOutliveTheConnection()
    {
        {
            using var folder = new TemporaryFolder();
            using var database = LocalDatabase.OpenAt(folder.Combine("Server/local.db"));
            Assert.Equal(1, database.IncrementCounter(AnalyticsManager.AnalyticsCallsCounterName));
            Assert.Equal(2, database.IncrementCounter(AnalyticsManager.AnalyticsCallsCounterName));
            database.Dispose();
            Assert.Throws<ObjectDisposedException>(() => database.GetCounter("x"));

            using var reopened = LocalDatabase.OpenAt(folder.Combine("Server/local.db"));
            Assert.Equal(3, reopened.IncrementCounter(AnalyticsManager.AnalyticsCallsCounterName));
        }
    }

    // A game kept counting through the connection of the one before it, into the other's file, or into one deleted.
    [Fact]
    public void EachStartCountsInTheFileOfItsOwnDataFolder() =>
        Isolated.Run(() =>
        {
            using var folder = new TemporaryFolder();
            int Count(string place)
            {
                using var game = new HeadlessGame(new HeadlessOptions { DataPath = folder.Combine(place) });
                return LocalDatabase.Instance.IncrementCounter("calls");
            }

            Assert.Equal((1, 1, 2), (Count("first"), Count("second"), Count("first")));
            File.Delete(LocalDatabase.PathOf(folder.Combine("first")));
            Assert.Equal(1, Count("first"));
        });

    // The window opens the file on another core as the game starts. A connection of its own, kept apart from the one
    // that the game counts in, would stay open once the game has quit, with its log of writes beside the file.
    [Fact]
    public void TheDatabaseOpenedAheadIsTheOneThatTheGameCountsInAndCloses() =>
        Isolated.Run(() =>
        {
            using var folder = new TemporaryFolder();
            var path = LocalDatabase.PathOf(folder.Combine("zentor"));
            using (new HeadlessGame(new HeadlessOptions { DataPath = folder.Combine("zentor") }))
            {
                LocalDatabase.OpenAhead();
                Background.WaitUntilIdle();
                Assert.True(File.Exists(path));
                Assert.Equal(1, LocalDatabase.Instance.IncrementCounter("calls"));
            }

            Assert.False(File.Exists(path + "-wal"));
        });

    // The game closes the file as it quits, while another thread may still be counting.
    [Fact]
    public void ACountRacingTheCloseFindsTheDatabaseClosedAndNothingWorse()
    {
        using var folder = new TemporaryFolder();
        var database = LocalDatabase.OpenAt(folder.Combine("local.db"));
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        using var started = new CountdownEvent(4);
        var counters = Enumerable
            .Range(0, 4)
            .Select(_ => new Thread(() =>
            {
                started.Signal();
                try
                {
                    while (true)
                        database.IncrementCounter("calls");
                }
                catch (ObjectDisposedException) { }
                catch (Exception failure)
                {
                    failures.Add(failure);
                }
            }))
            .ToList();
        counters.ForEach(thread => thread.Start());
        started.Wait(TestContext.Current.CancellationToken);
        Thread.Sleep(50);
        database.Dispose();
        counters.ForEach(thread => thread.Join());

        Assert.Empty(failures);
    }

    [Fact]
    public void ADamagedDatabaseIsReplacedByAnEmptyOne()
    {
        {
            using var folder = new TemporaryFolder();
            var path = folder.Combine("local.db");
            File.WriteAllText(path, "this is no database, but a line of text long enough to be read as a header");
            using var database = LocalDatabase.OpenAt(path);
            Assert.Equal(1, database.IncrementCounter("analytics_calls"));
        }
    }

    // A full disk stops the check as it makes the index of the log of writes; it was taken for a damaged file, and the
    // file deleted. Here the check is stopped by a lock that another program holds.
    [Fact]
    public void ADatabaseThatCannotBeCheckedNowIsKeptForTheNextStart()
    {
        using var folder = new TemporaryFolder();
        var path = folder.Combine("local.db");
        using (var database = LocalDatabase.OpenAt(path))
            database.IncrementCounter("calls");

        using (var holder = new SQLite.SQLiteConnection(path))
        {
            holder.ExecuteScalar<string>("pragma locking_mode = exclusive");
            holder.Execute("begin exclusive");
            Assert.Throws<SQLite.SQLiteException>(() => LocalDatabase.OpenAt(path));
        }

        using var next = LocalDatabase.OpenAt(path);
        Assert.Equal(2, next.IncrementCounter("calls"));
    }

    // A file that opens and checks out but whose tables cannot be set up, here as a view stands where a table of
    // counters belongs, is given up for memory; the connection left behind kept the file open with its log of writes.
    [Fact]
    public void ADatabaseThatCannotBeSetUpIsLeftClosed()
    {
        using var folder = new TemporaryFolder();
        var path = folder.Combine("local.db");
        using (var raw = new SQLite.SQLiteConnection(path))
            raw.Execute("create view Counter as select 'calls' as id");

        Assert.Throws<SQLite.SQLiteException>(() => LocalDatabase.OpenAt(path));

        Assert.False(File.Exists(path + "-wal"));
    }

    // Every event that the game sends is counted, the loading screen's among them, which a refused count held up.
    [Theory]
    [InlineData("the disk is full")]
    [InlineData("the file may only be read")]
    public void ADatabaseThatRefusesWritesCountsOnInMemoryAndLeavesItsFile(string obstacle)
    {
        using var folder = new TemporaryFolder();
        var path = folder.Combine("local.db");
        using (var database = LocalDatabase.OpenAt(path))
            database.IncrementCounter("calls");

        if (obstacle == "the disk is full")
            using (var raw = new SQLite.SQLiteConnection(path))
            {
                // Refused as a full disk refuses it: the file opens and reads, and no write goes in.
                foreach (var change in new[] { "insert", "update" })
                    raw.Execute(
                        $"create trigger refuse_{change} before {change} on Counter begin select raise(abort, 'full'); end"
                    );
            }
        else if (OperatingSystem.IsWindows() || System.Environment.IsPrivilegedProcess)
        {
            Assert.Skip("Permissions do not stop this user.");
            return;
        }
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead);

        var before = File.ReadAllBytes(path);
        using (var refusing = LocalDatabase.OpenAt(path))
            Assert.Equal(
                (2, 3, 1),
                (
                    refusing.IncrementCounter("calls"),
                    refusing.IncrementCounter("calls"),
                    refusing.IncrementCounter("other")
                )
            );
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.75f, 0.8f)]
    public void ClosenessIsRoundedToOneDecimalWithHalvesToEven(float progress, float reported) =>
        Assert.Equal(
            reported,
            LevelDataTemplate.AddClosenessParameters(new("e"), 2, "Total", progress, 1, 4, false)["m3ClosenessPercent"]
        );

    [Fact]
    public void ALevelWonSendsItsEventsInOrderAndNothingReachesTheBackendWithAnalyticsOff() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            UserDataManager.Instance.LoadProfile();
            var recorder = new Recorder();
            var social = new Social();
            ProfileSyncService.Instance.City = new NoTown();
            SocialSdkService.Instance.Initialize(new SocialSdkServiceSettings { Sdk = social });
            DravikService.Instance.LogEvent("before");
            DravikService.Instance.Initialize(
                new DravikServiceSettings
                {
                    ClientSettings = new DravikClientSettings
                    {
                        Environment = new Environment { GameId = "qv-zq", EnvironmentId = "prod" },
                        Backend = new ScriptedAccounts(),
                    },
                    Recorder = recorder,
                }
            );
            var state = new LevelState(0, LevelType.MainFlow, default) { Starts = 3 };
            ZentorAnalytics.LevelWin(state, 7);

            Assert.Equal(["before", DravikEvent.LevelWin], recorder.Names);
            var win = recorder.Events[1];
            Assert.Equal(
                ["m3LevelKind", "m3LevelNumber", "m3RealAttemptNumber", "m3LevelsBundleVersion", "m3BoosterUsed"],
                win.Parameters.Take(5).Select(p => p.Name)
            );
            Assert.Equal(1, win["m3LevelNumber"]);
            Assert.Equal(2, win["callsGenerated"]);
            Assert.Equal("Organic", win["acquisitionChannel"]);
            Assert.Equal("", win["accountID"]);
            Assert.Equal("level_completed is_win=True social_level=1", social.Sent.Single());

            UserDataManager.Instance.Profile.IsAnalyticsEnabled = false;
            ZentorAnalytics.LevelLose(state, 7);
            Assert.Equal(2, recorder.Names.Count);
            Assert.Equal(2, social.Sent.Count);
        });

    private sealed class Recorder : IEventRecorder
    {
        public List<AnalyticsEvent> Events { get; } = [];
        public List<string> Names => [.. Events.Select(e => e.Name)];

        public void Start(string clientVersion, float uploadIntervalSeconds) { }

        public void Record(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);
    }

    private sealed class Social : ISocialSdk
    {
        public List<string> Sent { get; } = [];

        public void Start(Action ready) => ready();

        public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
            Sent.Add(string.Join(" ", [name, .. parameters.Select(p => $"{p.Key}={p.Value}")]));
    }
}
