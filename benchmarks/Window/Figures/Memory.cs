using System.Diagnostics;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>What the process holds, in megabytes of a million bytes.</summary>
internal static class Memory
{
    private const double Megabyte = 1e6;
    private const double ResidentBudget = 400;

    /// <summary>What survives a full collection.</summary>
    /// <remarks>
    /// Read from the collection itself: the total that the runtime reports counts room that the collector has set
    /// aside for new objects too, far more of it under the collector that works in segments.
    /// </remarks>
    public static double ManagedHeap
    {
        get
        {
            GC.GetTotalMemory(forceFullCollection: true);
            var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            return (collection.HeapSizeBytes - collection.FragmentedBytes) / Megabyte;
        }
    }

    public static void ReportPeak(string what)
    {
        using var process = Process.GetCurrentProcess();
        Report.Add(what, process.PeakWorkingSet64 / Megabyte, "MB", ResidentBudget);
    }
}
