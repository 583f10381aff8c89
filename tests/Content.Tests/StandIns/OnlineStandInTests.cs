using Newtonsoft.Json.Linq;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Services.Backend.Client;
using Zentor.StandIns.Analytics;
using Zentor.StandIns.Backend;

namespace Zentor.Content.Tests.StandIns;

public sealed class OnlineStandInTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private string DataPath => _folder.Combine("zentor");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EventsQueuedWithinTheUploadIntervalAreWrittenOnMinimisingAndTheRestAtQuit()
    {
        var file = _folder.Combine("zentor-services/analytics/metrics.jsonl");
        var data = DataPath;
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
            var journal = new EventJournal("metrics");
            _ = journal.CheckAndFixDependenciesAsync();
            // The first event goes at once; the next ones wait for the interval.
            journal.LogEvent("first", []);
            journal.LogEvent("second", [("level", 3)]);
            game.Step();
            Assert.Equal(["first"], EventsIn(file));

            // Pausing plays the part of minimising. The write happens in the background, so the
            // file is read only after that is idle.
            game.Runtime.SetPaused(true);
            Background.WaitUntilIdle();
            Assert.Equal(["first", "second"], EventsIn(file));

            game.Runtime.SetPaused(false);
            journal.LogEvent("third", []);
            journal.LogEvent("fourth", []);
            // Unlike the first event of the run, these two do not go at once: thirty frames are
            // too few for the interval to pass.
            game.Step(30);
            Assert.Equal(["first", "second"], EventsIn(file));
        });

        // The game was disposed as the isolated run ended, which is the quit that writes the last
        // two; reading any earlier would miss them.
        Assert.Equal(["first", "second", "third", "fourth"], EventsIn(file));
    }

    [Fact]
    public void ACopyThatDoesNotHoldTheDataFolderCreatesItsAccountWithoutWritingBesideIt()
    {
        var data = DataPath;
        var services = _folder.Combine("zentor-services");
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data, IsDataReadOnly = true });
            var backend = new LocalAccountBackend();
            LoginResult? login = null;
            IReadOnlyDictionary<string, string?>? stored = null;
            backend.LoginWithCustomId("device", createAccount: true, result => login = result, Fail);
            game.Step();
            Assert.True(login!.NewlyCreated);
            backend.UpdateUserData(
                login.SessionTicket,
                new Dictionary<string, string?> { ["UserData"] = "x" },
                () => { },
                Fail
            );
            // Asked for before the game steps again, so the read must see the update queued just
            // ahead of it.
            backend.GetUserData(login.SessionTicket, login.AccountId, ["UserData"], result => stored = result, Fail);
            game.Step();

            // The run goes on with its own account, which the next login of this run finds again.
            Assert.Equal("x", stored!["UserData"]);
            // With createAccount false, an account that had not been kept would end in Fail
            // instead of a login.
            backend.LoginWithCustomId("device", createAccount: false, result => login = result, Fail);
            game.Step();
            Assert.False(login.NewlyCreated);
            Assert.False(Directory.Exists(services));
        });
        // Checked again after the game is disposed, since a write at quit would escape the check
        // inside the run.
        Assert.False(Directory.Exists(services));
    }

    [Fact]
    public void AnAccountsWriteLeavesFreeingTheOldFileAndTheWaitForTheDiskToTheSyncer()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Open files are listed so on Linux.");
        var data = DataPath;
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
            // The first write gives the second a file to replace; without it no old file could be
            // held open.
            LocalAccountBackend.Store("device", "UserData", "first");
            using var syncing = new ManualResetEventSlim();
            // Occupies the syncer until the event is set, so that the work of the next write
            // queues up behind it and can be observed.
            DurableFile.GameSyncer.Add(Path.Combine(data, "held"), _ => syncing.Wait());

            LocalAccountBackend.Store("device", "UserData", "second");

            // The replaced accounts are freed only once the new ones are on the disk, on the syncer's thread.
            Assert.Contains("second", File.ReadAllText(LocalAccountBackend.FilePath));
            // One descriptor still holds the replaced file while the syncer is blocked; once it
            // has caught up the count falls to 0.
            Assert.Equal(1, ReplacedFilesHeldOpen(LocalAccountBackend.FilePath));
            syncing.Set();
            // Also makes sure that the blocking callback has returned before the event it waits on
            // is disposed.
            Assert.True(DurableFile.GameSyncer.WaitUntilIdle(TimeSpan.FromSeconds(10)));
            Assert.Equal(0, ReplacedFilesHeldOpen(LocalAccountBackend.FilePath));
            Assert.False(File.Exists(LocalAccountBackend.FilePath + ".tmp"));
        });
    }

    [Fact]
    public void TheChoiceNotToShareIsOfferedInTheUnitedStatesAndOutlivesTheRun()
    {
        var data = DataPath;
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
            Assert.False(new LocalConsent("DE").IsRequired);
            var consent = new LocalConsent("US");
            Assert.True(consent.IsRequired);
            Assert.False(consent.DoNotShare);
            consent.DoNotShare = true;
        });
        // Three runs share one folder: the first stores true, this one sees it and changes it to
        // false in memory only, and the last must still read true.
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data, IsDataReadOnly = true });
            var consent = new LocalConsent("US");
            Assert.True(consent.DoNotShare);
            // A copy that does not hold the folder changes it for its own run only.
            consent.DoNotShare = false;
            Assert.False(consent.DoNotShare);
        });
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
            Assert.True(new LocalConsent("US").DoNotShare);
        });
    }

    // The machine that runs the game, or its tests, has a locale of its own: only the host's word counts.
    [Theory]
    [InlineData("de-DE", true, false)]
    [InlineData("fr", false, false)]
    [InlineData("en-US", false, true)]
    [InlineData("en-GB", false, false)]
    public void ThePlayersRegionIsThatOfTheLanguageTheHostSaysTheSystemSpeaks(
        string systemLanguage,
        bool asksForAgreement,
        bool offersNotToShare
    )
    {
        var data = DataPath;
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { DataPath = data, SystemLanguage = systemLanguage });
            var consent = new LocalConsent();
            // The region part of the tag decides: de-DE gives (true, false), en-US gives (false,
            // true), and fr, which has no region, gives neither although French is spoken in the
            // EU.
            Assert.Equal((asksForAgreement, offersNotToShare), (consent.IsInEu, consent.IsRequired));
        });
    }

    private static void Fail(string error) => Assert.Fail(error);

    /// <summary>
    /// Linux shows an open descriptor as a link to its file and adds " (deleted)" to the path once
    /// that file has been unlinked or replaced by a rename. Counting the links that end so for this
    /// path counts the old versions not yet closed.
    /// </summary>
    private static int ReplacedFilesHeldOpen(string file) =>
        Directory
            .GetFiles("/proc/self/fd")
            .Count(descriptor => new FileInfo(descriptor).LinkTarget == $"{file} (deleted)");

    /// <summary>
    /// Gives the event names in the order of the file's lines, one JSON object to a line. A file
    /// not yet created counts as no events, so a test can ask before the first write.
    /// </summary>
    private static string[] EventsIn(string file) =>
        File.Exists(file) ? [.. File.ReadLines(file).Select(line => (string)JObject.Parse(line)["event"]!)] : [];
}
