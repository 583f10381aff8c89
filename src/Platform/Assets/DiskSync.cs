using System.Runtime.InteropServices;

namespace Quorvel.Platform.Assets;

/// <summary>
/// Asks the system to put what it holds of a file or a folder onto the disk, and waits until it has; and holds on to a
/// file that is about to be replaced, so that its space is freed when the holder chooses.
/// </summary>
internal static class DiskSync
{
    internal const int ReadOnly = 0;
    private const int NoSuchFile = 2;

    /// <summary>Keeps a program that the game starts from inheriting the file, and with it the file's space.</summary>
    internal static readonly int ClosedOnStart =
        OperatingSystem.IsMacOS() ? 0x0100_0000
        : OperatingSystem.IsLinux() ? 0x0008_0000
        : 0;

    /// <summary>Opens whatever stands at the path at once, even a pipe that nothing writes to.</summary>
    internal static readonly int WithoutWaiting =
        OperatingSystem.IsMacOS() ? 0x0004
        : OperatingSystem.IsLinux() ? 0x0800
        : 0;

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

    /// <summary>
    /// Keeps the file open as it is now, so that when another is renamed over it the system frees its space only once
    /// the hold is let go, rather than within the rename. Null where there is no such file, and on Windows, where a
    /// file held open cannot be replaced.
    /// </summary>
    public static IDisposable? Hold(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var descriptor = Open(path, ReadOnly | ClosedOnStart | WithoutWaiting);
        return descriptor < 0 ? null : new HeldFile(descriptor);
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
        var descriptor = Open(path, ReadOnly | ClosedOnStart);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile)
                return;
            throw Failure("open", error);
        }
        SyncAndClose(descriptor, FileSync, Close);
    }

    /// <summary>
    /// Syncs through the descriptor and closes it, whatever the sync came to. A close that fails after a sync that took
    /// is a failure too: a system may tell only there that the file's contents did not all reach the disk. When both
    /// fail, the sync's error is the one told, as the close's is most likely the same fault again.
    /// </summary>
    internal static void SyncAndClose(int descriptor, Func<int, int> fileSync, Func<int, int> close)
    {
        IOException? failure = null;
        try
        {
            if (fileSync(descriptor) != 0)
                failure = Failure("fsync", Marshal.GetLastPInvokeError());
        }
        finally
        {
            if (close(descriptor) != 0)
                failure ??= Failure("close", Marshal.GetLastPInvokeError());
        }
        if (failure is not null)
            throw failure;
    }

    private sealed class HeldFile(int descriptor) : IDisposable
    {
        private int _descriptor = descriptor;

        public void Dispose()
        {
            // Nothing was written through this descriptor, so its close has nothing to lose.
            if (Interlocked.Exchange(ref _descriptor, -1) is >= 0 and var open)
                _ = Close(open);
        }
    }

    private static IOException Failure(string call, int error) =>
        new($"{call} failed: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    internal static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
