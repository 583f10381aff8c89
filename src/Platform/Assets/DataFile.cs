using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorvel.Platform.Assets;

/// <summary>
/// Reads a file of the player's data whole, up to a bound far above anything the game writes there: a profile at the
/// story's end and the accounts beside it hold a few kilobytes. So a file that never ends, such as a link to a device,
/// or a huge one is given up on as unreadable at once, rather than read until memory runs out. The store's ledger,
/// the one that grows, takes about 150 bytes a purchase. Nor is anything but a plain file read: a pipe would hold the
/// game at its opening until something wrote to it, and a device is none of the game's.
/// </summary>
public static class DataFile
{
    public const int MaxLength = 4 << 20;

    private const int FirstBuffer = 16 << 10;

    /// <exception cref="DataFileTooLongException">The file holds more than <paramref name="maxLength"/> bytes.</exception>
    /// <exception cref="DataFileNotPlainException">What stands at the path is not a plain file.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxLength = MaxLength)
    {
        using var file = Open(path);
        // A file that tells no length is read until it ends or passes the bound.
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

    /// <summary>
    /// Asks, without waiting, what stands at the path, for a file that the game opens in a way that would wait on a
    /// pipe, such as for a lock: nothing at all passes, as does a plain file.
    /// </summary>
    /// <exception cref="DataFileNotPlainException">A pipe, a device or a folder stands there.</exception>
    /// <exception cref="IOException">It cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static void RequirePlainOrNothing(string path)
    {
        try
        {
            Open(path).Dispose();
        }
        catch (Exception nothing) when (nothing is FileNotFoundException or DirectoryNotFoundException) { }
    }

    /// <summary>
    /// On Unix, whatever stands at the path is opened without waiting for a writer, and then asked what it is: asking
    /// first would leave a moment in which the plain file could be swapped for a pipe.
    /// </summary>
    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var descriptor = DiskSync.Open(path, DiskSync.ReadOnly | DiskSync.ClosedOnStart | DiskSync.WithoutWaiting);
        if (descriptor < 0)
            throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // Waiting matters no more: a plain file is read at once whatever the flag.
            return IsPlain(handle)
                ? new FileStream(handle, FileAccess.Read, bufferSize: 0)
                : throw new DataFileNotPlainException(path);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Linux tells the kind of an open file in a record laid out alike on every processor. Elsewhere, or where the
    /// system will not tell it, a plain file is told by its being seekable, which a pipe, a socket and a terminal are
    /// not: a device that passes so is still given up on at the bound.
    /// </summary>
    private static bool IsPlain(SafeFileHandle handle) =>
        OperatingSystem.IsLinux() && KindOf(handle) is { } kind ? kind == PlainKind : Seek(handle, 0, FromHere) >= 0;

    /// <summary>
    /// The kind of the open file, or null where the call is refused: a kernel or C library older than it, or a sandbox
    /// that forbids it. A refusal must not make every save look unreadable, to be written over afresh.
    /// </summary>
    private static int? KindOf(SafeFileHandle handle)
    {
        var status = new byte[StatusSize];
        try
        {
            return FileStatus(handle, "", OfTheDescriptor, KindOnly, status) == 0
                ? BitConverter.ToUInt16(status, ModeOffset) & KindMask
                : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static Exception OpenFailure(string path, int error)
    {
        var message = $"\"{path}\" cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            // As the system's own reading tells them apart: by whether the folder that should hold the file is there.
            NoSuchFile when Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))) =>
                new FileNotFoundException(message, path),
            NoSuchFile or NotAFolder => new DirectoryNotFoundException(message),
            NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;

    private const int FromHere = 1;
    private const int OfTheDescriptor = 0x1000;
    private const uint KindOnly = 1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int KindMask = 0xF000;
    private const int PlainKind = 0x8000;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int FileStatus(
        SafeFileHandle descriptor,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        byte[] status
    );

    [DllImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static extern long Seek(SafeFileHandle descriptor, long offset, int whence);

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

/// <summary>What stands where a file of the player's data belongs, and cannot be one that the game wrote.</summary>
public abstract class ForeignDataFileException(string message) : IOException(message);

/// <summary>A file of the player's data that holds more than the game ever writes there.</summary>
public sealed class DataFileTooLongException(string path, int maxLength)
    : ForeignDataFileException($"\"{path}\" holds more than {maxLength} bytes, more than the game ever writes there.");

/// <summary>A pipe, a device or a folder where the game keeps a plain file.</summary>
public sealed class DataFileNotPlainException(string path)
    : ForeignDataFileException($"\"{path}\" is not a plain file, and the game writes only plain files there.");
