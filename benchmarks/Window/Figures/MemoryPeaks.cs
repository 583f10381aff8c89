using System.Diagnostics;
using System.Reflection;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_MEMORY_PEAKS set, tells on the standard error where resident memory was at its highest in each stretch
/// of the script. Unlike the breakdown, it allocates nothing as it reads, so it does not add to a peak that falls while
/// the start holds its collections back, and it costs the game next to nothing.
/// </summary>
internal static class MemoryPeaks
{
    private const int PollMilliseconds = 2;
    private const double Megabyte = 1e6;

    private static readonly Dictionary<string, Peak> Peaks = [];
    private static readonly List<string> Order = [];

    // Each stretch as it went, in order, made room for ahead so that reading adds nothing to the heap.
    private static readonly Peak[] Stretches = new Peak[4096];
    private static readonly string[] StretchPhases = new string[4096];
    private static int _stretches;
    private static readonly long Began = Stopwatch.GetTimestamp();
    private static volatile bool _stopped;
    private static Thread? _sampler;

    // What the GPU context's cache holds, read on the main thread at each frame's end, since the context is not to be
    // touched from another.
    private static long _gpuCacheBytes;
    private static GRContext? _device;

    public static bool IsOn => Environment.GetEnvironmentVariable("ZENTOR_MEMORY_PEAKS") is { Length: > 0 };

    public static void Start()
    {
        if (!IsOn)
            return;
        _sampler = new Thread(Sample) { IsBackground = true, Name = "memory peaks" };
        _sampler.Start();
    }

    /// <summary>On the main thread, as a frame ends.</summary>
    public static void FrameEnded()
    {
        if (_sampler is null)
            return;
        _device ??= typeof(FrameRenderer)
            .GetProperty("Rasters", BindingFlags.NonPublic | BindingFlags.Instance)
            ?.GetValue(FrameRenderer.Current)
            is { } rasters
            ? rasters.GetType().GetProperty("Device")?.GetValue(rasters) as GRContext
            : null;
        if (_device is null)
            return;
        _device.GetResourceCacheUsage(out _, out var bytes);
        Volatile.Write(ref _gpuCacheBytes, bytes);
    }

    public static void Finish()
    {
        if (_sampler is null)
            return;
        _stopped = true;
        _sampler.Join();
        Console.Error.WriteLine($"Most resident memory in each stretch, read every {PollMilliseconds} ms:");
        foreach (var phase in Order)
        {
            var peak = Peaks[phase];
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {peak.Resident / Megabyte, 8:0.00} MB (anonymous {peak.Anonymous / Megabyte:0.00}) at {peak.Seconds:0.00} s, frame {peak.Frame}, {phase}, {peak.Scene}; GPU cache {peak.GpuCache / Megabyte:0.0} MB, rasters {peak.Rasters / Megabyte:0.0} MB"
                )
            );
        }
        Console.Error.WriteLine("Each stretch in turn:");
        for (var i = 0; i < _stretches; i++)
        {
            var peak = Stretches[i];
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {i, 4} {peak.Resident / Megabyte, 8:0.00} MB (anonymous {peak.Anonymous / Megabyte:0.00}) at {peak.Seconds:0.00} s, frame {peak.Frame}, {StretchPhases[i]}, {peak.Scene}; GPU cache {peak.GpuCache / Megabyte:0.0} MB, rasters {peak.Rasters / Megabyte:0.0} MB"
                )
            );
        }
    }

    private static void Sample()
    {
        var page = Environment.SystemPageSize;
        var buffer = new byte[256];
        using var statm = File.OpenHandle("/proc/self/statm");
        while (!_stopped)
        {
            var read = RandomAccess.Read(statm, buffer, 0);
            var at = 0;
            _ = Number(buffer, read, ref at);
            var resident = Number(buffer, read, ref at);
            var shared = Number(buffer, read, ref at);
            var phase = MemoryRises.Phase;
            var bytes = resident * page;
            if (!Peaks.TryGetValue(phase, out var peak))
                Order.Add(phase);
            if (bytes > peak.Resident)
                Peaks[phase] = new Peak(
                    bytes,
                    (resident - shared) * page,
                    Stopwatch.GetElapsedTime(Began).TotalSeconds,
                    MemoryRises.Frame,
                    MemoryRises.LastScene,
                    Volatile.Read(ref _gpuCacheBytes),
                    MemoryRises.Renderer?.RasterBytes ?? 0
                );
            if (_stretches == 0 || !ReferenceEquals(StretchPhases[_stretches - 1], phase))
            {
                if (_stretches < Stretches.Length)
                    (StretchPhases[_stretches], Stretches[_stretches++]) = (phase, default);
            }
            ref var stretch = ref Stretches[_stretches - 1];
            if (bytes > stretch.Resident)
                stretch = new Peak(
                    bytes,
                    (resident - shared) * page,
                    Stopwatch.GetElapsedTime(Began).TotalSeconds,
                    MemoryRises.Frame,
                    MemoryRises.LastScene,
                    Volatile.Read(ref _gpuCacheBytes),
                    MemoryRises.Renderer?.RasterBytes ?? 0
                );
            Thread.Sleep(PollMilliseconds);
        }
    }

    // The next of the numbers that the file lists, in pages.
    private static long Number(byte[] text, int length, ref int at)
    {
        while (at < length && text[at] == ' ')
            at++;
        var value = 0L;
        for (; at < length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
            value = value * 10 + text[at] - '0';
        return value;
    }

    private readonly record struct Peak(
        long Resident,
        long Anonymous,
        double Seconds,
        int Frame,
        string Scene,
        long GpuCache,
        long Rasters
    );
}
