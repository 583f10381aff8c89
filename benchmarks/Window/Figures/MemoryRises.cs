/*
 * Polls the process's resident memory from a background thread and gathers two sets of report
 * lines: one for each marked rise above the highest figure told, one for each change of Phase.
 * Start launches the sampler; Sample reads the totals and calls Tell, which adds the collector's,
 * the C heap's and the renderer's figures to the line. The game's side only writes Phase,
 * LastScene, Renderer and the frame count, which Tell reads as they stand at that moment. Finish
 * stops the thread and then prints both sets to the error stream, so nothing is shown before it.
 */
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
    /// <summary>
    /// How far a reading must pass the last told peak to count as a rise. After one told at 100000
    /// kB, 102048 is passed over and 102049 is told.
    /// </summary>
    private const long StepKilobytes = 2048;
    private const int ToldRises = 16;
    private const double Mebibyte = 1 << 20;

    private static readonly Queue<string> Rises = new();
    private static readonly List<string> Stretches = [];
    /// <summary>
    /// Null until the first reading, so the phase already under way then gets a line too.
    /// </summary>
    private static string? _phaseTold;
    private static readonly long Began = Stopwatch.GetTimestamp();
    private static volatile bool _stopped;
    /// <summary>
    /// The resident memory at the last told rise, not the highest seen: it stays put on smaller
    /// steps, so slow growth adds up until it passes the threshold.
    /// </summary>
    private static long _peakKilobytes;
    private static Thread? _sampler;

    /// <summary>What the script is doing.</summary>
    public static volatile string Phase = "starting";

    /// <summary>The last scene that was loaded or unloaded.</summary>
    public static volatile string LastScene = "";

    /// <summary>Set on the main thread once the game runs, since the sampler must not make the module itself.</summary>
    public static volatile FrameRenderer? Renderer;

    /// <summary>
    /// Written through Interlocked by CountFrame and read from the sampler's thread, hence no plain
    /// increment.
    /// </summary>
    private static int _frame;

    public static void CountFrame() => Interlocked.Increment(ref _frame);

    /// <summary>Frames begun so far.</summary>
    public static int Frame => Volatile.Read(ref _frame);

    public static void Start()
    {
        // A background thread does not keep the process alive if the run ends without Finish.
        _sampler = new Thread(Sample) { IsBackground = true, Name = "memory rises" };
        _sampler.Start();
    }

    public static void Finish()
    {
        if (_sampler is null)
            return;
        _stopped = true;
        // The sampler is the only writer of Rises and Stretches, which have no lock, so it must
        // have ended before they are read below.
        _sampler.Join();
        Console.Error.WriteLine($"The last rises of the highest resident memory, read every {PollMilliseconds} ms:");
        foreach (var rise in Rises)
            Console.Error.WriteLine(rise);
        Console.Error.WriteLine("Resident memory as each stretch of the script began:");
        foreach (var stretch in Stretches)
            Console.Error.WriteLine(stretch);
    }

    private static void Sample()
    {
        // With "late", nothing is read until a level is played, so start-up takes no place among
        // the told rises. The peak is still 0 then, so the first reading counts as a rise. The
        // wait also watches _stopped, or Join would hang when that phase never comes.
        var late = Environment.GetEnvironmentVariable("ZENTOR_MEMORY_BREAKDOWN") == "late";
        while (late && !_stopped && Phase != "playing a level")
            Thread.Sleep(PollMilliseconds);
        while (!_stopped)
        {
            // Set anew on each pass, so a line that the kernel does not give is told as 0 and not
            // as the last reading.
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
                Rises.Enqueue(Tell(resident, anonymous, file, shared));
                // The seventeenth rise pushes out the first, which leaves those nearest the final
                // peak.
                if (Rises.Count > ToldRises)
                    Rises.Dequeue();
            }
            // Read apart from the rises, so that what a stretch leaves behind shows where the peak does not.
            if (Phase is var phase && phase != _phaseTold)
            {
                _phaseTold = phase;
                Stretches.Add(Tell(resident, anonymous, file, shared));
            }
            Thread.Sleep(PollMilliseconds);
        }
    }

    private static string Tell(long resident, long anonymous, long file, long shared)
    {
        // These figures date from the last collection, while the resident memory beside them is
        // current.
        var collector = GC.GetGCMemoryInfo();
        var heap = CHeap.Read();
        // A collection of an older generation counts for the younger ones too: 12/4/1 is twelve in
        // all, four of which reached generation 1 and one generation 2.
        var collections = $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"  {Stopwatch.GetElapsedTime(Began).TotalSeconds, 6:0.0} s, frame {_frame, 5}, {Phase}, {LastScene}: {resident / 1024.0:0.0} MiB "
                + $"(anonymous {anonymous / 1024.0:0.0}, files {file / 1024.0:0.0}, shared {shared / 1024.0:0.0}); "
                + $"collector {collector.TotalCommittedBytes / Mebibyte:0.0} committed after {collections} ({Generations(collector)}); "
                + $"C heap {heap.Arenas / Mebibyte:0.0} in arenas, {heap.Free / Mebibyte:0.0} of it free, "
                + $"{heap.Mapped / Mebibyte:0.0} mapped; rasters {(Renderer?.RasterBytes ?? 0) / Mebibyte:0.0}, "
                + $"parsed drawings {Sprites.ParsedBytes / Mebibyte:0.0}; {Arenas()}"
        );
    }

    // What each generation held after the last collection, and how much of that was free space between objects.
    private static string Generations(GCMemoryInfo collector)
    {
        string[] names = ["gen0", "gen1", "gen2", "large", "pinned"];
        var generations = collector.GenerationInfo;
        var parts = new List<string>();
        // The runtime gives the generations in the order of the names above; the smaller length
        // bounds the index for both.
        for (var index = 0; index < Math.Min(names.Length, generations.Length); index++)
        {
            var (size, free) = (generations[index].SizeAfterBytes, generations[index].FragmentationAfterBytes);
            parts.Add(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{names[index]} {size / Mebibyte:0.0}/{free / Mebibyte:0.0} free"
                )
            );
        }
        return string.Join(", ", parts);
    }

    // Each arena's size, what lies free in it and how much of that is in pieces of 64 KiB or more.
    private static unsafe string Arenas()
    {
        // Looked up at run time, so that where the C library lacks one of them the line merely
        // ends without arenas.
        if (
            !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "open_memstream", out var open)
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_info", out var info)
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "fclose", out var close)
        )
            return "";
        byte* text = null;
        nuint length = 0;
        // The stream keeps the addresses of text and length and fills them in when it is closed,
        // so both are read only after fclose. The buffer is then the caller's, to be released with
        // the C library's free.
        var stream = ((delegate* unmanaged<byte**, nuint*, nint>)open)(&text, &length);
        ((delegate* unmanaged<int, nint, int>)info)(0, stream);
        ((delegate* unmanaged<nint, int>)close)(stream);
        var xml = System.Xml.Linq.XElement.Parse(Marshal.PtrToStringUTF8((nint)text, (int)length));
        NativeMemory.Free(text);
        var parts = new List<string>();
        foreach (var heap in xml.Elements("heap"))
        {
            var size = Attribute(heap.Elements("system").First(e => (string?)e.Attribute("type") == "current"), "size");
            // Sums the heap's own totals, one for each kind of free piece; the totals for the
            // whole process lie outside the heap elements and are not counted.
            var free = heap.Elements("total").Sum(e => Attribute(e, "size"));
            var pieces = heap.Element("sizes")?.Elements().ToList() ?? [];
            // Goes by the lower bound of each size class, so a class that begins below 64 KiB is
            // left out even if it reaches above.
            var large = pieces.Where(e => Attribute(e, "from") >= 65536).Sum(e => Attribute(e, "total"));
            // Max throws on an empty list, which an arena without listed free pieces gives.
            var largest = pieces.Count == 0 ? 0 : pieces.Max(e => Attribute(e, "to"));
            parts.Add(
                $"arena {heap.Attribute("nr")?.Value} {size / Mebibyte:0.0}, {free / Mebibyte:0.0} free "
                    + $"({large / Mebibyte:0.0} in pieces of 64 KiB up, largest {largest / Mebibyte:0.00})"
            );
        }
        return string.Join("; ", parts);
    }

    /// <summary>
    /// An attribute that is missing or not a number counts as 0, so one odd element does not stop
    /// the sum.
    /// </summary>
    private static long Attribute(System.Xml.Linq.XElement element, string name) =>
        long.TryParse((string?)element.Attribute(name), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Takes what follows the colon and strips blanks and the unit: "VmRSS:   204800 kB" gives
    /// 204800.
    /// </summary>
    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
