using Quorvel.Platform;
using Quorvel.Saves;
using Quorvel.Saves.Encryption;
using Zentor.PlayerData.Configuration;

namespace Zentor.PlayerData;

/// <summary>Where and how the player's files are kept.</summary>
internal static class UserDataFiles
{
    public static string Folder => Path.Combine(Application.DataPath, "UserData");

    /// <summary>A file that holds progress: scrambled against casual editing, and kept twice.</summary>
    public static SaveFile<T> Protected<T>(string path)
        where T : class
    {
        var serializer = new SaveSerializer
        {
            SerializationFormat = StaticPreferences.IsSavingEncryptionEnabled()
                ? SaveSerializationFormat.JsonEncrypted
                : SaveSerializationFormat.Json,
            EncryptionSettings = new SaveEncryptionSettings { Method = SaveEncryptionMethod.XORWithPrevious },
        };
        return new SaveFile<T>(path, serializer) { SaveBackup = true, LoadBackup = true };
    }

    /// <summary>Takes a fresh object in memory only; the next save writes it.</summary>
    public static void StartOver<T>(this SaveFile<T> file, T instance)
        where T : class => file.Replace(instance, raiseEvent: false, save: false);
}
