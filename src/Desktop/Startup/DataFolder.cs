using System.Security.Cryptography;
using System.Text;
using static System.IO.Path;

namespace Zentor.Desktop.Startup;

/// <summary>The player's folder, held for this process alone: two copies of the game would overwrite each other's saves.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";
    private const int DeviceIdBytes = 16;

    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        Path = EnsureWritable(path);
        try
        {
            // The system drops the lock with the process, so a crash leaves nothing to clean up.
            _lock = new FileStream(Combine(Path, LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Another copy of the game is already using {Path}.");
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

    /// <summary>Outlives the folder's contents, as a phone's id outlives a reinstall; another folder is another device.</summary>
    public string DeviceId =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}|{Environment.UserName}|{Path}")),
            0,
            DeviceIdBytes
        );

    public void Dispose() => _lock.Dispose();

    private static string EnsureWritable(string path)
    {
        try
        {
            var folder = TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            File.Create(Combine(folder, GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {path} cannot be written: {problem.Message}");
        }
    }
}
