using Quorvel.Platform;

namespace Zentor.StandIns;

/// <summary>Where stand-ins keep their records: beside the player's data folder, so that wiping that is a reinstall.</summary>
public static class StandInStorage
{
    public static string FolderOf(string service) =>
        Path.Combine(Path.TrimEndingDirectorySeparator(Application.DataPath) + "-services", service);
}
