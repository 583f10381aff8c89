/*
 * Downloads catalogue entries as one operation that yields between background steps. For each
 * entry Fetch opens the source, fills a temporary part file through CopyChunk, and has Keep check
 * the hash before copying the part to its place in the cache. Receiving and Storing turn read and
 * write failures into IOExceptions with different messages. The chunk buffer and byte count are
 * shared by all the entries, so steps must not overlap.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Routines;

namespace Zentor.StandIns.Delivery;

/// <summary>Copies files into the cache a chunk at a time. A file counts only once its hash has been checked.</summary>
internal sealed class FolderDownload : Operation
{
    private const int ChunkBytes = 64 * 1024;

    private readonly byte[] _chunk = new byte[ChunkBytes];
    private readonly long _totalBytes;
    private long _copiedBytes;

    public FolderDownload(ContentStore server, ContentStore cache, List<CatalogEntry> entries)
    {
        _totalBytes = entries.Sum(entry => entry.Size);
        // Select is lazy: a file is opened only when the enumeration reaches it, not here.
        Begin(entries.Select(entry => Fetch(entry, server.PathOf(entry), cache.PathOf(entry))).GetEnumerator());
    }

    // The game tells the reasons apart by how the messages begin.
    private static T Receiving<T>(Func<T> read) => Explaining("ConnectionError : Cannot reach the content", read);

    private static T Storing<T>(Func<T> write) => Explaining("ConnectionError : Unable to write data", write);

    private static T Explaining<T>(string failure, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException(failure, exception);
        }
    }

    private static void Keep(CatalogEntry entry, FileStream part, string path)
    {
        // Copying left the position at the end, where the hash would cover no bytes.
        part.Position = 0;
        if (CatalogEntry.HashOf(part) != entry.Hash)
            throw new InvalidDataException($"The content of '{entry.Key}' does not match its hash.");
        // Copied while the part is still open, because closing it deletes it.
        Storing(() => new FileInfo(part.Name).CopyTo(path, overwrite: true));
    }

    private IEnumerator Fetch(CatalogEntry entry, string from, string to)
    {
        using var source = Receiving(() => File.OpenRead(from));

        // Two downloads may share a file, so each writes a part of its own.
        var partPath = $"{to}.{Path.GetRandomFileName()}";
        using var part = Storing(() =>
        {
            Application.EnsureDataWritable();
            // A buffer size of 0 turns off the stream's own buffering, so what is written is
            // already in the file when Keep copies it by name.
            return new FileStream(
                partPath,
                FileMode.CreateNew,
                FileAccess.ReadWrite,
                FileShare.Read,
                0,
                FileOptions.DeleteOnClose
            );
        });
        while (source.Position < source.Length)
        {
            yield return Background.Run(() => CopyChunk(source, part));
            // A lone file of 100,000 bytes takes two chunks, 65,536 and 34,464, and shows about
            // 0.66, then 1. Progress can thus be 1 before the last hash is checked.
            Progress = Math.Min(1f, (float)_copiedBytes / _totalBytes);
        }
        yield return Background.Run(() => Keep(entry, part, to));
    }

    private void CopyChunk(FileStream source, FileStream part)
    {
        // A read may return less than a full chunk, so only count bytes are written and added.
        var count = Receiving(() => source.Read(_chunk));
        _copiedBytes += Storing(() =>
        {
            part.Write(_chunk, 0, count);
            return count;
        });
    }
}
