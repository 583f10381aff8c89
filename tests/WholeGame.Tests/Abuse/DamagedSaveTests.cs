using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Saves;
using Zentor.Autoplay.Inside;
using Zentor.City.Map;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.StandIns.Backend;

namespace Zentor.WholeGame.Tests.Abuse;

public sealed class DamagedSaveTests(PlayedInstallation played)
    : WholeGameTest(played.Copy()),
        IClassFixture<PlayedInstallation>
{
    public static TheoryData<string, Damage> EachFileAndDamage
    {
        get
        {
            var data = new TheoryData<string, Damage>();
            foreach (var file in PlayedInstallation.Files)
            {
                foreach (var damage in Enum.GetValues<Damage>())
                {
                    if (damage != Damage.Endless && (damage != Damage.Nulls || PlayedInstallation.IsJson(file)))
                        data.Add(file, damage);
                }
            }
            return data;
        }
    }

    public static TheoryData<string> EachFile => new(PlayedInstallation.Files);

    // Read no further than a bound far above any save, rather than until memory runs out.
    [Theory]
    [MemberData(nameof(EachFile))]
    public void AFileThatNeverEndsCostsNothing(string file) => OneDamagedFileCostsNothing(file, Damage.Endless);

    [Theory]
    [MemberData(nameof(EachFileAndDamage))]
    public void OneDamagedFileCostsNothing(string file, Damage damage)
    {
        // Each world as it was saved; one whose file is spoilt comes back from its backup, unless it was read whole.
        var worlds = PlayedInstallation
            .Worlds.Where(world => world.Key != file || damage != Damage.Nulls)
            .ToDictionary(world => world.Value, world => Read(Installation.PathOf(world.Key)));
        Vandal.Inflict(damage, Installation.PathOf(file));

        // A missing file is how every game begins, a backup is read only when it is needed, and an empty database is
        // a new one.
        var isReported =
            file == PlayedInstallation.ProfileFile
            || (
                damage is not (Damage.Missing or Damage.Nulls)
                && file != PlayedInstallation.BackupFile
                && (file, damage) is not (PlayedInstallation.AnalyticsQueueFile, Damage.Empty)
            );
        var name = Path.GetFileNameWithoutExtension(file);
        Installation.Run(game =>
        {
            game.Log.Expect("Failed to load save");
            // As the game reads them, before the player has gone on in any.
            foreach (var (id, world) in worlds)
                Assert.Equal(world, JsonConvert.SerializeObject(WorldsManager.Instance.Get(id)));
            game.FollowGuideUntil("the next level is offered", () => game.IsOpen("start_level"));

            Assert.Equal(
                (1, 1, 3, 5),
                (game.Profile.LevelCounter, game.Profile.Payments, game.Profile.Coins, game.Profile.Lives)
            );
            var volume = Preferences.GetInt("volume");
            if (file != PlayedInstallation.PreferencesFile)
                Assert.Equal(7, volume);
            // The town is where the player has been since: it is saved again as it was read.
            if (worlds.TryGetValue(PlayedInstallation.CityWorld, out var town))
                Assert.Equal(
                    town,
                    JsonConvert.SerializeObject(WorldsManager.Instance.Get(PlayedInstallation.CityWorld))
                );
            if (isReported)
                Assert.Contains(
                    game.Log.Entries,
                    entry => entry.Priority >= LogPriority.Warning && entry.Text.Contains(name)
                );
        });
    }

    [Theory]
    [InlineData(
        PlayedInstallation.ProfileFile,
        "{ ShownDialogs: null, ShownTutorials: null, Journal: null, Boosters: null, PreLevelBoosters: null, LastProgressCheckpoint: null, GrantedTransactions: [null] }"
    )]
    [InlineData(
        PlayedInstallation.ProfileFile,
        "{ Coins: -7, Crystals: -2147483648, Lives: -3, Boosters: { Shovel: -1 }, Happymeter: { Score: -1, Stage: -9, PendingStageRewards: [-4] }, Version: -2147483648 }"
    )]
    [InlineData(
        PlayedInstallation.ProfileFile,
        "{ Coins: 2147483647, Crystals: 2147483647, Lives: 99, Happymeter: { Score: 2147483647, Stage: 2147483647, PendingStageRewards: [2147483647] }, Version: 99 }"
    )]
    [InlineData(
        PlayedInstallation.ProfileFile,
        "{ Lives: 2, LifeRestoreTimerStarted: '9999-12-31T23:59:59Z', InfinityLivesEndsTime: '9999-12-31T23:59:59Z' }"
    )]
    [InlineData(
        PlayedInstallation.ProfileFile,
        "{ Language: '../xx', CurrentProgressBuilding: '?', LastOpenedBuilding: '?', LastAvailableBuilding: '?', RegisteredABTests: { abMetaGame: 99 } }"
    )]
    [InlineData(
        PlayedInstallation.StateFile,
        "{ LevelState: { Index: 1, Type: 1, Difficulty: 99, IsPlaying: true, TurnMade: true, Result: { Reason: 2 } } }"
    )]
    [InlineData(
        PlayedInstallation.StateFile,
        "{ LevelState: { Index: -5, Type: 99, IsPlaying: true, TurnMade: true, TaskResults: [null], Result: { Reason: 99 } } }"
    )]
    [InlineData(PlayedInstallation.StateFile, "{ LevelState: { Index: 1, Type: 1, Difficulty: 99 } }")]
    [InlineData(
        PlayedInstallation.WorldFile,
        "{ Entities: null, Objects: null, GraphState: { CompletedNodes: null }, HaveLastCameraPosition: true, CameraLastPosition: { x: NaN, y: 1e38, z: -1e38 } }"
    )]
    [InlineData(
        PlayedInstallation.LedgerFile,
        "{ Entries: [null, { Purchase: null }, { Purchase: { TransactionId: null, ProductId: null } }] }"
    )]
    public void AbsurdValuesDoNotStopTheGame(string file, string members)
    {
        Vandal.Overwrite(Installation.PathOf(file), members);

        Installation.Run(game =>
        {
            game.Log.Expect("Failed to load save");
            game.FollowGuideUntil(
                "crystals are bought",
                () => Guide.Place is not null && game.Profile.Payments == 2,
                shopping: true
            );
            game.WinUntil(levelsWon: 2);

            Assert.InRange(game.Profile.Lives, 1, Profile.MaxLives);
            Assert.True(
                Holdings.Of(game.Profile) is { Coins: > 0, Crystals: >= 1000, Boosters: >= 0 },
                $"{Holdings.Of(game.Profile)}"
            );
            Assert.True(float.IsFinite(Stage.Find<Camera>()!.Object.Position.LengthSquared()));
        });
    }

    [Fact]
    public void WithTheProfileAndItsBackupGoneThePlayerStartsOver()
    {
        Vandal.Inflict(Damage.Garbage, Installation.PathOf(PlayedInstallation.ProfileFile));
        Vandal.Inflict(Damage.Truncated, Installation.PathOf(PlayedInstallation.BackupFile));
        // Nor does the account's copy of the progress bring it back: whether the played game had sent it there depends on
        // how long that game ran, and a copy there replaces the new profile as the player signs in.
        Vandal.Inflict(Damage.Missing, Installation.PathOf(PlayedInstallation.AccountsFile));

        Installation.Run(game =>
        {
            game.Log.Expect("Failed to load");
            game.ReachCity();

            Assert.True(game.Log.Contains("Failed to load backup"));
            // The worlds are not in question here: only what the profile held starts over.
            Assert.Equal(new Holdings(0, 0, 0, 3000, 0, 5, 0), Holdings.Of(game.Profile) with { Looks = 0 });
        });
    }

    // The account's copy is older than the device's: it lacks the crystals of a later purchase and, beside a lost
    // profile, the story's steps since. A file lost with its backup comes back from that copy, and only what the file
    // held since is lost.
    [Theory]
    [InlineData(PlayedInstallation.CafeFile)]
    [InlineData(PlayedInstallation.ProfileFile)]
    public void AFileLostWithItsBackupComesBackFromTheAccountsCopyAlone(string file)
    {
        var profile = new SaveFile<Profile>(Installation.PathOf(PlayedInstallation.ProfileFile));
        Assert.True(profile.Load());
        var crystals = profile.Instance!.Crystals;
        var accounts = Installation.PathOf(PlayedInstallation.AccountsFile);
        var copies = JObject.Parse(File.ReadAllText(accounts));
        var copy = Assert.Single(copies["Data"]!.Children<JProperty>()).Value;
        var snapshot = JObject.Parse((string)copy["UserData"]!);
        var older = (int)snapshot["ProfileObject"]!["Crystals"]! - 1000;
        snapshot["ProfileObject"]!["Crystals"] = older;
        if (file == PlayedInstallation.ProfileFile)
            foreach (var steps in snapshot.SelectTokens("WorldsObjects.*.GraphState.CompletedNodes"))
                steps.Replace(new JArray());
        copy["UserData"] = snapshot.ToString(Formatting.None);
        File.WriteAllText(accounts, copies.ToString());
        Vandal.Inflict(Damage.Garbage, Installation.PathOf(file));
        Vandal.Inflict(Damage.Garbage, Installation.PathOf(file + ".backup"));

        Installation.Run(game =>
        {
            game.Log.Expect("Failed to load");
            game.FollowGuideUntil("the next level is offered", () => game.IsOpen("start_level"));

            Assert.Equal(
                (1, file == PlayedInstallation.ProfileFile ? older : crystals),
                (game.Profile.LevelCounter, game.Profile.Crystals)
            );
            Assert.True(game.Log.Contains("Taken back from the backend's copy"));
        });
    }

    // The account is out of reach as the game starts, so a world lost with its backup comes back only once the player
    // is in the town: the town on screen is built again from it, as it is when the whole profile comes back.
    [Fact]
    public void AWorldTakenBackLateFromTheAccountsCopyIsShownAtOnce()
    {
        Vandal.Inflict(Damage.Garbage, Installation.PathOf(PlayedInstallation.CafeFile));
        Vandal.Inflict(Damage.Garbage, Installation.PathOf(PlayedInstallation.CafeFile + ".backup"));

        Installation.Run(game =>
        {
            var accounts = (LocalAccountBackend)
                ZentorSettingsProvider.Instance.NewMetaSettings.DravikSettings!.ClientSettings!.Backend;
            accounts.Outage = "The service cannot be reached.";
            game.Log.Expect("Failed to load");
            game.ReachCity();
            var town = Stage.Find<CityController>();
            Assert.NotNull(town);
            Assert.False(game.Log.Contains("Taken back from the backend's copy"));

            accounts.Outage = null;
            // The next sign-in is timed on the clock of the wall.
            game.StepUntil(
                "the café comes back from the account's copy",
                () =>
                {
                    Thread.Sleep(5);
                    return game.Log.Contains(
                        "Taken back from the backend's copy, as this device could not read them: cafe"
                    );
                },
                timeoutSeconds: 120
            );
            game.StepUntil(
                "the town is built again",
                () => game.IsAt("city") && Stage.Find<CityController>() is { } again && again != town
            );
        });
    }

    [Fact]
    public void ADiskThatRefusesWritesStopsNothingAndTheNextSaveCatchesUp()
    {
        // Every save is drafted beside its file. A folder in the draft's place stops even a user whom permissions do not.
        // The backup and the preferences stay refused throughout: they carry nothing that a purchase grants.
        var obstacles = PlayedInstallation.Files.ToLookup(
            file => file is PlayedInstallation.BackupFile or PlayedInstallation.PreferencesFile,
            file => Installation.PathOf(file + ".tmp")
        );
        foreach (var obstacle in obstacles.SelectMany(group => group))
            Directory.CreateDirectory(obstacle);

        Installation.Run(game =>
        {
            game.Log.Expect("Failed to save");
            game.WinUntil(levelsWon: 2);
            Assert.True(game.Log.Contains("Failed to save"));
            // A payment whose crystals could not be kept would be lost with them if the game were closed now.
            var crystals = game.Profile.Crystals;
            game.FollowGuideUntil("a purchase is declined", () => game.Log.Contains("purchase failed"), shopping: true);
            Assert.Equal((1, crystals), (game.Profile.Payments, game.Profile.Crystals));

            // The shop opens again as soon as the profile can be written, before any save has shown it.
            foreach (var obstacle in obstacles[false])
                Directory.Delete(obstacle);
            game.FollowGuideUntil("crystals are bought", () => game.Profile.Payments == 2, shopping: true);
            game.WinUntil(levelsWon: 3);
        });

        Installation.RunFromCity(game => Assert.Equal((3, 2), (game.Profile.LevelCounter, game.Profile.Payments)));
    }

    [Fact]
    public void AFolderInTheProfilesPlaceSellsNothingUntilItHasGone()
    {
        // The profile is read from its backup; every draft beside it goes through, and only its rename fails.
        var profile = Installation.PathOf(PlayedInstallation.ProfileFile);
        File.Delete(profile);
        Directory.CreateDirectory(profile);

        Installation.Run(game =>
        {
            game.Log.Expect("Failed to save");
            var crystals = game.Profile.Crystals;
            game.FollowGuideUntil("a purchase is declined", () => game.Log.Contains("purchase failed"), shopping: true);
            Assert.Equal((1, crystals), (game.Profile.Payments, game.Profile.Crystals));
            game.WinUntil(levelsWon: 2);

            Directory.Delete(profile);
            game.FollowGuideUntil("crystals are bought", () => game.Profile.Payments == 2, shopping: true);
        });

        Installation.RunFromCity(game => Assert.Equal((2, 2), (game.Profile.LevelCounter, game.Profile.Payments)));
    }

    [Fact]
    public void ADeviceDatabaseThatTakesNoMoreWritesHoldsNothingUp()
    {
        // As a disk that has filled up refuses them, while the file still opens and reads.
        using (var raw = new SQLite.SQLiteConnection(Installation.PathOf(PlayedInstallation.AnalyticsQueueFile)))
            foreach (var change in new[] { "insert", "update" })
                raw.Execute(
                    $"create trigger refuse_{change} before {change} on Counter begin select raise(abort, 'full'); end"
                );

        Installation.Run(game =>
        {
            game.WinUntil(levelsWon: 2);
            Assert.True(game.Log.Contains("counts in memory"));
        });
    }

    [Fact]
    public void ACopyThatCannotHoldTheFolderPlaysWhatItReadsAndWritesNothing()
    {
        var root = Installation.PathOf("");
        var before = Snapshot(root);
        Installation.IsReadOnly = true;

        Installation.Run(game =>
        {
            game.Log.Expect("Failed to save");
            game.Log.Expect("Failed to delete save");
            var crystals = game.Profile.Crystals;
            // A payment that could not be kept would be lost on exit with the crystals it bought.
            game.FollowGuideUntil("a purchase is declined", () => game.Log.Contains("purchase failed"), shopping: true);
            Assert.Equal((1, crystals), (game.Profile.Payments, game.Profile.Crystals));
            game.WinUntil(levelsWon: 2);
            Preferences.Set("volume", 8);
            StateManager.Instance.Reset();

            Assert.Equal(8, Preferences.GetInt("volume"));
            Assert.True(game.Log.Contains("The preferences cannot be saved"));
        });

        Assert.Equal(before, Snapshot(root));
        Installation.IsReadOnly = false;
        Installation.RunFromCity(game =>
        {
            Assert.Equal((1, 1), (game.Profile.LevelCounter, game.Profile.Payments));
            Assert.Equal(7, Preferences.GetInt("volume"));
        });
    }

    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(1, 2, 6)]
    public void AWinThatWasBeingSettledCountsOnce(int wonIndex, int levelsWon, int coins)
    {
        // The first level's win has reached the profile already, and the second's has not.
        Vandal.Overwrite(
            Installation.PathOf(PlayedInstallation.StateFile),
            $"{{ LevelState: {{ Index: {wonIndex}, Type: 1, Result: {{ Reason: 2 }} }} }}"
        );

        Installation.RunFromCity(game =>
        {
            Assert.Equal((levelsWon, coins), (game.Profile.LevelCounter, game.Profile.Coins));
            Assert.Null(StateManager.Persistent.LevelState);
        });
    }

    /// <summary>The world that a file holds, as its record's text.</summary>
    private static string Read(string worldPath)
    {
        var file = new SaveFile<World>(worldPath);
        Assert.True(file.Load());
        return JsonConvert.SerializeObject(file.Instance);
    }

    private static Dictionary<string, string> Snapshot(string root) =>
        Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(
                file => Path.GetRelativePath(root, file),
                file => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))
            );
}
