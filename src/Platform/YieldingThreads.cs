using System.Collections.Concurrent;

namespace Quorvel.Platform;

/// <summary>
/// A few threads, made when first wanted, each at a lower priority than the thread that made them: where one of them
/// and a thread at the usual priority want the same processor, the scheduler gives it about a tenth of the time.
/// </summary>
internal static class YieldingThreads
{
    // Enough to keep the pictures of a zoom coming, and few enough that the frame's own threads always find processors.
    private const int Count = 4;

    // Steps below the priority of the thread that starts them, of the forty on Linux from -20 to 19.
    private const int StepsLower = 10;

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
        ThreadPriorities.LowerOwn(StepsLower);
        foreach (var work in Work.GetConsumingEnumerable())
            work();
    }
}
