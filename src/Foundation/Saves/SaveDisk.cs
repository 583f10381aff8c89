using Quorvel.Platform;

namespace Quorvel.Saves;

/// <summary>The file operations that writing a save consists of, one method each so that any can be made to fail.</summary>
internal class SaveDisk
{
    private const string TemporarySuffix = ".tmp";

    public static SaveDisk Default { get; } = new();

    /// <summary>Writes a file so that a kill or an error at any moment leaves the whole old or the whole new contents.</summary>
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
                Flush(file);
            }
            Rename(temporaryPath, path);
        }
        catch
        {
            // A torn draft would only hold space on a disk that is already full.
            DeleteDraft(temporaryPath);
            throw;
        }
    }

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

    protected virtual void Flush(FileStream file) => file.Flush(flushToDisk: true);

    protected virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);
}
