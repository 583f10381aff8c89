using Quorvel.Platform;

namespace Quorvel.Saves;

/// <summary>The file operations that writing a save consists of, one method each so that any can be made to fail.</summary>
internal class SaveDisk
{
    private const string TemporarySuffix = ".tmp";

    private readonly DiskSyncer _syncer;

    public SaveDisk() => _syncer = new DiskSyncer(SyncToDisk);

    public static SaveDisk Default { get; } = new();

    /// <summary>
    /// Writes a file so that a kill or an error at any moment leaves the whole old or the whole new contents. The
    /// contents are with the system when this returns; they go on to the disk itself off the caller's thread, since
    /// that can wait behind everything else the system is writing out.
    /// </summary>
    public void WriteAtomically(string path, byte[] contents)
    {
        Application.EnsureDataWritable();
        var temporaryPath = path + TemporarySuffix;
        CreateDirectoryOf(path);
        try
        {
            using (var file = Create(temporaryPath))
            {
                Write(file, contents);
                Flush(file, toDisk: false);
            }
            Rename(temporaryPath, path);
        }
        catch
        {
            // A torn draft would only hold space on a disk that is already full.
            DeleteDraft(temporaryPath);
            throw;
        }
        _syncer.Add(path);
    }

    /// <summary>Waits at most this long for every file written so far to reach the disk; false if some have not.</summary>
    public bool WaitUntilSynced(TimeSpan limit) => _syncer.WaitUntilIdle(limit);

    private static void DeleteDraft(string temporaryPath)
    {
        try
        {
            File.Delete(temporaryPath);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The next write of the file replaces it.
        }
    }

    /// <summary>Whether a write of the file could begin now: drafts an empty file in its draft's place and deletes it.</summary>
    public bool CanDraft(string path)
    {
        var temporaryPath = path + TemporarySuffix;
        try
        {
            Application.EnsureDataWritable();
            CreateDirectoryOf(path);
            Create(temporaryPath).Dispose();
            File.Delete(temporaryPath);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    protected virtual void CreateDirectoryOf(string path) => new FileInfo(path).Directory?.Create();

    protected virtual FileStream Create(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    protected virtual void Write(FileStream file, byte[] contents) => file.Write(contents);

    protected virtual void Flush(FileStream file, bool toDisk) => file.Flush(toDisk);

    protected virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Runs on the syncer's thread: the file's contents, then its name in the folder, onto the disk.</summary>
    protected virtual void SyncToDisk(string path)
    {
        DiskSync.Sync(path);
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            DiskSync.SyncFolder(folder);
    }
}
