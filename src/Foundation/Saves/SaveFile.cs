using Quorvel.Platform;
using Quorvel.Saves.Encryption;

namespace Quorvel.Saves;

/// <summary>
/// One object in memory and the file that stores it, with an optional backup. A file is read in the format it was
/// written in, whatever <see cref="Serializer"/> says. Failures to read or write are logged, never thrown.
/// </summary>
public class SaveFile<T>(string path, SaveSerializer? serializer = null, ISaveEncryptionKeyProvider? keyProvider = null)
    : IWaitingSave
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
    /// Writes the file, after any that the disk refused before it; if the disk refuses this one, it is written again
    /// a few seconds later, and so on until it is taken.
    /// </summary>
    public void Save()
    {
        Writer.WaitUntilWritten();
        Save(retrying: false);
    }

    bool IWaitingSave.SaveAgain() => Save(retrying: true);

    /// <summary>
    /// Takes the object's contents now and has the saves' writer put them in the file, after the saves handed in
    /// before; <see cref="LastSaveTook"/> tells once they are written. Whatever changes in the object from now on waits
    /// for its next save.
    /// </summary>
    /// <returns>The writer's mark for <see cref="SaveWriter.IsWritten"/>.</returns>
    public long SaveInBackground()
    {
        if (TryEncode() is { } contents)
            return Writer.Add(() => Write(contents));

        LastSaveTook = false;
        return Writer.Mark;
    }

    /// <summary>Whether the main file could be written now, as the first step of a save finds out, without saving.</summary>
    public bool CanWrite()
    {
        Writer.WaitUntilWritten();
        return Disk.CanDraft(Path);
    }

    /// <summary>Reads the main file or else the backup; false leaves <see cref="Instance"/> as it was.</summary>
    public bool Load()
    {
        // What the game now shows comes from the disk, not from a save that the disk refused.
        WaitingSaves.Current?.Forget(this);
        Writer.WaitUntilWritten();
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
        WaitingSaves.Current?.Forget(this);
        Writer.WaitUntilWritten();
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

    private bool Save(bool retrying)
    {
        var waiting = WaitingSaves.Current;
        if (!retrying)
            waiting?.WriteAhead(this);
        var (contents, refused) = TryWriteMainFile(quiet: retrying);
        LastSaveTook = contents is not null;
        if (contents is not null && SaveBackup)
            TryWriteBackup(contents);
        // A second copy of the game may write nothing, ever; an object that cannot be written never will be.
        if (contents is null && refused && !Application.IsDataReadOnly)
            waiting?.Refused(this);
        else
            waiting?.Forget(this);
        return contents is not null;
    }

    /// <returns>What was written, or null with whether it was the disk that refused it.</returns>
    private (byte[]? Contents, bool Refused) TryWriteMainFile(bool quiet)
    {
        try
        {
            Serializer ??= CreateDefaultSerializer();
            var instance = Instance ?? throw new InvalidOperationException("Can't save null instance.");
            using var key = keyProvider?.CreateKeyCopy();
            var contents = SaveFileEncoder.Encode(instance, Serializer, key);
            Disk.WriteAtomically(Path, contents);
            return (contents, false);
        }
        catch (Exception error)
        {
            if (!quiet)
                EngineLog.Error($"Failed to save \"{Path}\": {error}");
            return (null, error is IOException or UnauthorizedAccessException);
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
    private void Write(byte[] contents)
    {
        var took = TryWriteMainFile(contents);
        LastSaveTook = took;
        if (took && SaveBackup)
            TryWriteBackup(contents);
    }

    private bool TryWriteMainFile(byte[] contents)
    {
        try
        {
            Disk.WriteAtomically(Path, contents);
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Error($"Failed to save \"{Path}\": {error}");
            return false;
        }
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
            using var stream = File.OpenRead(file);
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
