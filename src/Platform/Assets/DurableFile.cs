namespace Quorvel.Platform.Assets;

/// <summary>
/// Replaces whole files so that a kill or an error at any moment leaves the whole old or the whole new contents. The
/// contents are with the system when a write returns; they go on to the disk itself off the writer's thread, since that
/// can wait behind everything else the system is writing out, so only a power cut or a crash of the system before the
/// sync can lose the new contents. The old contents are let go on that thread too. Each file operation is a method of
/// its own, so that any can be made to fail.
/// </summary>
public class DurableFile(DiskSyncer syncer)
{
    private const string DraftSuffix = ".tmp";
    private const string RoomProbeName = ".room";

    /// <summary>Syncs the game's own files, all on one thread; a game that quits in order waits for it.</summary>
    public static DiskSyncer GameSyncer { get; } = new();

    public static DurableFile Default { get; } = new(GameSyncer);

    /// <summary>Writes a draft beside the file, hands it to the system and renames it over the file.</summary>
    /// <exception cref="IOException">The draft could not be written; the file is as it was and no draft is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, where the draft or the file may not be written.</exception>
    public void Replace(string path, ReadOnlySpan<byte> contents)
    {
        var draft = DraftOf(path);
        IDisposable? replaced = null;
        try
        {
            using (var file = Create(draft))
            {
                Write(file, contents);
                Flush(file, toDisk: false);
            }
            // Freeing the old contents' space can wait for the disk as long as a sync does.
            replaced = DiskSync.Hold(path);
            Rename(draft, path);
        }
        catch
        {
            replaced?.Dispose();
            // A torn draft would only hold space on a disk that may already be full.
            DeleteDraft(draft);
            throw;
        }
        syncer.Add(path, SyncToDisk, replaced);
    }

    /// <summary>
    /// Whether a write of the file could go through now: drafts as many bytes as the file holds in its draft's place,
    /// and deletes the draft. An empty draft would not do, since a full disk still takes a file that holds nothing. A
    /// folder in the file's place takes the draft but not its rename, so it fails the check before anything is drafted.
    /// </summary>
    public bool CanDraft(string path) => !Directory.Exists(path) && CanDraft(path, LengthOf(path));

    /// <summary>
    /// Whether the disk would take a file of this length beside this one, which it refused: if so, the fault is this
    /// file's own, such as a folder in its place or in its draft's, and not a full or read-only disk.
    /// </summary>
    public bool TakesOthersBeside(string path, int length) =>
        CanDraft(Path.Combine(Path.GetDirectoryName(path) ?? "", RoomProbeName), length);

    /// <summary>Waits at most this long for every file written so far to reach the disk; false if some have not.</summary>
    public bool WaitUntilSynced(TimeSpan limit) => syncer.WaitUntilIdle(limit);

    /// <summary>The name of the draft that a write of the file begins with.</summary>
    protected static string DraftOf(string path) => path + DraftSuffix;

    /// <summary>
    /// The draft, opened afresh. A pipe or a device at the draft's name is taken away first: opened for writing, a pipe
    /// would hold the writer until something read from it, and the game's own thread with it. A plain file there is
    /// left to the exclusive open, so that a second write of the same file fails rather than take away the first's
    /// draft while it is being written.
    /// </summary>
    protected virtual FileStream Create(string path)
    {
        try
        {
            DataFile.RequirePlainOrNothing(path);
        }
        catch (DataFileNotPlainException) when (!Directory.Exists(path))
        {
            File.Delete(path);
        }
        return new(path, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    protected virtual void Write(FileStream file, ReadOnlySpan<byte> contents) => file.Write(contents);

    protected virtual void Flush(FileStream file, bool toDisk) => file.Flush(toDisk);

    protected virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Runs on the syncer's thread: the file's contents, then its name in the folder, onto the disk.</summary>
    protected virtual void SyncToDisk(string path)
    {
        DiskSync.Sync(path);
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            DiskSync.SyncFolder(folder);
    }

    protected virtual void CreateDirectoryOf(string path) => new FileInfo(path).Directory?.Create();

    private bool CanDraft(string path, int length)
    {
        var draft = DraftOf(path);
        try
        {
            Application.EnsureDataWritable();
            CreateDirectoryOf(path);
            using (var file = Create(draft))
            {
                Write(file, new byte[Math.Max(1, length)]);
                Flush(file, toDisk: false);
            }
            File.Delete(draft);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What a draft got out holds room on a disk that has little left.
            DeleteDraft(draft);
            return false;
        }
    }

    private static int LengthOf(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? (int)Math.Min(file.Length, int.MaxValue) : 0;
    }

    private static void DeleteDraft(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next write of the file replaces it.
        }
    }
}
