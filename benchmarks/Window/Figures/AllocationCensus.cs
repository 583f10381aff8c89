using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_ALLOCATIONS set, tells on the error stream what each stretch of play allocated on the main thread and
/// on the others, exact counts both, the main thread's by the phase of the frame, what every thread allocated from the
/// last collection to the stretch's end (the collection as seen at the end of a phase), and the collections of each
/// generation that fell in the stretch, with their pauses.
/// ZENTOR_ALLOCATIONS=samples also shares the other threads' bytes out among them by type, from the runtime's
/// allocation samples (one for about every 100 kB), and names each collection's kind and cause. Those samples come to
/// an event listener whose own thread allocates for them, enough to move a collection, so it is named apart.
/// </summary>
internal sealed class AllocationCensus : EventListener
{
    private const long CollectorKeyword = 0x1;
    private const int TypesShown = 8;

    private readonly ConcurrentQueue<Sample> _samples = new();
    private readonly ConcurrentQueue<Collection> _collections = new();
    private readonly ConcurrentDictionary<int, string> _threadNames = new();
    private readonly List<Stretch> _stretches = [];
    private readonly int _mainThread = GetThreadId();
    private int _listenerThread;
    private (string What, DateTime From, long Total, long Main, Collections Collections) _open;

    private static readonly string? Asked = Environment.GetEnvironmentVariable("ZENTOR_ALLOCATIONS");

    public static bool IsAsked => Asked is not null;

    private static bool IsSampled => Asked == "samples";

    // The main thread's bytes in each span of a frame: from the frame's start to the end of each phase, and from the
    // end of drawing to the next frame's start, where the benchmark itself keeps its figures.
    private static readonly FramePhase[] Marked = Enum.GetValues<FramePhase>()[..^1];
    private readonly long[] _phaseBytes = new long[Marked.Length + 1];
    private long _lastMark;
    private bool _isOpen;
    private int _lastCollection;
    private long _allocatedAtCollection;

    public static AllocationCensus? StartIfAsked(Runtime runtime)
    {
        if (!IsAsked)
            return null;

        var census = new AllocationCensus();
        foreach (var (index, phase) in Marked.Index())
            runtime.On(phase, () => census.Mark(index + 1));
        return census;
    }

    /// <summary>At each frame's start, before anything of the frame has run.</summary>
    public void BeginFrame() => Mark(0);

    private void Mark(int span)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (_isOpen)
            _phaseBytes[span] += now - _lastMark;
        _lastMark = now;
        if (GC.CollectionCount(0) != _lastCollection)
            (_lastCollection, _allocatedAtCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }

    public void Begin(string what)
    {
        Array.Clear(_phaseBytes);
        (_isOpen, _lastMark) = (true, GC.GetAllocatedBytesForCurrentThread());
        _open = (
            what,
            DateTime.UtcNow,
            GC.GetTotalAllocatedBytes(precise: true),
            GC.GetAllocatedBytesForCurrentThread(),
            Collections.Now
        );
    }

    public void End()
    {
        Mark(0);
        _isOpen = false;
        var sinceCollection = GC.GetTotalAllocatedBytes(precise: true) - _allocatedAtCollection;
        _stretches.Add(
            new Stretch(
                _open.What,
                _open.From,
                DateTime.UtcNow,
                GC.GetTotalAllocatedBytes(precise: true) - _open.Total,
                GC.GetAllocatedBytesForCurrentThread() - _open.Main,
                Collections.Now - _open.Collections,
                sinceCollection,
                string.Join(
                    ", ",
                    _phaseBytes
                        .Select((bytes, span) => (bytes, span))
                        .Where(entry => entry.bytes > 0)
                        .Select(entry =>
                            $"{(entry.span == 0 ? "after drawing (the benchmark's own)" : Marked[entry.span - 1].ToString())} {Kilobytes(entry.bytes)} kB"
                        )
                )
            )
        );
    }

    /// <summary>Once the runtime's events have had time to arrive.</summary>
    public void Print()
    {
        Thread.Sleep(1500);
        var samples = _samples.ToArray();
        var collections = _collections.ToArray();
        foreach (var stretch in _stretches)
        {
            bool Within(DateTime at) => at >= stretch.From && at <= stretch.To;
            var own = samples.Where(sample => Within(sample.At)).ToArray();
            Console.Error.WriteLine(
                $"## allocations in {stretch.What}: {Kilobytes(stretch.Total)} kB, {Kilobytes(stretch.Main)} kB of them"
                    + $" on the main thread and {Kilobytes(stretch.Total - stretch.Main)} kB on the others;"
                    + $" {Kilobytes(stretch.SinceCollection)} kB since the last collection; collections {stretch.Collections}"
                    + (IsSampled ? $" ({own.Length} samples)" : "")
            );
            Console.Error.WriteLine($"    the main thread by phase: {stretch.Phases}");
            foreach (var collection in collections.Where(collection => Within(collection.At)))
                Console.Error.WriteLine(
                    $"    collection {collection.Number} of generation {collection.Generation}"
                        + $" ({collection.Kind}, {collection.Reason}) {(collection.At - stretch.From).TotalSeconds:0.000} s in"
                );
            foreach (var thread in own.GroupBy(sample => sample.Thread).OrderByDescending(Bytes))
            {
                Console.Error.WriteLine($"  thread {NameOf(thread.Key)}: {Kilobytes(Bytes(thread))} kB sampled");
                foreach (var type in thread.GroupBy(sample => sample.Type).OrderByDescending(Bytes).Take(TypesShown))
                    Console.Error.WriteLine($"    {Kilobytes(Bytes(type)), 8} kB  {type.Key}");
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (IsSampled && source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)CollectorKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (_listenerThread == 0)
            _listenerThread = GetThreadId();
        if (e.EventName is not { } name || e.Payload is not { } payload || e.PayloadNames is not { } names)
            return;

        var at = e.TimeStamp.ToUniversalTime();
        if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            var thread = (int)e.OSThreadId;
            _threadNames.GetOrAdd(thread, ReadName);
            _samples.Enqueue(
                new Sample(at, thread, payload[names.IndexOf("TypeName")] as string ?? "?", Amount(payload, names))
            );
        }
        else if (name.StartsWith("GCStart", StringComparison.Ordinal))
        {
            uint Get(string key) => Convert.ToUInt32(payload[names.IndexOf(key)], CultureInfo.InvariantCulture);
            _collections.Enqueue(
                new Collection(
                    at,
                    Get("Count"),
                    Get("Depth"),
                    Get("Type") switch
                    {
                        0 => "blocking",
                        1 => "in the background",
                        _ => "blocking, beside one in the background",
                    },
                    Get("Reason") switch
                    {
                        0 => "young generation full",
                        1 => "induced",
                        4 => "large objects",
                        _ => $"reason {Get("Reason")}",
                    }
                )
            );
        }
    }

    private static long Amount(IReadOnlyList<object?> payload, IList<string> names) =>
        names.IndexOf("AllocationAmount64") is >= 0 and var index
            ? Convert.ToInt64(payload[index], CultureInfo.InvariantCulture)
            : Convert.ToInt64(payload[names.IndexOf("AllocationAmount")], CultureInfo.InvariantCulture);

    private string NameOf(int thread) =>
        thread == _mainThread ? "main"
        : thread == _listenerThread ? $"{thread} (this census's own listener)"
        : $"{thread} ({_threadNames.GetValueOrDefault(thread, "?")})";

    private static string ReadName(int thread)
    {
        try
        {
            return File.ReadAllText($"/proc/self/task/{thread}/comm").Trim();
        }
        catch (IOException)
        {
            return "gone";
        }
    }

    private static long Bytes(IEnumerable<Sample> samples) => samples.Sum(sample => sample.Bytes);

    private static string Kilobytes(long bytes) => (bytes / 1000.0).ToString("#,0", CultureInfo.InvariantCulture);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    private readonly record struct Sample(DateTime At, int Thread, string Type, long Bytes);

    private readonly record struct Collection(DateTime At, uint Number, uint Generation, string Kind, string Reason);

    private readonly record struct Stretch(
        string What,
        DateTime From,
        DateTime To,
        long Total,
        long Main,
        Collections Collections,
        long SinceCollection,
        string Phases
    );

    /// <summary>Counted by the deepest generation that each collection reached.</summary>
    private readonly record struct Collections(int Young, int Middle, int Whole, TimeSpan Paused)
    {
        public static Collections Now =>
            new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

        public static Collections operator -(Collections after, Collections before)
        {
            var (whole, middle) = (after.Whole - before.Whole, after.Middle - before.Middle);
            return new(after.Young - before.Young - middle, middle - whole, whole, after.Paused - before.Paused);
        }

        public override string ToString() =>
            $"{Young} young, {Middle} middle, {Whole} whole, paused {Paused.TotalMilliseconds:0.0} ms";
    }
}
