/*
 * Checks the files that hold a player's data: the level state, the profile and the worlds. Most
 * tests simulate restarts by running several isolated games over one temporary folder, so whatever
 * a later run sees must have come from disk. Between runs the files are read, cut short or written
 * by hand to pin their format. The snapshot test stays in one run and replaces the profile and
 * worlds together, checking that a refused snapshot leaves the folder as it was.
 */
using Newtonsoft.Json.Linq;
using Quorvel.Saves;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Levels;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.PlayerData;

public sealed class SaveFilesTests : IDisposable
{
    /// <summary>
    /// The profile's stored property names in the order they are written. The comparison joins them
    /// into one string, so adding, renaming or reordering a member fails the test. The spelling has
    /// to match the stored keys exactly, odd ones such as PreloadEnalbed included, because saved
    /// profiles are read back by these names.
    /// </summary>
    private const string ProfileMembers =
        "IsReadOnly Coins LevelCounter Lives Crystals ShownDialogs ShownTutorials PlayerSawNoCoinsPopup PlayerName "
        + "LastOpenedBuilding CurrentProgressBuilding EditModeUnlocked SessionsCounter IsAnalyticsEnabled "
        + "PolicyAcceptedDate PolicyAcceptedVersion Payments LastPaymentTime ConversionData WeeklyReward "
        + "ClassicDailyReward StarterPackOffer BoosterOffer WinStreakEvent ZentoryChestOffer LastAvailableBuilding "
        + "RegularSaleOffer Happymeter HelpingHand RegisteredABTests Journal LastProgressCheckpoint SoundsEnabled "
        + "MusicEnabled Language PreloadEnalbed PreLevelBoosters Boosters LifeRestoreTimerStarted "
        + "InfinityLivesEndsTime Version";

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ANewPlayersFilesHaveTheirFormatsAndATornProfileLoadsFromItsBackup()
    {
        var data = _folder.Path;
        var profilePath = _folder.Combine("UserData/default.profile");
        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            StateManager.Persistent.OnLevelStarted(12, LevelType.MainFlow, LevelDifficulty.Hard);
            StateManager.Persistent.LevelState!.TaskResults = [new M3TaskResult(1, 2, "frogs")];
            StateManager.Save();
            Launch.Profile.AddCoins(777);
            Launch.Profile.ClassicDailyReward.OnRewardGiven(GameTime.Current);
            Launch.Profile.StarterPackOffer.Activated = new TimeFlag(true, GameTime.Current);
            // Changing the profile writes nothing by itself; the file appears only with
            // SaveProfile.
            Assert.False(File.Exists(profilePath));
            UserDataManager.Instance.SaveProfile();
        });

        // The level state is plain JSON with no backup, so it can be parsed straight from the
        // text.
        Assert.Equal(
            12,
            (int)JObject.Parse(File.ReadAllText(_folder.Combine("UserData/state")))["LevelState"]!["Index"]!
        );
        Assert.False(File.Exists(_folder.Combine("UserData/state.backup")));
        // The profile, unlike the state, does not hold its member names as readable text, which is
        // why it is read through SaveFile below. Its backup is a byte for byte copy from the very
        // first save.
        Assert.DoesNotContain("Coins", File.ReadAllText(profilePath));
        Assert.Equal(File.ReadAllBytes(profilePath), File.ReadAllBytes(profilePath + ".backup"));
        var stored = new SaveFile<JObject>(profilePath);
        stored.Load();
        Assert.Equal(ProfileMembers, string.Join(' ', stored.Instance!.Properties().Select(member => member.Name)));

        // Cuts the main file to its first 100 bytes and leaves the backup whole, as an interrupted
        // write might.
        File.WriteAllBytes(profilePath, File.ReadAllBytes(profilePath)[..100]);
        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            // Has to be set before Launch.Profile is touched, because that first access loads the
            // file and logs the failure.
            game.Log.Expect("Failed to load save");
            Assert.Equal(777, Launch.Profile.Coins);
            Assert.True(Launch.Profile.ClassicDailyReward.HasRewardsToShow);
            // Comparing with the current time works because both runs' clocks start at the same
            // moment and neither is advanced.
            Assert.Equal(new TimeFlag(true, GameTime.Current), Launch.Profile.StarterPackOffer.Activated);

            // Starting level 12 again continues the stored attempt: Starts goes from 1 to 2, the
            // task results stay, and the type and difficulty of the first start win over the
            // Custom and Normal passed here.
            StateManager.Persistent.OnLevelStarted(12, LevelType.Custom, LevelDifficulty.Normal);
            var level = StateManager.Persistent.LevelState!;
            Assert.Equal((2, LevelType.MainFlow, LevelDifficulty.Hard), (level.Starts, level.Type, level.Difficulty));
            Assert.Equivalent(new M3TaskResult(1, 2, "frogs"), Assert.Single(level.TaskResults!));
        });
    }

    [Fact]
    public void APlainVersionOneProfileIsMigratedAndWrittenBack()
    {
        var data = _folder.Path;
        var path = _folder.Combine("UserData/default.profile");
        Directory.CreateDirectory(_folder.Combine("UserData"));
        // Written by hand as plain text, so this also shows that the loader accepts a profile that
        // is not in the format it writes now.
        File.WriteAllText(path, """{"Coins":5,"RegisteredABTests":{"abNewCityMap":1,"other":1},"Version":1}""");

        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            // Reading the profile is enough to load, migrate and store it; the test never calls
            // SaveProfile.
            Assert.Equal(5, Launch.Profile.Coins);
        });

        var stored = new SaveFile<Profile>(path);
        stored.Load();
        // The version rises to 2 and the abNewCityMap entry is dropped, while the unrelated test
        // is kept.
        Assert.Equal((2, "other"), (stored.Instance!.Version, Assert.Single(stored.Instance.RegisteredABTests).Key));
    }

    [Fact]
    public void ABuildingsRewardNoteOutlivesARestartAndGoesWithItsWorld()
    {
        var data = _folder.Path;
        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            Assert.True(Launch.Profile.TryNoteBuildingReward("cafe_01"));
            // The note is kept in the profile, but the world is saved too, because the note counts
            // only as long as its world exists.
            UserDataManager.Instance.SaveWorld("cafe_01");
            UserDataManager.Instance.SaveProfile();
        });
        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            Assert.False(Launch.Profile.TryNoteBuildingReward("cafe_01"));
            // Started afresh, as the location's reset does, without another save of the profile.
            UserDataManager.Instance.RemoveWorld("cafe_01");
        });
        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            // The test last saved the profile with the note in it, so getting true again means
            // that a note without its world is disregarded on loading.
            Assert.True(Launch.Profile.TryNoteBuildingReward("cafe_01"));
        });
    }

    [Fact]
    public void ASnapshotReplacesEverythingOrWithAnUnsafeWorldIdNothing() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var data = UserDataManager.Instance;
            data.GetWorld("a").CameraLastPosition = new Vector3(1, 2, 3);
            data.SaveWorld("a");
            data.SaveWorld("b");
            // Asking for a world creates it in memory only. It takes no part in the replacement,
            // yet still exists at the end.
            data.GetWorld("unsaved");
            data.SaveProfile();
            Assert.Contains("""{"x":1.0,"y":2.0,"z":3.0}""", data.CreateJsonSnapshot());

            var snapshot = data.CreateInstanceSnapshot();
            snapshot.ProfileObject!.Coins = 9;
            snapshot.WorldsObjects!.Remove("b");
            // The id "../x" would lead out of the worlds folder. It sits beside valid changes,
            // namely new coins, b removed and c added, so that a replacement applied halfway would
            // show.
            snapshot.WorldsObjects["c"] = snapshot.WorldsObjects["../x"] = WorldsManager.CreateDefault();
            var before = Contents(game.DataPath);
            Assert.Throws<ArgumentException>(() => data.ReplaceWithSnapshot(snapshot));
            // The ids must all be checked before the first write or deletion, or the files would
            // differ here.
            Assert.Equal(before, Contents(game.DataPath));

            List<string> events = [];
            ProfileManager.Instance.ProfileReplaced += (previous, next) => events.Add($"{previous.Coins}>{next.Coins}");
            WorldsManager.Instance.WorldReplaced += (id, _, _) => events.Add(id);
            snapshot.WorldsObjects.Remove("../x");
            data.ReplaceWithSnapshot(snapshot);

            // The profile is announced before the worlds. World b, which the snapshot lacks, is
            // deleted without a WorldReplaced event.
            Assert.Equal(["0>9", "a", "c"], events);
            Assert.Equal(["a", "c"], WorldsManager.Instance.AllSavedWorlds.Order());
            Assert.Equal(new Vector3(1, 2, 3), data.GetWorld("a").CameraLastPosition);
            Assert.Equal((false, true), (data.WorldExists("b"), data.WorldExists("unsaved")));
        });

    /// <summary>
    /// Pairs each path with its text, so an added, removed or altered file changes the result. The
    /// paths are sorted because GetFiles promises no order.
    /// </summary>
    private static string[] Contents(string folder) =>
        [
            .. Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .Order()
                .Select(file => file + File.ReadAllText(file)),
        ];
}
