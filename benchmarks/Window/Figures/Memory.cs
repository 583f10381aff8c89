using System.Diagnostics;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>What the process holds, in megabytes of a million bytes.</summary>
internal static class Memory
{
    private const double Megabyte = 1e6;
    private const double ResidentBudget = 400;

    /// <summary>What survives a full collection.</summary>
    public static double ManagedHeap => GC.GetTotalMemory(forceFullCollection: true) / Megabyte;

    public static void ReportPeak(string what)
    {
        using var process = Process.GetCurrentProcess();
        Report.Add(what, process.PeakWorkingSet64 / Megabyte, "MB", ResidentBudget);
    }
}
