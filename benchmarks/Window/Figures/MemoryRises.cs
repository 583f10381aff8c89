using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Quorvel.Platform.Rendering;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// Part of the memory breakdown. A peak of a few frames escapes a reading of every mapping, so this reads only the
/// totals, every 2 ms, and tells the last rises of the highest resident memory with what each heap held then and what
/// the script was doing.
/// </summary>
internal static class MemoryRises
{
    private const int PollMilliseconds = 2;
    private const long StepKilobytes = 2048;
    private const int ToldRises = 16;
    private const double Mebibyte = 1 << 20;

    private static readonly Queue<string> Rises = new();
    private static readonly long Began = Stopwatch.GetTimestamp();
    private static volatile bool _stopped;
    private static long _peakKilobytes;
    private static Thread? _sampler;

    /// <summary>What the script is doing.</summary>
    public static volatile string Phase = "starting";

    /// <summary>Set on the main thread once the game runs, since the sampler must not make the module itself.</summary>
    public static volatile FrameRenderer? Renderer;

    private static int _frame;

    public static void CountFrame() => Interlocked.Increment(ref _frame);

    public static void Start()
    {
        _sampler = new Thread(Sample) { IsBackground = true, Name = "memory rises" };
        _sampler.Start();
    }

    public static void Finish()
    {
        if (_sampler is null)
            return;
        _stopped = true;
        _sampler.Join();
        Console.Error.WriteLine($"The last rises of the highest resident memory, read every {PollMilliseconds} ms:");
        foreach (var rise in Rises)
            Console.Error.WriteLine(rise);
    }

    private static void Sample()
    {
        while (!_stopped)
        {
            var (resident, anonymous, file, shared) = (0L, 0L, 0L, 0L);
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    resident = Kilobytes(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                    anonymous = Kilobytes(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                    file = Kilobytes(line);
                else if (line.StartsWith("RssShmem:", StringComparison.Ordinal))
                    shared = Kilobytes(line);
            }
            if (resident > _peakKilobytes + StepKilobytes)
            {
                _peakKilobytes = resident;
                Tell(resident, anonymous, file, shared);
            }
            Thread.Sleep(PollMilliseconds);
        }
    }

    private static void Tell(long resident, long anonymous, long file, long shared)
    {
        var collector = GC.GetGCMemoryInfo();
        var heap = CHeap();
        var collections = $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}";
        Rises.Enqueue(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  {Stopwatch.GetElapsedTime(Began).TotalSeconds, 6:0.0} s, frame {_frame, 5}, {Phase}: {resident / 1024.0:0.0} MiB "
                    + $"(anonymous {anonymous / 1024.0:0.0}, files {file / 1024.0:0.0}, shared {shared / 1024.0:0.0}); "
                    + $"collector {collector.TotalCommittedBytes / Mebibyte:0.0} committed after {collections}; "
                    + $"C heap {heap.Arenas / Mebibyte:0.0} in arenas, {heap.Free / Mebibyte:0.0} of it free, "
                    + $"{heap.Mapped / Mebibyte:0.0} mapped; rasters {(Renderer?.RasterBytes ?? 0) / Mebibyte:0.0}"
            )
        );
        if (Rises.Count > ToldRises)
            Rises.Dequeue();
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);

    // The counts that glibc's mallinfo2 returns, in its order.
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct MallocInfo(
        nuint Arenas,
        nuint FreeChunks,
        nuint FastChunks,
        nuint MappedChunks,
        nuint Mapped,
        nuint Unused,
        nuint FreeInFastChunks,
        nuint InUse,
        nuint Free,
        nuint Trimmable
    );

    private static unsafe MallocInfo CHeap() =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var address)
            ? ((delegate* unmanaged<MallocInfo>)address)()
            : default;
}
