using Quorvel.Platform;

namespace Zentor.Desktop.Windowing;

/// <summary>
/// The software OpenGL driver fills each frame on threads of its own, one for each processor that the game may run on,
/// and the fill of one frame goes on while the game's thread updates the next. At the same priority the scheduler shares
/// a processor between the game's thread and a filling one, so on a busy machine an update of half a millisecond's work
/// took two on the clock. A few steps lower, the filling threads give the game's thread its processor as soon as it
/// wants it, and still have every processor that it leaves, which is all of them while it waits for the fill. A driver
/// that fills on a graphics card has no such threads, and nothing changes.
/// </summary>
internal static class DriverThreads
{
    /// <summary>How the driver names its filling threads, numbered from 0.</summary>
    internal const string FillPrefix = "llvmpipe-";

    /// <summary>Steps of priority below their own, of the forty.</summary>
    internal const int StepsLower = 3;

    /// <summary>Lowers the driver's filling threads that the process has now, once its context is made.</summary>
    /// <returns>How many were lowered.</returns>
    public static int LowerFill()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        var lowered = 0;
        foreach (var (thread, name) in Threads())
        {
            if (name.StartsWith(FillPrefix, StringComparison.Ordinal) && ThreadPriorities.Lower(thread, StepsLower))
                lowered++;
        }
        if (lowered > 0)
            EngineLog.Info($"The driver's {lowered} filling threads run {StepsLower} steps below the game's.");
        return lowered;
    }

    // The process's threads by their ids, with the names they gave themselves; a thread that ends as it is read is passed by.
    private static IEnumerable<(int Thread, string Name)> Threads()
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string name;
            try
            {
                name = File.ReadAllText(Path.Combine(folder, "comm")).TrimEnd('\n');
            }
            catch (IOException)
            {
                continue;
            }
            if (int.TryParse(Path.GetFileName(folder), out var thread))
                yield return (thread, name);
        }
    }
}
