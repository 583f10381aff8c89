/*
 * Samples the process's resident size on a background thread and, each time it climbs more than a
 * step above the last mark, builds a full text report from the kernel's list of mappings. Only the
 * newest report is kept, and it is printed at the end, so nothing is written while the game runs.
 * Named mappings are sorted by their name alone, while anonymous ones are first joined with their
 * neighbours, because their kind is judged from size, permissions and what lies beside them. The
 * start must come before the finish, which stops the thread, waits for it and only then reads its
 * report.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_MEMORY_BREAKDOWN set, watches resident memory from a thread of its own and, at its highest, tells what
/// the process's mappings held, on the standard error. It reads what the system reports, so it costs the game nothing
/// but the reading.
/// </summary>
internal static class MemoryBreakdown
{
    private const int PollMilliseconds = 25;
    /// <summary>
    /// The growth that a new report needs, so that a slow climb does not set one off at each poll:
    /// after a mark of 300,000 kB the next is built at 301,025 kB or more.
    /// </summary>
    private const long StepKilobytes = 1024;
    private const int ListedMappings = 14;

    /// <summary>
    /// Written by the watcher alone and read by Finish only after the join, which is why it needs
    /// no lock and is not volatile.
    /// </summary>
    private static string? _atPeak;
    private static long _peakKilobytes;
    private static volatile bool _stopped;
    private static Thread? _watcher;

    public static bool IsOn => Environment.GetEnvironmentVariable("ZENTOR_MEMORY_BREAKDOWN") is { Length: > 0 };

    public static void Start()
    {
        if (!IsOn)
            return;
        _watcher = new Thread(Watch) { IsBackground = true, Name = "memory breakdown" };
        _watcher.Start();
        MemoryRises.Start();
    }

    /// <summary>
    /// Does nothing when Start made no thread. If no report was ever built, as when "late" is set
    /// and the level's phase never comes, only an empty line is printed for it.
    /// </summary>
    public static void Finish()
    {
        if (_watcher is null)
            return;
        _stopped = true;
        _watcher.Join();
        Console.Error.WriteLine(_atPeak);
        MemoryRises.Finish();
    }

    private static void Watch()
    {
        // "late" looks only once a level has been played, past the start, whose collections are held back and would
        // keep all that the breakdown's own readings allocate.
        var late = Environment.GetEnvironmentVariable("ZENTOR_MEMORY_BREAKDOWN") == "late";
        // The stop flag is tested here too, or the join in Finish would wait for ever when that
        // phase never comes.
        while (late && !_stopped && MemoryRises.Phase != "playing a level")
            Thread.Sleep(PollMilliseconds);
        while (!_stopped)
        {
            var resident = ResidentKilobytes();
            if (resident > _peakKilobytes + StepKilobytes)
            {
                _atPeak = Describe(resident);
                // Read again instead of taken from the earlier reading, so that what Describe
                // itself allocated is part of the new mark and does not set off another report by
                // itself.
                _peakKilobytes = ResidentKilobytes();
            }
            Thread.Sleep(PollMilliseconds);
        }
    }

    private static long ResidentKilobytes()
    {
        // The line's label takes six characters and its unit is cut off the end, so "VmRSS:
        // 412344 kB" gives 412344. Without such a line the result is 0, which never passes the
        // mark.
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        return 0;
    }

    private static string Describe(long resident)
    {
        var kinds = new Dictionary<string, long>();
        long lazyFree = 0;
        var anonymous = new List<Mapping>();
        // Carried from a mapping's header line to the field lines below it, since an Rss line does
        // not say which mapping it belongs to.
        var (name, perms, start, end) = ("", "", 0UL, 0UL);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A header opens with an address range such as 7f1200000000-7f1204000000, while a
            // field's label ends in a colon.
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                var range = fields[0].Split('-');
                (start, end) = (
                    ulong.Parse(range[0], NumberStyles.HexNumber),
                    ulong.Parse(range[1], NumberStyles.HexNumber)
                );
                perms = fields[1];
                // Five fields come before the name, so a header with only five is an anonymous
                // mapping. A path with spaces was split as well and is joined again.
                name = fields.Length > 5 ? string.Join(' ', fields[5..]) : "";
            }
            else if (fields[0] == "LazyFree:")
                lazyFree += long.Parse(fields[1], CultureInfo.InvariantCulture);
            else if (fields[0] == "Rss:")
            {
                var rss = long.Parse(fields[1], CultureInfo.InvariantCulture);
                if (name.Length == 0)
                    anonymous.Add(new Mapping(start, end, perms, rss));
                else
                {
                    var kind = KindOf(name);
                    kinds[kind] = kinds.GetValueOrDefault(kind) + rss;
                }
            }
        }

        // Neighbouring anonymous mappings were mostly reserved as one and committed in parts.
        var runs = new List<List<Mapping>>();
        foreach (var mapping in anonymous)
        {
            // Relies on the system listing mappings by rising address. A gap or a named mapping in
            // between leaves the two addresses unequal and starts a new run.
            if (runs.Count > 0 && runs[^1][^1].End == mapping.Start)
                runs[^1].Add(mapping);
            else
                runs.Add([mapping]);
        }
        var listed = new List<(long Rss, string What)>();
        foreach (var run in runs)
        {
            var size = run[^1].End - run[0].Start;
            for (var part = 0; part < run.Count; part++)
            {
                var kind = AnonymousKindOf(run, part, size);
                kinds[kind] = kinds.GetValueOrDefault(kind) + run[part].Rss;
                listed.Add(
                    (
                        run[part].Rss,
                        $"{(run[part].End - run[part].Start) / 1048576.0, 10:0.0} MiB {run[part].Perms}, {kind}"
                    )
                );
            }
        }
        // Numbers at the end of a name are cut so that numbered threads of one pool share a group.
        // The names are read only when the text below goes through the groups.
        var threads = Directory
            .GetDirectories("/proc/self/task")
            .Select(ThreadName)
            .OfType<string>()
            .GroupBy(thread => thread.TrimEnd("0123456789".ToCharArray()))
            .OrderByDescending(group => group.Count());

        // These figures date from the last collection; none is forced here.
        var gc = GC.GetGCMemoryInfo();
        var text = new StringBuilder($"Resident at its highest: {resident / 1024.0:0.0} MiB\n");
        const long SmallFile = 512;
        // Made into a list before the entries are removed, as its count and sum are still needed
        // afterwards. Files of 300 and 200 kB become one entry of 500 kB.
        var smallFiles = kinds.Where(pair => pair.Key.StartsWith("file: ") && pair.Value < SmallFile).ToList();
        foreach (var (kind, _) in smallFiles)
            kinds.Remove(kind);
        kinds[$"{smallFiles.Count} more files, each under 0.5 MiB"] = smallFiles.Sum(pair => pair.Value);
        foreach (var (kind, kilobytes) in kinds.OrderByDescending(pair => pair.Value))
            text.Append(CultureInfo.InvariantCulture, $"  {kind, -52} {kilobytes / 1024.0, 8:0.0} MiB\n");
        text.Append(
            CultureInfo.InvariantCulture,
            $"  managed heap: {gc.HeapSizeBytes / 1048576.0:0.0} MiB in use, {gc.TotalCommittedBytes / 1048576.0:0.0} MiB committed, "
                + $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections, {Environment.ProcessorCount} cores\n"
        );
        var generations = gc
            .GenerationInfo.ToArray()
            .Select(
                (generation, index) =>
                    FormattableString.Invariant(
                        $"{index} {generation.SizeAfterBytes / 1048576.0:0.0}/{generation.FragmentationAfterBytes / 1048576.0:0.0}"
                    )
            );
        // Pages handed back lazily still count as resident until the system wants them.
        text.Append(
            CultureInfo.InvariantCulture,
            $"  lazily freed {lazyFree / 1024.0:0.0} MiB; Skia's own caches {SKGraphics.GetResourceCacheTotalBytesUsed() / 1048576.0:0.0} MiB, "
                + $"fonts {SKGraphics.GetFontCacheUsed() / 1048576.0:0.0} MiB; generations after the last collection (MiB, free): "
                + $"{string.Join(", ", generations)}\n"
        );
        text.Append("  threads: " + string.Join(", ", threads.Select(group => $"{group.Key} x{group.Count()}")) + "\n");
        text.Append("  largest anonymous mappings (resident, reserved):\n");
        foreach (var (rss, what) in listed.OrderByDescending(entry => entry.Rss).Take(ListedMappings))
            text.Append(CultureInfo.InvariantCulture, $"    {rss / 1024.0, 8:0.0} MiB {what}\n");
        return text.ToString();
    }

    // A thread may end between the listing and the reading.
    private static string? ThreadName(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).Trim();
        }
        catch (IOException)
        {
            // Describe drops the nulls, so a thread that has ended is simply not counted.
            return null;
        }
    }

    private const ulong ArenaBytes = 64 << 20;
    private const ulong SegmentBytes = 128 << 20;
    private const ulong RegionsRangeBytes = 1UL << 30;

    /// <summary>
    /// Judges by shape, so the order of the tests decides: a mapping that fits several goes to the
    /// first. The run's size counts reserved parts as well as resident ones.
    /// </summary>
    private static string AnonymousKindOf(List<Mapping> run, int part, ulong runSize)
    {
        var mapping = run[part];
        // An arena is looked for first: the system may place one right against the collector's reservation, and the
        // run of neighbouring mappings then holds both (read in a marathon, three arenas with 9.6 MiB resident lay
        // against it and were counted as the collector's).
        var startsArena =
            mapping.Start % ArenaBytes == 0
            && mapping.Perms.StartsWith("rw", StringComparison.Ordinal)
            && (
                mapping.End - mapping.Start == ArenaBytes
                || (
                    part + 1 < run.Count
                    && run[part + 1].Perms.StartsWith("---", StringComparison.Ordinal)
                    && run[part + 1].End == mapping.Start + ArenaBytes
                )
            );
        // For example, 9 MiB of "rw" on a 64 MiB boundary, followed by 55 MiB of "---", ends
        // exactly one arena after its start. The reserved remainder is judged on its own by the
        // tests below.
        if (startsArena)
            return "anonymous: C heap of another thread (arena)";
        if (runSize >= RegionsRangeBytes)
            return "anonymous: the collector's reserved range";
        // Only a small inaccessible mapping, up to 64 KiB, directly before this one counts as a
        // guard; a larger one is taken for a reservation.
        var afterGuard =
            part > 0 && run[part - 1].Perms.StartsWith("---") && run[part - 1].End - run[part - 1].Start <= 65536;
        if (afterGuard)
            return "anonymous: behind a guard page (thread stacks)";
        if (mapping.Perms.StartsWith("---"))
            return "anonymous: reserved only";
        // The collector that works in segments reserves each of them on its own, a few hundred MiB at a time.
        return runSize >= SegmentBytes ? "anonymous: the collector's segments" : "anonymous: other";
    }

    /// <summary>
    /// The addresses are in bytes, with the end exclusive, but Rss is in kilobytes.
    /// </summary>
    private sealed record Mapping(ulong Start, ulong End, string Perms, long Rss);

    /// <summary>
    /// The double mapper is tested before memfd and paths, because its name can match those too.
    /// Describe finds the small files to fold together by the "file: " prefix, and files of the
    /// same name in different folders are summed as one.
    /// </summary>
    private static string KindOf(string name) =>
        name switch
        {
            "[heap]" => "C heap (brk)",
            "[stack]" => "main stack",
            _ when name.Contains("doublemapper", StringComparison.Ordinal) => "double-mapped code",
            _ when name.Contains("memfd", StringComparison.Ordinal) => "memfd: " + name,
            _ when name.StartsWith('/') => "file: " + Path.GetFileName(name),
            _ => name,
        };
}
