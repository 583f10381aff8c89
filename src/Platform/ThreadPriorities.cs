using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// Lowers the priority of one thread of the process, where the system keeps a priority for each thread and lets a
/// process lower its own without privileges, as Linux does: forty steps from -20, the highest, to 19. Elsewhere nothing
/// changes. Raising a thread again takes privileges, so a thread lowered stays lowered.
/// </summary>
public static partial class ThreadPriorities
{
    /// <summary>The lowest priority, on Linux.</summary>
    public const int Lowest = 19;

    // PRIO_PROCESS, which on Linux names one thread by its id.
    private const int OneThread = 0;

    /// <summary>The calling thread's id as the system knows it, or 0 where threads have none of their own.</summary>
    public static int CurrentThreadId => OperatingSystem.IsLinux() ? GetThreadId() : 0;

    /// <summary>The thread's priority, or null where it cannot be read.</summary>
    public static int? Of(int thread)
    {
        if (!OperatingSystem.IsLinux() || thread <= 0)
            return null;
        // -1 is a priority too, so a failure is told by the error number.
        Marshal.SetLastPInvokeError(0);
        var priority = GetPriority(OneThread, thread);
        return priority == -1 && Marshal.GetLastPInvokeError() != 0 ? null : priority;
    }

    /// <summary>
    /// Lowers the thread by so many steps from its priority now, no lower than <see cref="Lowest"/>; the log says why
    /// where the system refuses.
    /// </summary>
    /// <returns>Whether the thread now runs at the priority asked for.</returns>
    public static bool Lower(int thread, int steps)
    {
        if (!OperatingSystem.IsLinux() || thread <= 0)
            return false;
        try
        {
            var own = Of(thread) ?? 0;
            if (SetPriority(OneThread, thread, Math.Min(Lowest, own + steps)) == 0)
                return true;
            EngineLog.Info($"A thread kept its priority: error {Marshal.GetLastPInvokeError()}.");
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Info($"A thread kept its priority: {exception.Message}");
        }
        return false;
    }

    /// <summary>As <see cref="Lower"/>, for the calling thread.</summary>
    public static bool LowerOwn(int steps) => Lower(CurrentThreadId, steps);

    [LibraryImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "getpriority", SetLastError = true)]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
