using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// A few threads, each some steps below the priority of the process's main thread: where one of them and a thread of
/// the main thread's priority want the same processor, the scheduler gives the lower one about a fifth less time for
/// each step, so that two steps give it about two thirds of the other's share and ten steps about a tenth.
/// </summary>
/// <remarks>
/// The steps are counted from the main thread rather than from the thread that starts them, since a thread starts at
/// the priority of the one that made it. A thread may lower its own priority but not raise it again, so all sets of
/// lowered threads are started together, from a thread that none of them made.
/// </remarks>
internal sealed partial class LoweredThreads(string name, int count, int stepsLower)
{
    // Of the forty steps on Linux, from -20 to 19.
    private const int Lowest = 19;

    // PRIO_PROCESS, which on Linux names one thread by its id; the main thread's id is the process's.
    private const int OneThread = 0;

    private readonly BlockingCollection<Action> _work = [];

    /// <summary>The priority that these threads take below a main thread of this priority.</summary>
    public int PriorityBelow(int main) => Math.Min(Lowest, Math.Max(main, main + stepsLower));

    /// <summary>Hands the work to the first of the threads to be free; they must have been started.</summary>
    public void Post(Action work) => _work.Add(work);

    public void Start()
    {
        for (var i = 0; i < Math.Min(count, Environment.ProcessorCount); i++)
            new Thread(Serve) { IsBackground = true, Name = name }.Start();
    }

    private void Serve()
    {
        LowerOwnPriority();
        foreach (var work in _work.GetConsumingEnumerable())
            work();
    }

    // Only Linux sets a priority for each thread of a process; elsewhere the threads run as the pool's do.
    private void LowerOwnPriority()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // -1 is a priority too, so errors are told apart by the error number; a main thread whose priority cannot
            // be read is taken to have the usual one.
            Marshal.SetLastPInvokeError(0);
            var main = GetPriority(OneThread, Environment.ProcessId);
            if (main == -1 && Marshal.GetLastPInvokeError() != 0)
                main = 0;
            if (SetPriority(OneThread, GetThreadId(), PriorityBelow(main)) != 0)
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
