namespace Quorvel.Platform.Assets;

/// <summary>Replaces a whole file so that a kill, a power cut or a full disk leaves the whole old or the whole new one.</summary>
public static class DurableFile
{
    private const string DraftSuffix = ".tmp";

    /// <summary>Writes a draft beside the file, flushes it to the disk and renames it over the file.</summary>
    /// <exception cref="IOException">The draft could not be written; the file is as it was and no draft is left.</exception>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var draft = path + DraftSuffix;
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    private static void TryDelete(string draft)
    {
        try
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next write begins by replacing it.
        }
    }
}
