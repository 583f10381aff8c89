using System.Security.Cryptography;
using System.Text;
using Quorvel.Platform.Assets;
using static System.IO.Path;

namespace Zentor.Desktop.Startup;

/// <summary>
/// The player's folder, held for this process alone: two copies of the game would overwrite each other's saves. A
/// folder that cannot be held or written is still read, so that the game plays what it can without saving.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";
    private const int DeviceIdBytes = 16;

    // What opening a file that another process has locked fails with.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private readonly FileStream? _lock;

    /// <exception cref="StartupException">Another copy holds the folder, or the path is not one.</exception>
    public DataFolder(string path)
    {
        try
        {
            Path = TrimEndingDirectorySeparator(GetFullPath(path));
        }
        catch (Exception problem) when (problem is ArgumentException or NotSupportedException or IOException)
        {
            throw new StartupException($"The data folder {path} is not a path: {problem.Message}");
        }

        var lockPath = Combine(Path, LockName);
        try
        {
            Directory.CreateDirectory(Path);
            // A pipe in the lock's place would hold the start, deaf to a quit, until something wrote to it.
            DataFile.RequirePlainOrNothing(lockPath);
            // The system drops the lock with the process, so a crash leaves nothing to clean up.
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            File.Create(Combine(Path, GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        // Only a copy that holds the lock refuses it so; a lock that is a broken link, a folder or a pipe takes
        // the path below.
        catch (IOException problem) when (_lock is null && IsHeldByAnother(problem))
        {
            throw new StartupException(
                $"Another copy of the game is already using {Path}.",
                "startup/another_copy",
                Path
            );
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Problem = _lock is null
                ? $"Progress will not be saved: this copy of the game cannot hold the data folder {Path} ({problem.Message}), so it reads what is there and writes nothing."
                : $"Progress will not be saved: the data folder {Path} cannot be written ({problem.Message}).";
        }
    }

    public static string DefaultPath =>
        Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "zentor"
        );

    public string Path { get; }

    /// <summary>Whether this copy holds the folder. One that does not must write nothing there: another copy may.</summary>
    public bool IsHeld => _lock is not null;

    /// <summary>Why progress will not be saved, or null while nothing stands in the way.</summary>
    public string? Problem { get; }

    /// <summary>Outlives the folder's contents, as a phone's id outlives a reinstall; another folder is another device.</summary>
    public string DeviceId =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}|{Environment.UserName}|{Path}")),
            0,
            DeviceIdBytes
        );

    public void Dispose() => _lock?.Dispose();

    private static bool IsHeldByAnother(IOException problem) =>
        problem.HResult
        == (
            OperatingSystem.IsWindows() ? SharingViolation
            : OperatingSystem.IsLinux() ? LinuxWouldBlock
            : BsdWouldBlock
        );
}
