/*
 * Measures allocations by taking running counters at the start and end of a named stretch and
 * keeping the differences. Begin stores the readings, the frame callbacks then charge the main
 * thread's bytes to parts of the frame through Mark, and End turns it all into a Stretch. In the
 * two modes that listen, a nested event listener meanwhile queues samples and collections on its
 * own thread, with no notion of stretches. Print joins the two sides by time. Construction, Begin,
 * End and the callbacks must run on the main thread, because they read per-thread counters.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_ALLOCATIONS set, tells on the error stream what each stretch of play allocated on the main thread and
/// on the others, exact counts both, the main thread's by the part of the frame, what every thread allocated from the
/// last collection to the stretch's end (the collection as seen at the end of a part), and the collections of each
/// generation that fell in the stretch, with their pauses.
/// ZENTOR_ALLOCATIONS=samples also shares the other threads' bytes out among them by type, from the runtime's
/// allocation samples (one for about every 100 kB), and names each collection's kind and cause. Those samples come to
/// an event listener whose own thread allocates for them, enough to move a collection, so it is named apart.
/// ZENTOR_ALLOCATIONS=collections hears the collections alone, without the samples, and tells of each what it promoted
/// from each generation, the generations' sizes after it and how long it ran; "samples" tells that too.
/// </summary>
internal sealed class AllocationCensus : IFrameWatcher
{
    private const int TypesShown = 8;

    private readonly List<Stretch> _stretches = [];
    /// <summary>
    /// Read when the census is constructed, so the constructing thread is the one reported as
    /// "main".
    /// </summary>
    private readonly int _mainThread = GetThreadId();
    /// <summary>
    /// Null when only the counts are asked for: nothing then listens to the runtime, and Print has
    /// no samples or collections to show.
    /// </summary>
    private readonly RuntimeEvents? _events = IsSampled || IsCollectionsOnly ? new(IsSampled) : null;
    /// <summary>
    /// The counters as they stood at Begin. They only grow, so End gets each figure by subtracting
    /// these.
    /// </summary>
    private (string What, DateTime From, long Total, long Main, Collections Collections) _open;

    /// <summary>
    /// Read once for the process, so changing the variable later has no effect.
    /// </summary>
    private static readonly string? Asked = Environment.GetEnvironmentVariable("ZENTOR_ALLOCATIONS");

    /// <summary>
    /// Any value turns the census on; one that is neither "samples" nor "collections", compared
    /// exactly, gives the counts alone.
    /// </summary>
    public static bool IsAsked => Asked is not null;

    private static bool IsSampled => Asked == "samples";

    private static bool IsCollectionsOnly => Asked == "collections";

    // The main thread's bytes in each part of a frame, as the runtime tells where its step stands: outside the step,
    // the work queued to the main thread (with the clock's advance), then each phase, every one of its callbacks
    // included, however late they were added.
    private const int OutsideTheStep = 0;
    private const int Queued = 1;
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    /// <summary>
    /// Two slots for the parts outside the phases, then one for each phase.
    /// </summary>
    private readonly long[] _partBytes = new long[Phases.Length + 2];
    private long _lastMark;
    private bool _isOpen;
    private int _lastCollection;
    /// <summary>
    /// The process's total when Mark first noticed the newest collection, which may lie before the
    /// open stretch.
    /// </summary>
    private long _allocatedAtCollection;

    /// <summary>The frame recorder hands it where the runtime's step stands.</summary>
    public static AllocationCensus? StartIfAsked() => IsAsked ? new AllocationCensus() : null;

    public void StepBegan() => Mark(OutsideTheStep);

    public void QueuedRan() => Mark(Queued);

    /// <summary>
    /// The slot comes from the phase's number, while NameOfPart looks the name up by position in
    /// Phases, so the two agree only while the phases are numbered from zero without gaps.
    /// </summary>
    public void PhaseEnded(FramePhase phase) => Mark(2 + (int)phase);

    /// <summary>
    /// Charges everything since the previous mark to the given part, so it must be called when that
    /// part ends. If the thread stood at 1,000,000 bytes and now stands at 1,240,000 as the queued
    /// work finishes, slot 1 gains 240,000. Between stretches nothing is charged, but the mark
    /// still moves on.
    /// </summary>
    private void Mark(int part)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (_isOpen)
            _partBytes[part] += now - _lastMark;
        _lastMark = now;
        // The count for generation 0 rises with deeper collections too, so this one comparison
        // notices every generation. It runs outside stretches as well, which keeps the figure
        // right for a collection that came before Begin.
        if (GC.CollectionCount(0) != _lastCollection)
            (_lastCollection, _allocatedAtCollection) = (
                GC.CollectionCount(0),
                GC.GetTotalAllocatedBytes(precise: true)
            );
    }

    public void Begin(string what)
    {
        // The previous stretch's parts were already made into text by End, so clearing them loses
        // nothing.
        Array.Clear(_partBytes);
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
        // Charges the tail since the last callback, and notices a collection that came during it,
        // before the figures below are read.
        Mark(OutsideTheStep);
        _isOpen = false;
        // Can exceed the stretch's own total: with a collection noticed at 500 MB, a stretch begun
        // at 600 MB and ended at 620 MB shows 120 MB here against 20 MB allocated.
        var sinceCollection = GC.GetTotalAllocatedBytes(precise: true) - _allocatedAtCollection;
        // The arguments are evaluated in order, so the counters are read before the text of the
        // parts allocates anything. Each part is paired with its index before the empty ones are
        // dropped, or the names would shift.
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
                    _partBytes
                        .Select((bytes, part) => (bytes, part))
                        .Where(entry => entry.bytes > 0)
                        .Select(entry => $"{NameOfPart(entry.part)} {Kilobytes(entry.bytes)} kB")
                )
            )
        );
    }

    private static string NameOfPart(int part) =>
        part switch
        {
            OutsideTheStep => "outside the game's step (the window's events, the pacer, the benchmark's loop)",
            Queued => "work queued to the main thread",
            _ when Phases[part - 2] == FramePhase.EndOfFrame => "EndOfFrame (with the benchmark's record of the frame)",
            _ => Phases[part - 2].ToString(),
        };

    /// <summary>Once the runtime's events have had time to arrive.</summary>
    public void Print()
    {
        if (_events is not null)
            Thread.Sleep(1500);
        // Stops the listener before its queues are copied.
        _events?.Dispose();
        var samples = _events?.Samples.ToArray() ?? [];
        var collections = _events?.Collections.ToArray() ?? [];
        foreach (var stretch in _stretches)
        {
            // Both ends are in UTC, as are the event times, which OnEventWritten converts. An
            // event outside every stretch is not printed.
            bool Within(DateTime at) => at >= stretch.From && at <= stretch.To;
            var own = samples.Where(sample => Within(sample.At)).ToArray();
            Console.Error.WriteLine(
                $"## allocations in {stretch.What}: {Kilobytes(stretch.Total)} kB, {Kilobytes(stretch.Main)} kB of them"
                    + $" on the main thread and {Kilobytes(stretch.Total - stretch.Main)} kB on the others;"
                    + $" {Kilobytes(stretch.SinceCollection)} kB since the last collection; collections {stretch.Collections}"
                    + (IsSampled ? $" ({own.Length} samples)" : "")
            );
            Console.Error.WriteLine($"    the main thread by part of the frame: {stretch.Parts}");
            foreach (var collection in collections.Where(collection => Within(collection.At)))
                Console.Error.WriteLine(
                    $"    collection {collection.Number} of generation {collection.Generation}"
                        + $" ({collection.Kind}, {collection.Reason}) {(collection.At - stretch.From).TotalSeconds:0.000} s in"
                        + collection.Outcome
                );
            foreach (var thread in own.GroupBy(sample => sample.Thread).OrderByDescending(Bytes))
            {
                Console.Error.WriteLine($"  thread {NameOf(thread.Key)}: {Kilobytes(Bytes(thread))} kB sampled");
                foreach (var type in thread.GroupBy(sample => sample.Type).OrderByDescending(Bytes).Take(TypesShown))
                    Console.Error.WriteLine($"    {Kilobytes(Bytes(type)), 8} kB  {type.Key}");
            }
        }
    }

    /// <summary>
    /// Compares operating system thread numbers, the kind that both gettid and the runtime's events
    /// give.
    /// </summary>
    private string NameOf(int thread) =>
        thread == _mainThread ? "main"
        : thread == _events?.ListenerThread ? $"{thread} (this census's own listener)"
        : $"{thread} ({_events?.ThreadNames.GetValueOrDefault(thread, "?") ?? "?"})";

    private static long Bytes(IEnumerable<Sample> samples) => samples.Sum(sample => sample.Bytes);

    /// <summary>
    /// A kilobyte is 1,000 bytes here: 1,234,567 bytes print as 1,235.
    /// </summary>
    private static string Kilobytes(long bytes) => (bytes / 1000.0).ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The runtime's allocation samples and collections, heard on a thread of the listener's own.</summary>
    private sealed class RuntimeEvents(bool sampled) : EventListener
    {
        private const long CollectorKeyword = 0x1;

        /// <summary>
        /// The collection started most recently, to which later events add their outcome.
        /// </summary>
        private Collection? _last;
        private DateTime _lastStarted;

        public ConcurrentQueue<Sample> Samples { get; } = new();
        public ConcurrentQueue<Collection> Collections { get; } = new();
        public ConcurrentDictionary<int, string> ThreadNames { get; } = new();
        public int ListenerThread { get; private set; }

        /// <summary>
        /// The base constructor already calls this for sources that exist by then. The sampled
        /// parameter and the queues are set before the base constructor runs, so they can be used
        /// here.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(
                    source,
                    sampled ? EventLevel.Verbose : EventLevel.Informational,
                    (EventKeywords)CollectorKeyword
                );
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (ListenerThread == 0)
                ListenerThread = GetThreadId();
            if (e.EventName is not { } name || e.Payload is not { } payload || e.PayloadNames is not { } names)
                return;

            var at = e.TimeStamp.ToUniversalTime();
            // The runtime may add a version suffix to its event names, so only the beginnings are
            // compared.
            if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            {
                var thread = (int)e.OSThreadId;
                // The name is read at a thread's first sample and kept, since it can no longer be
                // read once the thread has ended.
                ThreadNames.GetOrAdd(thread, ReadName);
                Samples.Enqueue(
                    new Sample(at, thread, payload[names.IndexOf("TypeName")] as string ?? "?", Amount(payload, names))
                );
            }
            else if (name.StartsWith("GCStart", StringComparison.Ordinal))
            {
                uint Get(string key) => Convert.ToUInt32(payload[names.IndexOf(key)], CultureInfo.InvariantCulture);
                _lastStarted = at;
                Collections.Enqueue(
                    _last = new Collection(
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
            else if (_last is { } last)
                Describe(last, name, at, payload, names);
        }

        private void Describe(
            Collection collection,
            string name,
            DateTime at,
            IReadOnlyList<object?> payload,
            IList<string> names
        )
        {
            // A field that the event lacks counts as zero instead of failing.
            ulong Get(string key) =>
                names.IndexOf(key) is >= 0 and var index
                    ? Convert.ToUInt64(payload[index], CultureInfo.InvariantCulture)
                    : 0;
            // These statistics are credited to the latest collection started. An end is matched by
            // number as well, because the start time kept is only the latest one's; any other end
            // is passed over.
            if (name.StartsWith("GCHeapStats", StringComparison.Ordinal))
                collection.Outcome +=
                    $"; promoted {Kilobytes((long)Get("TotalPromotedSize0"))}, {Kilobytes((long)Get("TotalPromotedSize1"))}"
                    + $" and {Kilobytes((long)Get("TotalPromotedSize2"))} kB, generations now"
                    + $" {Kilobytes((long)Get("GenerationSize0"))}, {Kilobytes((long)Get("GenerationSize1"))}"
                    + $" and {Kilobytes((long)Get("GenerationSize2"))} kB";
            else if (name.StartsWith("GCEnd", StringComparison.Ordinal) && Get("Count") == collection.Number)
                collection.Outcome += $"; over {(at - _lastStarted).TotalMilliseconds:0.0} ms after its start";
        }

        /// <summary>
        /// Prefers the 64-bit amount and falls back to the older field when the event does not
        /// carry it.
        /// </summary>
        private static long Amount(IReadOnlyList<object?> payload, IList<string> names) =>
            names.IndexOf("AllocationAmount64") is >= 0 and var index
                ? Convert.ToInt64(payload[index], CultureInfo.InvariantCulture)
                : Convert.ToInt64(payload[names.IndexOf("AllocationAmount")], CultureInfo.InvariantCulture);

        /// <summary>
        /// Asks Linux's process file system. A thread that has already ended has no file there,
        /// which raises an IOException and gives "gone".
        /// </summary>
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
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    private readonly record struct Sample(DateTime At, int Thread, string Type, long Bytes);

    /// <summary>
    /// A class, not a struct, so that an outcome added through _last also reaches the object
    /// already in the queue. The outcome begins with its own separator and stays empty if no later
    /// event arrives.
    /// </summary>
    private sealed record Collection(DateTime At, uint Number, uint Generation, string Kind, string Reason)
    {
        public string Outcome { get; set; } = "";
    }

    private readonly record struct Stretch(
        string What,
        DateTime From,
        DateTime To,
        long Total,
        long Main,
        Collections Collections,
        long SinceCollection,
        string Parts
    );

    /// <summary>Counted by the deepest generation that each collection reached.</summary>
    private readonly record struct Collections(int Young, int Middle, int Whole, TimeSpan Paused)
    {
        /// <summary>
        /// Running totals, in which a collection counts for its own generation and for every
        /// younger one.
        /// </summary>
        public static Collections Now =>
            new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

        /// <summary>
        /// Takes two running totals and gives separate counts. If the three counters rose by 10, 3
        /// and 1, the result is 7 young, 2 middle and 1 whole. Such a result must not be subtracted
        /// again, since its counts no longer overlap.
        /// </summary>
        public static Collections operator -(Collections after, Collections before)
        {
            var (whole, middle) = (after.Whole - before.Whole, after.Middle - before.Middle);
            return new(after.Young - before.Young - middle, middle - whole, whole, after.Paused - before.Paused);
        }

        public override string ToString() =>
            $"{Young} young, {Middle} middle, {Whole} whole, paused {Paused.TotalMilliseconds:0.0} ms";
    }
}
