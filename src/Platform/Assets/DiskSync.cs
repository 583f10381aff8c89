using System.Runtime.InteropServices;

namespace Quorvel.Platform.Assets;

/// <summary>Asks the system to put what it holds of a file or a folder onto the disk, and waits until it has.</summary>
internal static class DiskSync
{
    private const int ReadOnly = 0;
    private const int NoSuchFile = 2;

    /// <summary>A file that is gone has nothing left to keep.</summary>
    public static void Sync(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            SyncOnWindows(path);
            return;
        }
        SyncOnUnix(path);
    }

    /// <summary>Keeps a rename in the folder; only Unix folders can be synced, and elsewhere the file's sync does it.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsWindows())
            SyncOnUnix(folder);
    }

    private static void SyncOnWindows(string path)
    {
        try
        {
            // Windows flushes a file's buffers only through a handle that may write to it.
            using var file = new FileStream(
                path,
                FileMode.Open,
                FileAccess.Write,
                FileShare.ReadWrite | FileShare.Delete
            );
            file.Flush(flushToDisk: true);
        }
        catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException) { }
    }

    private static void SyncOnUnix(string path)
    {
        var descriptor = Open(path, ReadOnly);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile)
                return;
            throw Failure("open", error);
        }
        try
        {
            if (FileSync(descriptor) != 0)
                throw Failure("fsync", Marshal.GetLastPInvokeError());
        }
        finally
        {
            Close(descriptor);
        }
    }

    private static IOException Failure(string call, int error) =>
        new($"{call} failed: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
