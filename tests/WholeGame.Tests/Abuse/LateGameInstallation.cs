using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>A late save of the game, in which the files are spoilt.</summary>
public enum LateSave
{
    /// <summary>The new meta on the town hall's second day, its window boxes planted and its flags to come.</summary>
    TownHallsSecondDay,

    /// <summary>The old meta inside the town hall, the four buildings before it restored, some of its stages bought.</summary>
    OldTownHallsStages,

    /// <summary>The new meta past the story's end, every level won and the town hall open.</summary>
    StorysEnd,
}

/// <summary>
/// The files of a player late in the game, made once and copied for each test: in the new meta on the town hall's
/// second day or past the story's end, taken there through the story by the developers' menu's own jump; in the old
/// meta inside the town hall, the four buildings before it restored and celebrated, with some of its stages bought for
/// coins. One fixture for each, so that each late save's tests can run on their own.
/// </summary>
public abstract class LateGameInstallation : IDisposable
{
    /// <summary>Fifty-seven wins, the town hall's rubble, steps and window boxes done and its first day's gift given.</summary>
    public const string Node = "town_hall.town_hall_flags.unlock";

    /// <summary>The stages of the old meta's town hall that the player has bought.</summary>
    public const int StagesBought = 3;

    /// <summary>The whole story played, the town hall opened.</summary>
    public const string StorysEndNode = "city.final.after_town_hall";

    private readonly Installation _original;

    protected LateGameInstallation(LateSave late)
    {
        Late = late;
        _original = new() { Meta = Meta(late) };
        if (late == LateSave.OldTownHallsStages)
            _original.RunFromCity(BuyTheOldTownHallsStages);
        else
            _original.RunFromCity(game => game.CompleteStoryUpTo(late == LateSave.StorysEnd ? StorysEndNode : Node));
    }

    public LateSave Late { get; }

    private static void BuyTheOldTownHallsStages(HeadlessGame game)
    {
        game.WaitForQuiet();
        game.RestoreAsCelebrated(count: 4, sawNoCoinsPopup: false);
        game.SettleTown();
        game.Profile.Coins = 5000;
        Assert.True(game.City.TryEnterBuilding(World(MetaVersion.Old, "town_hall")));
        game.WaitForLocation(World(MetaVersion.Old, "town_hall"));
        // The first stage's lesson would send the player to a level.
        Stage.Find<PlayLevelTutorial>()?.Object.SetActive(false);
        var looks = Holdings.Of(game.Profile).Looks;
        game.Follow(
            "some of the town hall's stages are bought",
            () => Holdings.Of(game.Profile).Looks >= looks + StagesBought && Guide.Popup is null,
            restoring: false
        );
    }

    public static MetaVersion Meta(LateSave late) =>
        late == LateSave.OldTownHallsStages ? MetaVersion.Old : MetaVersion.New;

    /// <summary>The worlds of the town and of every building, by their files: late in the game, each has been saved.</summary>
    public static Dictionary<string, string> Worlds(LateSave late) =>
        new[] { "city", "cafe", "bakery", "fish_market", "lighthouse", "town_hall", "end_content" }.ToDictionary(
            site => WorldFile(late, site),
            site => World(Meta(late), site)
        );

    private static string WorldFile(LateSave late, string site) =>
        $"zentor/UserData/Worlds/{World(Meta(late), site)}.world";

    /// <summary>Every file that the late game has written, each of which may be spoilt.</summary>
    public static string[] Files(LateSave late) =>
        [
            PlayedInstallation.ProfileFile,
            PlayedInstallation.BackupFile,
            PlayedInstallation.StateFile,
            .. Worlds(late).Keys,
            .. Worlds(late).Keys.Select(file => file + ".backup"),
            PlayedInstallation.PreferencesFile,
            PlayedInstallation.AccountsFile,
            PlayedInstallation.AnalyticsQueueFile,
            PlayedInstallation.DeviceFile,
        ];

    /// <summary>
    /// The files that each run spoils in every way: the profile and its backup, the state, the worlds of the town, the
    /// lighthouse and the town hall with the town's and the town hall's backups, the preferences and the accounts; at
    /// the story's end, none.
    /// </summary>
    public static string[] SpoiltEveryWay(LateSave late) =>
        late == LateSave.StorysEnd
            ? []
            :
            [
                PlayedInstallation.ProfileFile,
                PlayedInstallation.BackupFile,
                PlayedInstallation.StateFile,
                .. new[] { "city", "lighthouse", "town_hall" }.Select(site => WorldFile(late, site)),
                .. new[] { "city", "town_hall" }.Select(site => WorldFile(late, site) + ".backup"),
                PlayedInstallation.PreferencesFile,
                PlayedInstallation.AccountsFile,
            ];

    public Installation Copy() => PlayedInstallation.CopyOf(_original);

    public void Dispose()
    {
        _original.Dispose();
        GC.SuppressFinalize(this);
    }

    private static string World(MetaVersion meta, string site) =>
        meta == MetaVersion.Old ? $"{site}_01" : $"{site}_story";
}

public sealed class TownHallsSecondDayInstallation() : LateGameInstallation(LateSave.TownHallsSecondDay);

public sealed class OldTownHallsStagesInstallation() : LateGameInstallation(LateSave.OldTownHallsStages);

public sealed class StorysEndInstallation() : LateGameInstallation(LateSave.StorysEnd);
