using Microsoft.Win32.SafeHandles;

namespace Quorvel.Platform.Audio;

/// <summary>
/// Where long sounds are packed to files of their own instead of memory, so that only the piece that a voice plays
/// from is held. A file leaves the folder as soon as it is open, and so goes with the process, however that ends.
/// </summary>
/// <remarks>A folder that refuses a file is told once in the log; the sound is then held in memory, as a short one is.</remarks>
public sealed class WaveformFolder(string path)
{
    private int _hasRefused;
    private int _isSwept;

    public string Path => path;

    /// <summary>A new, empty file open for reading and writing, or none if the folder refuses it.</summary>
    internal SafeFileHandle? TryCreate()
    {
        try
        {
            Directory.CreateDirectory(path);
            if (Interlocked.Exchange(ref _isSwept, 1) == 0)
                Sweep();
            var name = System.IO.Path.Combine(path, System.IO.Path.GetRandomFileName());
            // Windows keeps the name until the last handle goes; elsewhere the open file outlives its name.
            var file = File.OpenHandle(
                name,
                FileMode.CreateNew,
                FileAccess.ReadWrite,
                FileShare.Delete,
                OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None
            );
            if (!OperatingSystem.IsWindows())
                File.Delete(name);
            return file;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Refused(problem);
            return null;
        }
    }

    /// <summary>Deletes what a process killed between making a file and letting go of its name left behind.</summary>
    /// <remarks>The game holds its data folder alone, so no other copy is using a file here.</remarks>
    private void Sweep()
    {
        foreach (var left in Directory.EnumerateFiles(path))
            File.Delete(left);
    }

    internal void Refused(Exception problem)
    {
        if (Interlocked.Exchange(ref _hasRefused, 1) == 0)
            EngineLog.Warning($"Long sounds are held in memory: {path} takes no file of them ({problem.Message}).");
    }
}
