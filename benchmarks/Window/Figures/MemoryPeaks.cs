using System.Diagnostics;
using System.Reflection;
using System.Runtime;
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

    private const int MostStretches = 4096;

    // Made only when asked, so that with the switch off the benchmark holds nothing more than before.
    private static Dictionary<string, Peak> _peaks = null!;
    private static List<string> _order = null!;

    // Each stretch as it went, in order, made room for ahead so that reading adds nothing to the heap.
    private static Peak[] _stretchPeaks = null!;
    private static string[] _stretchPhases = null!;
    private static int _stretches;
    private static readonly long Began = Stopwatch.GetTimestamp();
    private static volatile bool _stopped;
    private static Thread? _sampler;
    private static string? _failure;

    // What the GPU context's cache holds, read on the main thread at each frame's end, since the context is not to be
    // touched from another. The context is read through the renderer's own property at each frame, looked up once.
    private static long _gpuCacheBytes;
    private static Func<GRContext?>? _device;
    private static bool _lookedForDevice;

    public static bool IsOn => Environment.GetEnvironmentVariable("ZENTOR_MEMORY_PEAKS") is { Length: > 0 };

    // With ZENTOR_MEMORY_PEAKS=gpu, what the GPU context holds, by kind, is read on the main thread in the frame after
    // each new highest of the whole run that is a step above the one read last. It allocates, so it is not the default.
    private const long GpuStepBytes = 1_000_000;
    private static readonly bool TellsGpu = Environment.GetEnvironmentVariable("ZENTOR_MEMORY_PEAKS") == "gpu";
    private static long _highest;
    private static long _gpuToldAt;
    private static volatile bool _gpuWanted;
    private static string? _gpuAtHighest;

    public static void Start()
    {
        if (!IsOn)
            return;
        (_peaks, _order) = ([], []);
        (_stretchPeaks, _stretchPhases) = (new Peak[MostStretches], new string[MostStretches]);
        _sampler = new Thread(Sample) { IsBackground = true, Name = "memory peaks" };
        _sampler.Start();
    }

    /// <summary>On the main thread, as a frame ends.</summary>
    public static void FrameEnded()
    {
        if (_sampler is null)
            return;
        if (!_lookedForDevice && FrameRenderer.Current is { } renderer)
        {
            _lookedForDevice = true;
            var rasters = typeof(FrameRenderer)
                .GetProperty("Rasters", BindingFlags.NonPublic | BindingFlags.Instance)
                ?.GetValue(renderer);
            _device = rasters?.GetType().GetProperty("Device")?.GetMethod?.CreateDelegate<Func<GRContext?>>(rasters);
        }
        // On the CPU there is no context, and nothing to read.
        if (_device?.Invoke() is not { } device)
            return;
        device.GetResourceCacheUsage(out _, out var bytes);
        Volatile.Write(ref _gpuCacheBytes, bytes);
        if (_gpuWanted)
        {
            _gpuWanted = false;
            _gpuAtHighest = FormattableString.Invariant(
                $"{Volatile.Read(ref _highest) / Megabyte:0.00} MB at frame {MemoryRises.Frame}, {MemoryRises.Phase}: {GpuHoldings.Of(device)}"
            );
        }
    }

    public static void Finish()
    {
        if (_sampler is null)
            return;
        _stopped = true;
        _sampler.Join();
        if (_failure is not null)
            Console.Error.WriteLine(
                $"Resident memory could no longer be read, so what follows stops there: {_failure}"
            );
        Console.Error.WriteLine($"Most resident memory in each stretch, read every {PollMilliseconds} ms:");
        foreach (var phase in _order)
        {
            var peak = _peaks[phase];
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {peak.Resident / Megabyte, 8:0.00} MB (anonymous {peak.Anonymous / Megabyte:0.00}) at {peak.Seconds:0.00} s, frame {peak.Frame}, {phase}, {peak.Scene}; GPU cache {peak.GpuCache / Megabyte:0.0} MB, rasters {peak.Rasters / Megabyte:0.0} MB, {peak.Compiled} methods compiled{peak.Draws}"
                )
            );
        }
        if (_gpuAtHighest is not null)
            Console.Error.WriteLine($"What the GPU context held in the frame after the highest: {_gpuAtHighest}");
        Console.Error.WriteLine("Each stretch in turn:");
        for (var i = 0; i < _stretches; i++)
        {
            var peak = _stretchPeaks[i];
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {i, 4} {peak.Resident / Megabyte, 8:0.00} MB (anonymous {peak.Anonymous / Megabyte:0.00}) at {peak.Seconds:0.00} s, frame {peak.Frame}, {_stretchPhases[i]}, {peak.Scene}; GPU cache {peak.GpuCache / Megabyte:0.0} MB, rasters {peak.Rasters / Megabyte:0.0} MB, {peak.Compiled} methods compiled{peak.Draws}"
                )
            );
        }
        if (_stretches == MostStretches)
            Console.Error.WriteLine($"  (the last holds every stretch after the first {MostStretches - 1})");
    }

    // A reading that fails ends the sampling, not the benchmark: the thread is the process's own, and an exception
    // left to it would take the run down.
    private static void Sample()
    {
        try
        {
            SampleUntilStopped();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _failure = error.Message;
        }
    }

    private static void SampleUntilStopped()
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
            var reading = new Peak(
                bytes,
                (resident - shared) * page,
                Stopwatch.GetElapsedTime(Began).TotalSeconds,
                MemoryRises.Frame,
                MemoryRises.LastScene,
                Volatile.Read(ref _gpuCacheBytes),
                MemoryRises.Renderer?.RasterBytes ?? 0,
                JitInfo.GetCompiledMethodCount(),
                DriverCalls.InFrame,
                DriverCalls.LastFrame
            );
            if (!_peaks.TryGetValue(phase, out var peak))
                _order.Add(phase);
            if (bytes > peak.Resident)
                _peaks[phase] = reading;
            if (_stretches == 0 || !ReferenceEquals(_stretchPhases[_stretches - 1], phase))
            {
                if (_stretches < MostStretches)
                    (_stretchPhases[_stretches], _stretchPeaks[_stretches++]) = (phase, default);
            }
            ref var stretch = ref _stretchPeaks[_stretches - 1];
            if (bytes > stretch.Resident)
                stretch = reading;
            if (bytes > _highest)
            {
                Volatile.Write(ref _highest, bytes);
                if (TellsGpu && bytes >= _gpuToldAt + GpuStepBytes)
                    (_gpuToldAt, _gpuWanted) = (bytes, true);
            }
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
        long Rasters,
        long Compiled,
        (int Draws, int Switches) DrawsInFrame,
        (int Draws, int Switches) DrawsBefore
    )
    {
        // With ZENTOR_DRIVER_CALLS, what the driver was asked to draw in the frame then drawn and in the one before.
        public string Draws =>
            DriverCalls.IsOn
                ? FormattableString.Invariant(
                    $"; draws {DrawsInFrame.Draws} ({DrawsInFrame.Switches} after a change of texture), {DrawsBefore.Draws} ({DrawsBefore.Switches}) in the frame before"
                )
                : "";
    }
}

/// <summary>What a GPU context's resources hold, by kind and by what they serve, largest first.</summary>
internal sealed class GpuHoldings : SKTraceMemoryDump
{
    private readonly Dictionary<string, (long Bytes, string Type, string Category)> _resources = [];

    private GpuHoldings()
        : base(detailedDump: false, dumpWrappedObjects: true) { }

    public static string Of(GRContext device)
    {
        using var holdings = new GpuHoldings();
        device.DumpMemoryStatistics(holdings);
        var kinds = holdings
            ._resources.Values.GroupBy(resource => $"{resource.Category} {resource.Type}".Trim())
            .Select(kind => (Name: kind.Key, Count: kind.Count(), Bytes: kind.Sum(resource => resource.Bytes)))
            .OrderByDescending(kind => kind.Bytes);
        return string.Join(
            ", ",
            kinds.Select(kind => FormattableString.Invariant($"{kind.Name} x{kind.Count} {kind.Bytes / 1e6:0.0} MB"))
        );
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName != "size" || units != "bytes")
            return;
        var resource = _resources.GetValueOrDefault(dumpName, (0, "", ""));
        _resources[dumpName] = resource with { Bytes = (long)value };
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        var resource = _resources.GetValueOrDefault(dumpName, (0, "", ""));
        _resources[dumpName] = valueName switch
        {
            "type" => resource with { Type = value },
            "category" => resource with { Category = value },
            _ => resource,
        };
    }
}
