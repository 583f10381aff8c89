using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Quorvel.Saves;

/// <summary>The file operations that writing a save consists of, one method each so that any can be made to fail.</summary>
internal class SaveDisk(DiskSyncer syncer) : DurableFile(syncer)
{
    /// <summary>The saves' disk, whose syncs go with those of the game's other files.</summary>
    public static new SaveDisk Default { get; } = new(GameSyncer);

    /// <summary>Writes a file so that a kill or an error at any moment leaves the whole old or the whole new contents.</summary>
    public void WriteAtomically(string path, byte[] contents)
    {
        Application.EnsureDataWritable();
        CreateDirectoryOf(path);
        Replace(path, contents);
    }

    /// <summary>
    /// Whether a write of the file could go through now: drafts as many bytes as the file holds in its draft's place,
    /// and deletes the draft. An empty draft would not do, since a full disk still takes a file that holds nothing. A
    /// folder in the file's place takes the draft but not its rename, so it fails the check before anything is drafted.
    /// </summary>
    public bool CanDraft(string path)
    {
        if (Directory.Exists(path))
            return false;

        var draft = DraftOf(path);
        try
        {
            Application.EnsureDataWritable();
            CreateDirectoryOf(path);
            using (var file = Create(draft))
            {
                Write(file, new byte[Math.Max(1, LengthOf(path))]);
                Flush(file, toDisk: false);
            }
            File.Delete(draft);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What a draft got out holds room on a disk that has little left.
            TryDelete(draft);
            return false;
        }
    }

    protected virtual void CreateDirectoryOf(string path) => new FileInfo(path).Directory?.Create();

    private static int LengthOf(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? (int)Math.Min(file.Length, int.MaxValue) : 0;
    }

    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The next write of the file replaces it.
        }
    }
}
