using System.Text;

namespace Quorvel.Platform.Assets;

/// <summary>
/// Reads a file of the player's data whole, up to a bound far above anything the game writes there: a profile at the
/// story's end and the accounts beside it hold a few kilobytes. So a file that never ends, such as a link to a device,
/// or a huge one is given up on as unreadable at once, rather than read until memory runs out. The store's ledger,
/// the one that grows, takes about 150 bytes a purchase.
/// </summary>
public static class DataFile
{
    public const int MaxLength = 4 << 20;

    private const int FirstBuffer = 16 << 10;

    /// <exception cref="DataFileTooLongException">The file holds more than <paramref name="maxLength"/> bytes.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxLength = MaxLength)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        // A device or a pipe tells no length, and is read until it ends or passes the bound.
        var length = file.CanSeek ? file.Length : 0;
        if (length > maxLength)
            throw new DataFileTooLongException(path, maxLength);

        // One byte more than the length, so that the end is met without growing the buffer.
        var buffer = new byte[Math.Min(Math.Max(length + 1, FirstBuffer), maxLength + 1L)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > maxLength)
                    throw new DataFileTooLongException(path, maxLength);
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxLength + 1L));
            }
            var read = file.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
                break;
            filled += read;
        }
        Array.Resize(ref buffer, filled);
        return buffer;
    }

    /// <summary>As <see cref="File.ReadAllText(string, Encoding)"/> reads it: a byte order mark names the encoding.</summary>
    public static string ReadAllText(string path, Encoding? encoding = null)
    {
        using var reader = new StreamReader(
            new MemoryStream(ReadAllBytes(path), writable: false),
            encoding ?? Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return reader.ReadToEnd();
    }
}

/// <summary>A file of the player's data that holds more than the game ever writes there, and so cannot be its own.</summary>
public sealed class DataFileTooLongException(string path, int maxLength)
    : IOException($"\"{path}\" holds more than {maxLength} bytes, more than the game ever writes there.");
