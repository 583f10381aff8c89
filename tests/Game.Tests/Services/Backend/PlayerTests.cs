using System.Runtime.InteropServices;
using Quorvel.Platform.Assets;
using Zentor.Services.Backend.Client;
using Environment = Zentor.Services.Backend.Client.Environment;

namespace Zentor.Tests.Services.Backend;

public sealed class PlayerTests
{
    private static readonly Environment Prod = new()
    {
        Name = "Prod",
        GameId = "qv-zq",
        EnvironmentId = "prod",
    };

    [Fact]
    public void TheCustomIdIsTheDeviceThePlatformAndTheEnvironment()
    {
        Assert.Equal("abc_android_prod", Player.CreateID("abc", Prod));
        Assert.Equal("_android_prod", Player.CreateID(null, Prod));
        var empty = new Environment { Name = "Nowhere" };
        Assert.Equal(
            "Game id is empty. Check \"Nowhere\" environment settings.",
            Assert.Throws<InvalidOperationException>(empty.GetBaseUrl).Message
        );
        Assert.Equal("https://qv-zq.zentor-games.example/api/v3", Prod.GetApiUrl(3));
    }

    [Fact]
    public void TransfersBeforeALoginFailAtOnceWithoutAskingTheService() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var player = new Player(Prod, accounts);
            var answers = new List<string>();
            player.DownloadPlayerData((ok, data, a, b) => answers.Add($"{ok} {data ?? "null"} {a} {b}"));
            player.UploadPlayerData("x", ok => answers.Add($"{ok}"));
            Assert.Equal(["False null False False", "False"], answers);
            Assert.Empty(accounts.Calls);
        });

    [Fact]
    public void TheHashesTellACopyThatChangedSinceItWasLastSentOrFetched() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var player = LoggedIn(accounts);
            var answers = new List<string>();
            void Download() =>
                player.DownloadPlayerData(
                    (ok, data, sinceDownload, sinceUpload) =>
                        answers.Add($"{ok} '{data}' {sinceDownload} {sinceUpload}")
                );

            // An account with no progress yet: success, an empty text, and no hash stored.
            Download();
            Assert.False(Preferences.Has(Player.DownloadedHashKey));

            player.UploadPlayerData(null, _ => { });
            Assert.Equal("0", Preferences.GetString(Player.UploadedHashKey));
            player.UploadPlayerData("blob", _ => { });
            Download();
            Download();
            accounts.Data[Player.UserDataKey] = "other";
            Download();
            Preferences.Set(Player.DownloadedHashKey, "-5");
            Download();

            Assert.Equal(
                [
                    "True '' False False",
                    "True 'blob' True False",
                    "True 'blob' False False",
                    "True 'other' True True",
                    "True 'other' True True",
                ],
                answers
            );
        });

    // The copy sent last is this device's own from the moment it goes out, whether the service took it or not, until
    // the next one goes out; a copy made elsewhere never is.
    [Fact]
    public void TheCopySentLastIsThisDevicesOwnWhetherOrNotTheServiceTookIt() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var player = LoggedIn(accounts);
            var answers = new List<bool>();
            player.UploadPlayerData("taken", answers.Add);
            accounts.Failure = "offline";
            player.UploadPlayerData("refused", answers.Add);

            Assert.Equal([true, false], answers);
            Assert.False(Player.CompareHashes(Player.HashOf("taken")).ChangedSinceLastUpload);
            Assert.True(Player.IsSentFromHere("taken"));
            Assert.True(Player.IsSentFromHere("refused"));
            Assert.False(Player.IsSentFromHere("elsewhere"));

            accounts.Failure = null;
            player.UploadPlayerData("next", answers.Add);
            Assert.True(Player.IsSentFromHere("next"));
            Assert.False(Player.IsSentFromHere("refused"));
            Assert.False(Player.IsSentFromHere("taken"));
        });

    // A service that has hung: each call fails at its limit, as one that cannot be reached, and an answer that comes
    // after that is dropped.
    [Theory]
    [InlineData("login")]
    [InlineData("download")]
    [InlineData("upload")]
    public void ACallThatIsNotAnsweredFailsAtItsLimitAndALateAnswerIsDropped(string call) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var player = call == "login" ? new Player(Prod, accounts) : LoggedIn(accounts);
            accounts.IsSilent = true;
            var answers = new List<bool>();
            switch (call)
            {
                case "login":
                    player.Authenticate((ok, _) => answers.Add(ok));
                    break;
                case "download":
                    player.DownloadPlayerData((ok, _, _, _) => answers.Add(ok));
                    break;
                default:
                    player.UploadPlayerData("blob", answers.Add);
                    break;
            }
            game.StepFor(Player.AnswerLimitSeconds - 1f);
            Assert.Empty(answers);
            game.StepFor(1.5f);
            Assert.Equal([false], answers);
            Assert.True(game.Log.Contains($"did not answer the {call}"));

            Assert.Single(accounts.Unanswered).Invoke();
            Assert.Equal([false], answers);
            Assert.Equal(
                call == "login" ? AuthenticationStateType.AuthenticationFailed : AuthenticationStateType.Authenticated,
                player.State
            );
            Assert.False(Preferences.Has(Player.UploadedHashKey) || Preferences.Has(Player.DownloadedHashKey));
        });

    [Fact]
    public void TheFirstIdentityIsKeptAndAChangedOneIsLinked() =>
        Isolated.Run(() =>
        {
            using var folder = new TemporaryFolder();
            var accounts = new ScriptedAccounts();
            using (new HeadlessGame(new HeadlessOptions { DataPath = folder.Path, DeviceId = "old" }))
                LoggedIn(accounts);
            using (new HeadlessGame(new HeadlessOptions { DataPath = folder.Path, DeviceId = "new" }))
            {
                var player = new Player(Prod, accounts);
                player.Authenticate(null);
                player.UpdateDeviceIdentifierIfChanged();
                Assert.Equal("new", File.ReadAllText(DeviceFingerprint.CachePath));
            }
            Assert.Equal(["login old_android_prod", "login old_android_prod", "link new_android_prod"], accounts.Calls);
        });

    [Fact]
    public void AFolderThatRefusesItsFilesStillLetsThePlayerLogInAndCount() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            File.WriteAllText(Path.Combine(game.DataPath, DeviceFingerprint.FolderName), "in the way");
            game.Log.Expect("The device identity cannot be remembered");
            game.Log.Expect("The local database cannot be opened and counts in memory");

            LoggedIn(new ScriptedAccounts());
            Assert.Equal(1, Zentor.Services.Analytics.Tracking.LocalDatabase.Instance.IncrementCounter("calls"));
        });

    [Fact]
    public void APipeWhereTheIdentityIsRememberedHoldsUpNoLogin() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Directory.CreateDirectory(Path.GetDirectoryName(DeviceFingerprint.CachePath)!);
            Assert.Equal(0, MakePipe(DeviceFingerprint.CachePath, 0b110_000_000));
            game.Log.Expect("The remembered device identity cannot be read");
            var released = false;
            using var loggedIn = new CancellationTokenSource();
            // A reader lets go of a write held at the pipe's opening, so that the run can end.
            _ = Task.Delay(TimeSpan.FromSeconds(10), loggedIn.Token)
                .ContinueWith(
                    _ =>
                    {
                        released = true;
                        using var reader = File.OpenRead(DeviceFingerprint.CachePath);
                    },
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );

            LoggedIn(new ScriptedAccounts());
            loggedIn.Cancel();

            Assert.False(released, "The login waited at the pipe.");
            Assert.True(new FileInfo(DeviceFingerprint.CachePath).Length > 0);
        });

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private static Player LoggedIn(ScriptedAccounts accounts)
    {
        var player = new Player(Prod, accounts);
        var logins = new List<(bool, bool)>();
        player.Authenticate((ok, isNew) => logins.Add((ok, isNew)));
        Assert.Equal([(true, true)], logins);
        Assert.Equal(AuthenticationStateType.Authenticated, player.State);
        return player;
    }
}
