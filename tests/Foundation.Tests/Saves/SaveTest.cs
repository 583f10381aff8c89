/*
 * Gives save tests a temporary folder, a log recorder and a serializer for encrypted JSON, and
 * disposes of the folder and the recorder after each test. Tests save to MainPath and read it back
 * through LoadAfresh, whose new SaveFile shows what the disk holds rather than what the saving
 * instance remembers.
 */
using Quorvel.Saves;
using Quorvel.Saves.Encryption;

namespace Quorvel.Tests.Saves;

/// <summary>A save file's path in a folder of its own, and the log that saves write to.</summary>
public abstract class SaveTest : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    protected LogRecorder Log { get; } = new();
    protected string MainPath => _folder.Combine("wallet");
    protected string BackupPath => MainPath + ".backup";

    public void Dispose()
    {
        Log.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SaveSerializer Scrambling(
        SaveEncryptionMethod method = SaveEncryptionMethod.XORWithPrevious,
        byte[]? vector = null
    )
    {
        var settings = new SaveEncryptionSettings { Method = method };
        // A null vector keeps the IV that the new settings came with.
        settings.IV = vector ?? settings.IV;
        return new SaveSerializer
        {
            SerializationFormat = SaveSerializationFormat.JsonEncrypted,
            EncryptionSettings = settings,
        };
    }

    /// <summary>
    /// Null when Load returns false.
    /// </summary>
    protected Wallet? LoadAfresh(ISaveEncryptionKeyProvider? keys = null)
    {
        var file = new SaveFile<Wallet>(MainPath, keyProvider: keys);
        return file.Load() ? file.Instance : null;
    }

    protected sealed record Wallet(int Coins);
}
