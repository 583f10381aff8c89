using System.Diagnostics;
using System.Globalization;
using Quorvel.Platform;
using Zentor.Benchmarks;
using Zentor.Board.Model.Geometry;
using Zentor.Playtest;

// The final blow of the window benchmark's tour, played without a window on a manual clock, once for each seed: it
// prints the tap and each frame whose update took over 2 ms, phase by phase, with what the main thread compiled in it.
// The first game pays for every first use; the others show the work that is left once all is compiled. Each game ends
// with what the whole blow allocated and how many collections it met: an 8 MB young generation fills in a blow or two.
// With a folder, it also saves every fourth frame of each game there, to hold a change against the pictures before it.
// Games written as 8@3 all play seed 3, and end with each slow frame's shortest time over all of them, which other work
// on the machine can only lengthen.
// With ZENTOR_POOL_MISSES set, each frame of the blow also names the views that no pool had to hand, so were copied
// from their templates in that frame. ZENTOR_TURN_FRAMES=47,361 adds the shortest time of those frames, however short.
// ZENTOR_TURN_LOOK=MS waits that long before each tap, as the tour looks at the board in real time: the collection of
// the whole heap that a waiting board starts in the background is then over before the blow, as it is in the tour.
// ZENTOR_TURN_THRASH=MB writes over that many megabytes before each frame, as a window's drawing does over the caches,
// so that each update starts from memory, not from the cache that the last one left. ZENTOR_TURN_SPANS prints each
// frame's start and end on the monotonic clock ("span FRAME START END", in ticks of 1 ns), to cut a profile taken with
// `perf record -k mono` to the frames it names. ZENTOR_TURN_REHEARSE plays the game's unseen final blow once the level
// has opened, as the game does before its first level, so that even the first game meets warm code.
// Usage: turn-benchmark [games[@seed]] [folder]
const double UpdateBudget = 2;
InvariantFigures.Use();
var look = int.TryParse(
    Environment.GetEnvironmentVariable("ZENTOR_TURN_LOOK"),
    NumberStyles.Integer,
    CultureInfo.InvariantCulture,
    out var asked
)
    ? asked
    : 0;
var thrash = int.TryParse(
    Environment.GetEnvironmentVariable("ZENTOR_TURN_THRASH"),
    NumberStyles.Integer,
    CultureInfo.InvariantCulture,
    out var megabytes
)
    ? new byte[megabytes << 20]
    : null;
var spans = Environment.GetEnvironmentVariable("ZENTOR_TURN_SPANS") is not null;
var rehearse = Environment.GetEnvironmentVariable("ZENTOR_TURN_REHEARSE") is not null;
var sketch = FinalBlowLevel.Sketch(spareMoves: 20);
var counts = (args.Length > 0 ? args[0] : "5").Split('@');
var games = int.Parse(counts[0], CultureInfo.InvariantCulture);
int? sameSeed = counts.Length > 1 ? int.Parse(counts[1], CultureInfo.InvariantCulture) : null;
var played = new List<double[]>();
var phases = Enum.GetValues<FramePhase>()[..^1];
var pictures = args.Length > 1 ? Directory.CreateDirectory(args[1]).FullName : null;

for (var run = 1; run <= games; run++)
{
    var seed = sameSeed ?? run;
    using var game = new BoardGame(Zentor.Content.MatchRule.Tap, frameSeconds: 1f / 60f);
    game.Open(sketch.ToLevel(), seed);
    if (rehearse && !Zentor.Content.Match.BlowRehearsal.PlayNow())
        throw new InvalidOperationException("The rehearsal's blow was not won.");
    var marks = new long[phases.Length];
    foreach (var (index, phase) in phases.Index())
        game.Host.Runtime.On(phase, () => marks[index] = Stopwatch.GetTimestamp());

    // The tour looks at the board for a while before the tap, and the board makes its spare views meanwhile.
    for (var frame = 0; frame < 60; frame++)
        game.Host.Step();
    Thread.Sleep(look);

    var updates = new List<double>();
    var cpu = new List<double>();
    var tapCompiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
    var blowAllocated = GC.GetTotalAllocatedBytes(precise: true);
    var blowCollections = GC.CollectionCount(0);
    var tapStart = Stopwatch.GetTimestamp();
    game.Touch(new Position(0, 0));
    Console.WriteLine(
        FormattableString.Invariant(
            $"  tap: {Stopwatch.GetElapsedTime(tapStart).TotalMilliseconds:0.0} ms, compiled {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - tapCompiled}"
        )
    );
    while (!game.IsWon)
    {
        Array.Clear(marks);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var collections = GC.CollectionCount(0);
        var older = (GC.CollectionCount(1), GC.CollectionCount(2));
        var paused = GC.GetTotalPauseDuration();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var pooled = PoolMisses.IsAsked ? PoolMisses.Count(game.Host.Runtime) : null;
        if (thrash is not null)
            for (var at = 0; at < thrash.Length; at += 64)
                thrash[at]++;
        var start = Stopwatch.GetTimestamp();
        var cpuStart = ThreadClock.Milliseconds();
        game.Host.Step();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (spans)
            Console.WriteLine(
                FormattableString.Invariant($"span {updates.Count + 1} {start} {Stopwatch.GetTimestamp()}")
            );
        cpu.Add(ThreadClock.Milliseconds() - cpuStart);
        updates.Add(milliseconds);
        if (pictures is not null && updates.Count % 4 == 0)
            game.Host.Screenshot(
                Path.Combine(pictures, FormattableString.Invariant($"{seed}-{updates.Count:0000}.png")),
                0.5f
            );
        if (pooled is not null && PoolMisses.Describe(pooled, PoolMisses.Count(game.Host.Runtime)) is { } missed)
            Console.WriteLine(
                FormattableString.Invariant($"  frame {updates.Count}: {milliseconds:0.0} ms, copied {missed}")
            );
        if (milliseconds <= UpdateBudget)
            continue;

        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        collections = GC.CollectionCount(0) - collections;
        var collected =
            collections > 0
                ? FormattableString.Invariant(
                    $" ({GC.CollectionCount(1) - older.Item1} of the middle generation, {GC.CollectionCount(2) - older.Item2} full, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms)"
                )
                : "";
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var parts = new List<string>();
        var last = start;
        foreach (var (index, phase) in phases.Index().Where(entry => marks[entry.Index] != 0))
        {
            parts.Add(
                FormattableString.Invariant(
                    $"{phase}={Stopwatch.GetElapsedTime(last, marks[index]).TotalMilliseconds:0.0}"
                )
            );
            last = marks[index];
        }
        Console.WriteLine(
            FormattableString.Invariant(
                $"  frame {updates.Count}: {milliseconds:0.0} ms, compiled {compiled} in {compiling.TotalMilliseconds:0.0} ms, {allocated / 1024} kB allocated, {collections} collections{collected}; {string.Join(' ', parts)}"
            )
        );
    }

    blowAllocated = GC.GetTotalAllocatedBytes(precise: true) - blowAllocated;
    blowCollections = GC.CollectionCount(0) - blowCollections;
    played.Add([.. cpu]);
    updates.Sort();
    Console.WriteLine(
        FormattableString.Invariant(
            $"seed {seed}: {updates.Count} frames, {updates.Count(update => update > UpdateBudget)} over {UpdateBudget} ms ({updates.Where(update => update > UpdateBudget).Sum():0.0} ms in all), 99% within {updates[(int)(updates.Count * 0.99)]:0.00} ms, longest {updates[^1]:0.00} ms; {blowAllocated / 1024} kB allocated, {blowCollections} collections"
        )
    );
}

if (sameSeed is not null && played.Skip(1).ToList() is { Count: > 0 } warm)
{
    // The first game compiles what the others find compiled.
    var frames = warm.Min(updates => updates.Length);
    var slow = Enumerable
        .Range(0, frames)
        .Select(frame => (Frame: frame + 1, Shortest: warm.Min(updates => updates[frame])))
        .Where(entry => entry.Shortest > UpdateBudget / 2)
        .ToList();
    var named = (Environment.GetEnvironmentVariable("ZENTOR_TURN_FRAMES") ?? "")
        .Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(frame => int.Parse(frame, CultureInfo.InvariantCulture))
        .Where(frame => frame >= 1 && frame <= frames);
    foreach (var frame in named)
        Console.WriteLine(
            FormattableString.Invariant(
                $"seed {sameSeed}, frame {frame}: {warm.Min(updates => updates[frame - 1]):0.000} ms at least on the main thread's clock"
            )
        );
    Console.WriteLine(
        FormattableString.Invariant(
            $"seed {sameSeed}, least time on the main thread's clock in {warm.Count} warm games: {string.Join(", ", slow.Select(entry => $"frame {entry.Frame} {entry.Shortest:0.00} ms"))}; all over {UpdateBudget / 2} ms: {slow.Sum(entry => entry.Shortest):0.0} ms"
        )
    );
}

/// <summary>How many instances of each template the pools hold, lent out or returned, to tell which were copied.</summary>
internal static class PoolMisses
{
    private static readonly System.Reflection.FieldInfo Returned = typeof(Quorvel.Pools.TemplatePool).GetField(
        "_poolPerTemplate",
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
    )!;

    private static readonly System.Reflection.FieldInfo Lent = typeof(Quorvel.Pools.TemplatePool).GetField(
        "_templatePerInstance",
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
    )!;

    public static bool IsAsked => Environment.GetEnvironmentVariable("ZENTOR_POOL_MISSES") is not null;

    public static Dictionary<string, int> Count(Runtime runtime)
    {
        var counts = new Dictionary<string, int>();
        foreach (var pool in runtime.Module<Dictionary<string, Quorvel.Pools.TemplatePool>>().Values)
        {
            var returned =
                (Dictionary<Quorvel.Platform.Scenes.SceneObject, Stack<Quorvel.Platform.Scenes.SceneObject>>)
                    Returned.GetValue(pool)!;
            foreach (var (template, instances) in returned)
                counts[template.Name] = counts.GetValueOrDefault(template.Name) + instances.Count;
            var lent =
                (Dictionary<Quorvel.Platform.Scenes.SceneObject, Quorvel.Platform.Scenes.SceneObject>)
                    Lent.GetValue(pool)!;
            foreach (var template in lent.Values)
                counts[template.Name] = counts.GetValueOrDefault(template.Name) + 1;
        }
        return counts;
    }

    public static string? Describe(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var made = after
            .Select(entry => (Name: entry.Key, Made: entry.Value - before.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.Made > 0)
            .OrderByDescending(entry => entry.Made)
            .ToList();
        return made.Count == 0 ? null : string.Join(", ", made.Select(entry => $"{entry.Made} {entry.Name}"));
    }
}

/// <summary>The time that the calling thread has run, which other work on the machine takes nothing from.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Milliseconds() =>
        GetTime(ThreadCpuTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
