using Zentor.Content;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// The files of a player on the town hall's second day, its window boxes planted and its flags to come, taken there
/// through the story by the developers' menu's own jump; made once and copied for each test.
/// </summary>
public sealed class LateGameInstallation : IDisposable
{
    /// <summary>Fifty-seven wins, the town hall's rubble, steps and window boxes done and its first day's gift given.</summary>
    public const string Node = "town_hall.town_hall_flags.unlock";

    public const int LevelsWon = 57;

    public const string TownHallFile = "zentor/UserData/Worlds/town_hall_story.world";
    public const string LighthouseFile = "zentor/UserData/Worlds/lighthouse_story.world";
    public const string TownHallWorld = "town_hall_story";

    /// <summary>The worlds that the player has saved, by their files.</summary>
    public static readonly Dictionary<string, string> Worlds = new()
    {
        [PlayedInstallation.WorldFile] = PlayedInstallation.CityWorld,
        [TownHallFile] = TownHallWorld,
        [LighthouseFile] = "lighthouse_story",
    };

    private readonly Installation _original = new() { Meta = MetaVersion.New };

    public LateGameInstallation() => _original.RunFromCity(game => game.CompleteStoryUpTo(Node));

    /// <summary>The files that the late game has written, each of which may be spoilt.</summary>
    public static string[] Files =>
        [
            PlayedInstallation.ProfileFile,
            PlayedInstallation.BackupFile,
            PlayedInstallation.StateFile,
            PlayedInstallation.WorldFile,
            PlayedInstallation.WorldFile + ".backup",
            TownHallFile,
            TownHallFile + ".backup",
            LighthouseFile,
            PlayedInstallation.PreferencesFile,
            PlayedInstallation.AccountsFile,
        ];

    public Installation Copy() => PlayedInstallation.CopyOf(_original);

    public void Dispose() => _original.Dispose();
}
