using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Saves.Encryption;

namespace Quorvel.Saves;

/// <summary>
/// One object in memory and the file that stores it, with an optional backup. A file is read in the format it was
/// written in, whatever <see cref="Serializer"/> says. Failures to read or write are logged, never thrown.
/// </summary>
public class SaveFile<T>(string path, SaveSerializer? serializer = null, ISaveEncryptionKeyProvider? keyProvider = null)
    where T : class
{
    private const string BackupSuffix = ".backup";

    // Set on the writer's thread: 0 before the first save, 1 for one that failed, 2 for one that took.
    private int _lastSaveTook;

    public event Action<(T? Previous, SaveFile<T> File)>? Replaced;

    public string Path { get; } = path;
    public string BackupPath => Path + BackupSuffix;
    public T? Instance { get; private set; }
    public bool SaveBackup { get; set; }
    public bool LoadBackup { get; set; } = true;

    /// <summary>Whether the last save wrote the main file, or null before the first; a backup's fate does not count.</summary>
    public bool? LastSaveTook
    {
        get =>
            Volatile.Read(ref _lastSaveTook) switch
            {
                0 => null,
                1 => false,
                _ => true,
            };
        private set => Volatile.Write(ref _lastSaveTook, value is true ? 2 : 1);
    }

    /// <summary>
    /// Whether the last load found the file or its backup on the disk and could read neither: what they held is lost
    /// here, and may be kept elsewhere.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>A free label for the owner.</summary>
    public string? Tag { get; set; }

    /// <summary>Decides the format of the next write; when null, the format of the first file read is kept.</summary>
    public SaveSerializer? Serializer { get; set; } = serializer;

    internal SaveDisk Disk { get; init; } = SaveDisk.Default;

    internal SaveWriter Writer { get; init; } = SaveWriter.Default;

    /// <summary>
    /// Writes the file now, after the saves handed in before it. If the disk refuses it, or still refuses one of those,
    /// it waits and is written again a few seconds later, and so on until it is taken, in its turn.
    /// </summary>
    public void Save()
    {
        // One that waits behind a save that the disk refuses is not tried, and so not taken.
        if (TryEncode() is not { } contents || !Writer.WriteNow(Path, again => Write(contents, again), contents))
            LastSaveTook = false;
    }

    /// <summary>
    /// Takes the object's contents now and has the saves' writer put them in the file, after the saves handed in
    /// before; <see cref="LastSaveTook"/> tells once they are written. Whatever changes in the object from now on waits
    /// for its next save.
    /// </summary>
    /// <returns>The writer's mark for <see cref="SaveWriter.IsWritten"/>.</returns>
    public long SaveInBackground()
    {
        if (TryEncode() is { } contents)
            return Writer.Add(Path, again => Write(contents, again), contents);

        LastSaveTook = false;
        return Writer.Mark;
    }

    /// <summary>
    /// Whether the main file could be written now, as the first step of a save finds out, without saving: the saves
    /// that the disk refused before are written first, as a save would write them.
    /// </summary>
    public bool CanWrite()
    {
        Writer.WaitUntilWritten();
        return Writer.CatchUp() && Disk.CanDraft(Path);
    }

    /// <summary>Reads the main file or else the backup; false leaves <see cref="Instance"/> as it was.</summary>
    public bool Load()
    {
        // What the game now shows comes from the disk, not from a save that the disk refused.
        Writer.Forget(Path);
        IsUnreadable = false;
        if (TryRead(Path, "Failed to load save at"))
            return true;
        var isFound = File.Exists(Path);
        if (!LoadBackup || !File.Exists(BackupPath))
        {
            IsUnreadable = isFound;
            return false;
        }

        EngineLog.Warning($"Trying to load backup at \"{BackupPath}\"");
        var isRead = TryRead(BackupPath, "Failed to load backup for");
        IsUnreadable = !isRead;
        return isRead;
    }

    public void Remove(bool removeBackup = true)
    {
        Writer.Forget(Path);
        Instance = null;
        DeleteIfPresent(Path);
        if (removeBackup)
            DeleteIfPresent(BackupPath);
    }

    /// <summary>Takes another object; saving null deletes the file and its backup.</summary>
    public void Replace(T? newInstance, bool raiseEvent = true, bool save = true)
    {
        var previous = Instance;
        Instance = newInstance;
        if (save && newInstance is null)
            Remove(removeBackup: true);
        else if (save)
            Save();

        if (raiseEvent)
            Replaced?.Invoke((previous, this));
    }

    protected virtual SaveSerializer CreateDefaultSerializer() => new();

    private static void DeleteIfPresent(string file)
    {
        try
        {
            if (!File.Exists(file))
                return;
            Application.EnsureDataWritable();
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Failed to delete save \"{file}\": {error.Message}");
        }
    }

    private byte[]? TryEncode()
    {
        try
        {
            Serializer ??= CreateDefaultSerializer();
            var instance = Instance ?? throw new InvalidOperationException("Can't save null instance.");
            using var key = keyProvider?.CreateKeyCopy();
            return SaveFileEncoder.Encode(instance, Serializer, key);
        }
        catch (Exception error)
        {
            EngineLog.Error($"Failed to save \"{Path}\": {error}");
            return null;
        }
    }

    // Touches the disk alone, so that it may run on the writer's thread.
    private WriteOutcome Write(byte[] contents, bool again)
    {
        try
        {
            Disk.WriteAtomically(Path, contents);
        }
        catch (Exception error)
        {
            LastSaveTook = false;
            if (!again)
                EngineLog.Error($"Failed to save \"{Path}\": {error}");
            // A second copy of the game may write nothing, ever.
            if (error is not (IOException or UnauthorizedAccessException) || Application.IsDataReadOnly)
                return WriteOutcome.Failed;
            return Disk.TakesOthersBeside(Path, contents.Length) ? WriteOutcome.RefusedHere : WriteOutcome.Refused;
        }

        LastSaveTook = true;
        if (SaveBackup)
            TryWriteBackup(contents);
        return WriteOutcome.Took;
    }

    private void TryWriteBackup(byte[] contents)
    {
        try
        {
            Disk.WriteAtomically(BackupPath, contents);
        }
        catch (Exception error)
        {
            EngineLog.Warning($"Failed to create backup for \"{Path}\": {error}");
        }
    }

    private bool TryRead(string file, string failureText)
    {
        if (!File.Exists(file))
            return false;

        try
        {
            // Read whole first, so that a file that never ends or is huge is given up on at the bound.
            using var stream = new MemoryStream(DataFile.ReadAllBytes(file), writable: false);
            using var key = keyProvider?.CreateKeyCopy();
            var fileSerializer = SaveFileHeader.Read(stream).CreateSerializer();
            Instance =
                fileSerializer.DeserializeFromStream<T>(stream, key)
                ?? throw new InvalidDataException("The file holds no object.");

            // Only now is the header known to be sound; adopting a damaged one would fail every later save.
            Serializer ??= fileSerializer;
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Error($"{failureText} \"{Path}\": {error}");
            return false;
        }
    }
}
