using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// The files of two players late in the game, each made once and copied for each test: in the new meta on the town
/// hall's second day, its window boxes planted and its flags to come, taken there through the story by the developers'
/// menu's own jump; in the old meta inside the town hall, the four buildings before it restored and celebrated, with
/// some of its stages bought for coins.
/// </summary>
public sealed class LateGameInstallation : IDisposable
{
    /// <summary>Fifty-seven wins, the town hall's rubble, steps and window boxes done and its first day's gift given.</summary>
    public const string Node = "town_hall.town_hall_flags.unlock";

    /// <summary>The stages of the old meta's town hall that the player has bought.</summary>
    public const int StagesBought = 3;

    private readonly Dictionary<MetaVersion, Installation> _originals = new()
    {
        [MetaVersion.New] = new() { Meta = MetaVersion.New },
        [MetaVersion.Old] = new() { Meta = MetaVersion.Old },
    };

    public LateGameInstallation()
    {
        _originals[MetaVersion.New].RunFromCity(game => game.CompleteStoryUpTo(Node));
        _originals[MetaVersion.Old]
            .RunFromCity(game =>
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
            });
    }

    /// <summary>The worlds of the town and of the last two buildings, by their files.</summary>
    public static Dictionary<string, string> Worlds(MetaVersion meta) =>
        new[] { "city", "lighthouse", "town_hall" }.ToDictionary(
            site => $"zentor/UserData/Worlds/{World(meta, site)}.world",
            site => World(meta, site)
        );

    /// <summary>The files that the late game has written, each of which may be spoilt.</summary>
    public static string[] Files(MetaVersion meta) =>
        [
            PlayedInstallation.ProfileFile,
            PlayedInstallation.BackupFile,
            PlayedInstallation.StateFile,
            .. Worlds(meta).Keys,
            .. Worlds(meta).Keys.Where(file => !file.Contains("lighthouse")).Select(file => file + ".backup"),
            PlayedInstallation.PreferencesFile,
            PlayedInstallation.AccountsFile,
        ];

    public Installation Copy(MetaVersion meta) => PlayedInstallation.CopyOf(_originals[meta]);

    public void Dispose()
    {
        foreach (var original in _originals.Values)
            original.Dispose();
    }

    private static string World(MetaVersion meta, string site) =>
        meta == MetaVersion.Old ? $"{site}_01" : $"{site}_story";
}
