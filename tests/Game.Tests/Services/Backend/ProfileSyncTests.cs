using Newtonsoft.Json;
using Quorvel.Platform.Scenes;
using Quorvel.Saves;
using Quorvel.Threading;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Backend;
using Zentor.Services.Backend.Client;
using Environment = Zentor.Services.Backend.Client.Environment;

namespace Zentor.Tests.Services.Backend;

public sealed class ProfileSyncTests
{
    // Remote copies by what they hold against a fresh local profile: 500 crystals, no coins, level 0.
    [Theory]
    [InlineData(false, null, "update", "Local", 0)]
    [InlineData(true, "", "get update", "Local", 0)]
    [InlineData(true, "same", "get update", "Local", 0)]
    [InlineData(true, "ahead", "get", "Remote", 0)]
    public void AtLoginTheCopyThatIsAheadIsKept(
        bool existing,
        string? remote,
        string calls,
        string kept,
        int sessions
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts { Exists = existing };
            UserDataManager.Instance.LoadProfile();
            if (remote is not null)
                accounts.Data[Player.UserDataKey] = remote switch
                {
                    "same" => UserDataManager.Instance.CreateJsonSnapshot(),
                    "ahead" => Copy(profile => (profile.LevelCounter, profile.Crystals) = (4, 900)),
                    _ => remote,
                };
            var heard = Start(accounts);

            game.StepUntil("synchronised", () => heard.Count > 0);
            game.Step(3);
            Assert.Equal(kept, heard[0]);
            Assert.Equal(calls, string.Join(" ", accounts.Calls.Skip(1)));
            Assert.Equal(sessions, UserDataManager.Instance.Profile.SessionsCounter);
            if (kept == "Remote")
                Assert.Equal(4, UserDataManager.Instance.Profile.LevelCounter);
        });

    [Theory]
    [InlineData(ProfileSyncService.ProfileSource.Remote, 4)]
    [InlineData(ProfileSyncService.ProfileSource.Local, 0)]
    public void AConflictWaitsForThePlayersChoice(ProfileSyncService.ProfileSource choice, int level) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var (sync, heard) = InConflict(game);
            Assert.NotNull(sync.RemoteUserData);
            game.StepFor(60f);
            Assert.Empty(heard);
            sync.ResolveConflict(choice);
            game.StepUntil("settled", () => heard.Count > 0);

            Assert.Equal(choice.ToString(), heard[0]);
            Assert.Equal(level, UserDataManager.Instance.Profile.LevelCounter);
            Assert.Throws<InvalidOperationException>(() => sync.ResolveConflict(choice));
        });

    [Fact]
    public void AConflictWithoutAChoiceFailsWhenItsTimeIsUp() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var (sync, heard) = InConflict(game);

            game.StepFor(181f);
            Assert.Equal(ProfileSyncService.SyncState.NotSynchronized, sync.State);
            Assert.Empty(heard);
            Assert.True(game.Log.Contains("Profile synchronization failed"));
        });

    // A won level saves the profile and the town in one frame and the next; the snapshot is built on the game's thread.
    [Fact]
    public void ABurstOfSavesIsUploadedOnceItHasSettled() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var heard = UploadedOnce(game, accounts);
            game.StepFor(20f);

            foreach (var coins in new[] { 75, 76, 77 })
            {
                UserDataManager.Instance.Profile.Coins = coins;
                UserDataManager.Instance.SaveProfile();
                game.StepFor(0.6f);
                Assert.Single(heard);
            }
            game.StepFor(0.6f);
            Assert.Equal(2, heard.Count);
            Assert.Contains("\"Coins\":77", accounts.Data[Player.UserDataKey]);
            game.StepFor(20f);
            Assert.Equal(2, heard.Count);
        });

    // Saves that never pause, begun past the cooldown after the last upload or within it: the upload comes no later than
    // the longest hold after the cooldown has let it go.
    [Theory]
    [InlineData(20f, 25f)]
    [InlineData(10f, 20f)]
    public void SavesThatNeverPauseHoldTheUploadNoLongerThanTheLongestHold(float savesFrom, float uploadedAt) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var heard = UploadedOnce(game, accounts);
            game.StepFor(savesFrom);

            var since = savesFrom;
            for (var coins = 1; heard.Count == 1 && since < 40f; coins++, since += 0.5f)
            {
                UserDataManager.Instance.Profile.Coins = coins;
                UserDataManager.Instance.SaveProfile();
                game.StepFor(0.5f);
            }
            Assert.Equal(2, heard.Count);
            Assert.InRange(since, uploadedAt, uploadedAt + 0.5f);
        });

    // The game quits a moment after a save: the upload that only the saves' settling holds goes before the backend's
    // client is let go, also when its answer comes through the main thread's queue, which no frame runs any more; one
    // that the cooldown holds waits for the next start. Neither a failure nor a backend that never answers keeps the
    // game from quitting, nor touches the save on the device.
    [Theory]
    [InlineData(20f, "", 2, "\"Coins\":77", null)]
    [InlineData(20f, "queued", 2, "\"Coins\":77", null)]
    [InlineData(5f, "", 1, "\"Coins\":0", null)]
    [InlineData(20f, "failing", 2, "\"Coins\":0", "The upload failed as the game quit")]
    [InlineData(20f, "silent", 2, "\"Coins\":0", "Quit before the backend answered the upload")]
    public void AQuitSendsTheUploadThatTheSavesHold(
        float savedAt,
        string backend,
        int uploads,
        string online,
        string? warned
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            UploadedOnce(game, accounts);
            var profileFile = ProfileManager.GetDefaultProfilePath();
            game.StepFor(savedAt);
            (accounts.Failure, accounts.IsSilent) = (backend == "failing" ? "offline" : null, backend == "silent");
            if (backend == "queued")
            {
                MainThreadDispatcher.Init();
                accounts.IsQueued = true;
            }
            UserDataManager.Instance.Profile.Coins = 77;
            UserDataManager.Instance.SaveProfile();
            game.StepFor(0.3f);
            Assert.Single(accounts.Calls, "update");

            game.Runtime.Dispose();
            Assert.Equal(uploads, accounts.Calls.Count(call => call == "update"));
            Assert.Contains(online, accounts.Data[Player.UserDataKey]);
            var stored = new SaveFile<Profile>(profileFile);
            stored.Load();
            Assert.Equal(77, stored.Instance!.Coins);
            if (warned is not null)
                Assert.True(game.Log.Contains(warned));
        });

    // The town's scenes save as they go with the quit, as its camera does: that goes up in the same quit.
    [Fact]
    public void WhatTheScenesSaveAsTheGameQuitsGoesUpInTheSameQuit() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            UploadedOnce(game, accounts);
            game.StepFor(20f);
            Stage.CreateScene("Town").Add("Camera").Add<SavedAsItGoes>();

            game.Runtime.Dispose();
            Assert.Equal(2, accounts.Calls.Count(call => call == "update"));
            Assert.Contains("\"Coins\":77", accounts.Data[Player.UserDataKey]);
        });

    // An upload that the service never answers fails at its limit, as one out of reach: the progress goes up with the
    // next save once the service answers again.
    [Fact]
    public void AnUploadThatIsNeverAnsweredDoesNotHoldBackTheNextOne() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            UploadedOnce(game, accounts);
            var sync = ProfileSyncService.Instance;
            game.StepFor(20f);
            accounts.IsSilent = true;
            UserDataManager.Instance.Profile.Coins = 77;
            UserDataManager.Instance.SaveProfile();
            game.StepUntil("sent", () => sync.State == ProfileSyncService.SyncState.Uploading);
            game.StepFor(Player.AnswerLimitSeconds + 0.5f);
            Assert.Equal(ProfileSyncService.SyncState.NotSynchronized, sync.State);

            accounts.IsSilent = false;
            UserDataManager.Instance.Profile.Coins = 78;
            UserDataManager.Instance.SaveProfile();
            game.StepUntil("sent again", () => sync.State == ProfileSyncService.SyncState.Synchonized, 30f);
            Assert.Contains("\"Coins\":78", accounts.Data[Player.UserDataKey]);
        });

    // A new player's loading screen waits for the first sync; a login that kept the device's copy sends it at once. The
    // saves of the start do not hold either back.
    [Theory]
    [InlineData(false, "update")]
    [InlineData(true, "get update")]
    public void TheUploadsAskedForAtOnceAreNotHeldBySavesJustBeforeThem(bool existing, string calls) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts { Exists = existing };
            UserDataManager.Instance.LoadProfile();
            accounts.Data[Player.UserDataKey] = UserDataManager.Instance.CreateJsonSnapshot();
            Start(accounts);
            UserDataManager.Instance.SaveProfile();
            if (!existing)
                // As a new player's login, which ends after the start has saved.
                ProfileSyncService.Instance.ScheduleUpload(skipRemoteProfileValidation: true, skipUploadTimer: true);
            game.StepUntil("uploaded", () => accounts.Calls.Contains("update"), timeoutSeconds: 0.5f);
            Assert.Equal(calls, string.Join(" ", accounts.Calls.Skip(1)));
        });

    [Fact]
    public void SavesAreUploadedNoSoonerThanTheCooldownAfterTheLastUpload() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            var heard = UploadedOnce(game, accounts);

            var sync = ProfileSyncService.Instance;
            Assert.False(sync.IsTransferPending);
            game.StepFor(10f);
            UserDataManager.Instance.Profile.Coins = 77;
            UserDataManager.Instance.SaveProfile();
            game.StepFor(4f);
            Assert.Single(heard);
            Assert.True(sync.IsTransferPending);
            game.StepFor(2f);
            Assert.Equal(2, heard.Count);
            Assert.False(sync.IsTransferPending);
            Assert.Contains("\"Coins\":77", accounts.Data[Player.UserDataKey]);
        });

    // After this device's own upload: what it spent since stays spent, also when it has won a level meanwhile (each
    // copy is then ahead in something); a device that has lost levels gets the copy back.
    [Theory]
    [InlineData(-100, 0, "Local", 400)]
    [InlineData(-100, 1, "Local", 400)]
    [InlineData(0, -1, "Remote", 500)]
    public void TheCopyThisDeviceSentLastNeverUndoesWhatWasSpentSince(
        int crystalsSince,
        int levelsSince,
        string kept,
        int crystals
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            UserDataManager.Instance.LoadProfile();
            UserDataManager.Instance.Profile.LevelCounter = 3;
            var heard = Start(accounts);
            game.StepUntil("uploaded", () => heard.Count == 1);

            UserDataManager.Instance.Profile.Crystals += crystalsSince;
            UserDataManager.Instance.Profile.LevelCounter += levelsSince;
            UserDataManager.Instance.SaveProfile();
            ProfileSyncService.Instance.ScheduleDownload();
            game.StepUntil("downloaded", () => heard.Count == 2);

            Assert.Equal(kept, heard[1]);
            Assert.Equal(crystals, UserDataManager.Instance.Profile.Crystals);
        });

    // The backend holds the copy sent before a purchase of crystals and the café's second stage; then one of the
    // device's files is spoilt, backup and all. Only what that file held since the upload may be lost, and nothing
    // the device has made since it started the file over, nor a world of another meta game, is taken from the copy.
    [Theory]
    [InlineData("profile", "", 4, 0, 2, "Taken back from the backend's copy")]
    [InlineData("world", "", 4, 400, 1, "Taken back from the backend's copy")]
    [InlineData("profile", "played", 5, 0, 2, "Kept as played since")]
    [InlineData("world", "played", 4, 400, 3, "Kept as played since")]
    [InlineData("world", "other meta", 4, 400, 0, null)]
    public void ADamagedFileIsTakenBackFromTheBackendsCopyAndNothingElse(
        string spoilt,
        string since,
        int level,
        int crystalsKept,
        int stage,
        string? said
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var data = UserDataManager.Instance;
            data.LoadProfile();
            data.Profile.LevelCounter = 4;
            data.GetWorld("cafe").Entities["sign"] = new InteractiveEntityState { CurrentStage = 1 };
            data.SaveWorld("cafe");
            data.SaveProfile();
            var crystals = data.Profile.Crystals;
            var accounts = new ScriptedAccounts { Exists = true };
            accounts.Data[Player.UserDataKey] = data.CreateJsonSnapshot();
            data.Profile.Crystals += 400;
            if (since == "other meta")
                data.Profile.RegisterABTest(ABTestService.MetaGameTest, ABGroupName.B);
            data.GetWorld("cafe").Entities["sign"].CurrentStage = 2;
            data.SaveWorld("cafe");
            data.SaveProfile();

            game.Log.Expect("Failed to load");
            var file =
                spoilt == "profile" ? ProfileManager.GetDefaultProfilePath() : WorldsManager.GetWorldPath("cafe");
            foreach (var path in new[] { file, file + ".backup" })
                File.WriteAllText(path, "garbage");
            if (spoilt == "profile")
                data.LoadProfile();
            else
                WorldsManager.Instance.Load("cafe");
            if (since == "played" && spoilt == "profile")
                data.Profile.LevelCounter = 5;
            else if (since == "played")
                data.GetWorld("cafe").Entities["sign"] = new InteractiveEntityState { CurrentStage = 3 };
            var heard = Start(accounts, town: new CafeStages());
            game.StepUntil("synchronised", () => heard.Count > 0);
            game.Step(3);

            Assert.Equal((level, crystals + crystalsKept), (data.Profile.LevelCounter, data.Profile.Crystals));
            Assert.Equal(stage, data.GetWorld("cafe").Entities.GetValueOrDefault("sign")?.CurrentStage ?? 0);
            foreach (var line in new[] { "Taken back from the backend's copy", "Kept as played since" })
                Assert.Equal(line == said, game.Log.Contains(line));
            // And the backend now holds the device's progress.
            Assert.Contains($"\"LevelCounter\":{level}", accounts.Data[Player.UserDataKey]);
        });

    // The profile is spoilt, backup and all, and the game is played offline on a profile started over, where crystals are
    // bought. Taking the backend's copy back would lose the purchase, and keeping the new profile the copy's levels,
    // though the town, which has got further since the copy, would weigh for the new profile.
    [Theory]
    [InlineData(ProfileSyncService.ProfileSource.Remote, 4, 0)]
    [InlineData(ProfileSyncService.ProfileSource.Local, 0, 1)]
    public void AProfileStartedOverAndPaidForIsThePlayersToKeepOrGiveUp(
        ProfileSyncService.ProfileSource choice,
        int level,
        int payments
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var (sync, heard, accounts) = PaidForAfterStartingOver(game);
            Assert.Equal(
                (0, 1),
                (UserDataManager.Instance.Profile.LevelCounter, UserDataManager.Instance.Profile.Payments)
            );
            Assert.True(game.Log.Contains("Left to the player's choice"));
            sync.ResolveConflict(choice);
            game.StepUntil("settled", () => heard.Count > 0);
            game.Step(3);

            var profile = UserDataManager.Instance.Profile;
            Assert.Equal((level, payments), (profile.LevelCounter, profile.Payments));
            Assert.Contains($"\"LevelCounter\":{level}", accounts.Data[Player.UserDataKey]);
        });

    [Fact]
    public void AProfileStartedOverAndPaidForIsAskedAboutAgainUntilTheChoiceIsMade() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var (sync, heard, accounts) = PaidForAfterStartingOver(game);
            game.StepFor(181f);
            Assert.Equal(ProfileSyncService.SyncState.NotSynchronized, sync.State);

            UserDataManager.Instance.SaveProfile();
            game.StepUntil("in conflict again", () => sync.State == ProfileSyncService.SyncState.Conflicted);
            Assert.Empty(heard);
            Assert.Contains("\"LevelCounter\":4", accounts.Data[Player.UserDataKey]);
        });

    private static (ProfileSyncService Sync, List<string> Heard, ScriptedAccounts Accounts) PaidForAfterStartingOver(
        HeadlessGame game
    )
    {
        var data = UserDataManager.Instance;
        data.LoadProfile();
        data.Profile.LevelCounter = 4;
        data.GetWorld("cafe").Entities["sign"] = new InteractiveEntityState { CurrentStage = 1 };
        data.SaveWorld("cafe");
        data.SaveProfile();
        var accounts = new ScriptedAccounts { Exists = true };
        accounts.Data[Player.UserDataKey] = data.CreateJsonSnapshot();
        data.GetWorld("cafe").Entities["sign"].CurrentStage = 2;
        data.SaveWorld("cafe");
        game.Log.Expect("Failed to load");
        var file = ProfileManager.GetDefaultProfilePath();
        foreach (var path in new[] { file, file + ".backup" })
            File.WriteAllText(path, "garbage");
        data.LoadProfile();
        (data.Profile.Payments, data.Profile.Crystals) = (1, data.Profile.Crystals + 1000);

        var heard = Start(accounts, town: new CafeStages());
        var sync = ProfileSyncService.Instance;
        game.StepUntil("in conflict", () => sync.State == ProfileSyncService.SyncState.Conflicted);
        return (sync, heard, accounts);
    }

    [Fact]
    public void NothingIsTransferredUntilTheInstallsAttributionIsKnown() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var accounts = new ScriptedAccounts();
            UserDataManager.Instance.LoadProfile();
            Start(accounts, withoutAttribution: false);
            for (var i = 0; i < 3; i++)
                UserDataManager.Instance.SaveProfile();
            game.StepFor(20f);
            Assert.Equal(["login headless-device_android_prod"], accounts.Calls);
            // Saves that cannot be sent are not waited for.
            Assert.False(ProfileSyncService.Instance.IsTransferPending);
        });

    // Each copy is ahead in something: the device in crystals, the one online in levels.
    private static (ProfileSyncService Sync, List<string> Heard) InConflict(HeadlessGame game)
    {
        var accounts = new ScriptedAccounts { Exists = true };
        UserDataManager.Instance.LoadProfile();
        accounts.Data[Player.UserDataKey] = Copy(profile => (profile.LevelCounter, profile.Crystals) = (4, 10));
        var heard = Start(accounts);
        var sync = ProfileSyncService.Instance;
        game.StepUntil("in conflict", () => sync.State == ProfileSyncService.SyncState.Conflicted);
        return (sync, heard);
    }

    private static string Copy(Action<Zentor.PlayerData.Profiles.Profile> change)
    {
        var snapshot = UserDataManager.Instance.CreateInstanceSnapshot();
        change(snapshot.ProfileObject!);
        return JsonConvert.SerializeObject(snapshot);
    }

    // Started on the device's profile, and through its first upload.
    private static List<string> UploadedOnce(HeadlessGame game, ScriptedAccounts accounts)
    {
        UserDataManager.Instance.LoadProfile();
        var heard = Start(accounts);
        game.StepUntil("uploaded", () => heard.Count == 1);
        return heard;
    }

    private static List<string> Start(
        ScriptedAccounts accounts,
        bool withoutAttribution = true,
        ICityProgress? town = null
    )
    {
        var heard = new List<string>();
        ProfileSyncService.Instance.City = town ?? new NoTown();
        DravikService.Instance.ProfileSynchronized += source => heard.Add(source.ToString());
        DravikService.Instance.Initialize(
            new DravikServiceSettings
            {
                ClientSettings = new DravikClientSettings
                {
                    Environment = new Environment { GameId = "qv-zq", EnvironmentId = "prod" },
                    Backend = accounts,
                },
                ProfileSyncSettings = new ProfileSyncServiceSettings
                {
                    SyncProfileWithoutConversionData = withoutAttribution,
                },
            }
        );
        UserDataManager.Instance.Profile.PolicyAcceptedVersion = "1.0.0";
        DravikService.Instance.PolicyAccepted(firstTime: true);
        return heard;
    }

    internal sealed class NoTown : ICityProgress
    {
        public IEnumerable<string> MainFlowWorldIds => [];

        public float CalculateProgress(WorldGetter worldGetter) => 0f;
    }

    /// <summary>A town whose progress is the café's stages.</summary>
    private sealed class CafeStages : ICityProgress
    {
        public IEnumerable<string> MainFlowWorldIds => ["cafe"];

        public float CalculateProgress(WorldGetter worldGetter) =>
            worldGetter("cafe")?.Entities.Values.Sum(entity => entity.CurrentStage) ?? 0;
    }

    private sealed class SavedAsItGoes : Component
    {
        protected override void OnDestroy()
        {
            UserDataManager.Instance.Profile.Coins = 77;
            UserDataManager.Instance.SaveProfile();
        }
    }
}
