using System.Security.Cryptography;
using System.Text;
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
            // The system drops the lock with the process, so a crash leaves nothing to clean up.
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            File.Create(Combine(Path, GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        // The lock is there and open to this user, so what refused it is a copy that holds it.
        catch (IOException) when (_lock is null && File.Exists(lockPath))
        {
            throw new StartupException($"Another copy of the game is already using {Path}.");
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
}
