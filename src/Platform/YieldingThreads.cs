using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// A few threads, made when first wanted, each at a lower priority than the thread that made them: where one of them
/// and a thread at the usual priority want the same processor, the scheduler gives it about a tenth of the time.
/// </summary>
internal static partial class YieldingThreads
{
    // Enough to keep the pictures of a zoom coming, and few enough that the frame's own threads always find processors.
    private const int Count = 4;

    // Steps below the priority of the thread that starts them, of the forty on Linux from -20 to 19.
    private const int StepsLower = 10;
    private const int Lowest = 19;

    // PRIO_PROCESS, which on Linux names one thread by its id.
    private const int OneThread = 0;

    private static readonly BlockingCollection<Action> Work = [];
    private static readonly Lazy<bool> Started = new(Start);

    public static void Post(Action work)
    {
        _ = Started.Value;
        Work.Add(work);
    }

    private static bool Start()
    {
        for (var i = 0; i < Math.Min(Count, Environment.ProcessorCount); i++)
            new Thread(Serve) { IsBackground = true, Name = "Yielding worker" }.Start();
        return true;
    }

    private static void Serve()
    {
        LowerOwnPriority();
        foreach (var work in Work.GetConsumingEnumerable())
            work();
    }

    // Only Linux sets a priority for each thread of a process; elsewhere the threads run as the pool's do.
    private static void LowerOwnPriority()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            var thread = GetThreadId();
            // A new thread starts at the priority of the one that made it; -1 is a priority too, so errors are told
            // apart by the error number.
            Marshal.SetLastPInvokeError(0);
            var own = GetPriority(OneThread, thread);
            if (own == -1 && Marshal.GetLastPInvokeError() != 0)
                own = 0;
            if (SetPriority(OneThread, thread, Math.Min(Lowest, own + StepsLower)) != 0)
                EngineLog.Info($"A background thread kept its priority: error {Marshal.GetLastPInvokeError()}.");
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Info($"A background thread kept its priority: {exception.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "getpriority", SetLastError = true)]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
