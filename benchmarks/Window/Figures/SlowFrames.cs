using System.Diagnostics;
using Quorvel.Platform;
using Quorvel.Platform.Rendering;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_SLOW_FRAMES set, tells on the error stream where the time of each frame over budget went: each phase of
/// the frame, and which methods the runtime compiled on the main thread meanwhile.
/// </summary>
internal sealed class SlowFrames
{
    private const double FrameBudget = 16.7;

    // ZENTOR_SLOW_UPDATES=MS lists every frame whose update takes longer than MS ms, in place of 2.
    private static readonly double UpdateBudget = double.TryParse(
        Environment.GetEnvironmentVariable("ZENTOR_SLOW_UPDATES"),
        System.Globalization.CultureInfo.InvariantCulture,
        out var budget
    )
        ? budget
        : 2;
    private const int MethodsShown = 1000;

    private static readonly FramePhase[] Marked = Enum.GetValues<FramePhase>()[..^1];

    private readonly long[] _marks = new long[Marked.Length];
    private readonly List<(string Line, DateTime From, DateTime To)> _slow = [];
    private readonly List<(string What, (string Line, DateTime From, DateTime To)[] Frames)> _kept = [];
    private readonly CompiledMethods _compiled;
    private DateTime _began;
    private long _beganTicks;
    private long _stepTicks;
    private long _queuedTicks;
    private int _frame;
    private long _jitTicks;
    private long _jitCount;
    private (int Young, int Middle, int Old, TimeSpan Paused) _collections;
    private double _ranMilliseconds;
    private double _ranInUpdate;

    private SlowFrames(CompiledMethods compiled) => _compiled = compiled;

    public static bool IsAsked => Environment.GetEnvironmentVariable("ZENTOR_SLOW_FRAMES") is not null;

    // With ZENTOR_SLOW_FRAME_CLOCK as well, each line also gives the monotonic clock's nanoseconds at the frame's start
    // and at the end of its update, and the main thread's id, so that a profile of the process can be cut to that span.
    private static readonly bool ShowsClock = Environment.GetEnvironmentVariable("ZENTOR_SLOW_FRAME_CLOCK") is not null;

    public static SlowFrames? StartIfAsked(CompiledMethods? compiled) =>
        IsAsked && compiled is not null ? new SlowFrames(compiled) : null;

    /// <summary>The host's events are pumped and the step begins.</summary>
    public void StepBegan() => _stepTicks = Stopwatch.GetTimestamp();

    /// <summary>The work queued to the main thread has run.</summary>
    public void QueuedRan() => _queuedTicks = Stopwatch.GetTimestamp();

    /// <summary>Every callback of the phase has run, those that the game added after the benchmark began included.</summary>
    public void PhaseEnded(FramePhase phase)
    {
        if ((int)phase < _marks.Length)
            _marks[(int)phase] = Stopwatch.GetTimestamp();
        if (ShowsClock && phase == FramePhase.Layout)
            _ranInUpdate = RanMilliseconds() - _ranMilliseconds;
    }

    public void BeginFrame()
    {
        Array.Clear(_marks);
        (_stepTicks, _queuedTicks) = (0, 0);
        _frame++;
        _began = DateTime.UtcNow;
        _beganTicks = Stopwatch.GetTimestamp();
        _jitTicks = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).Ticks;
        _jitCount = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        if (ShowsClock)
            (_collections, _ranMilliseconds) = (Collections(), RanMilliseconds());
    }

    /// <param name="waited">The pacer's sleep in the frame, which its figure leaves out and its phases hold.</param>
    public void EndFrame(FrameCost cost, TimeSpan waited)
    {
        if (cost.Whole <= FrameBudget && cost.Update <= UpdateBudget)
            return;

        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).Ticks - _jitTicks;
        var count = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _jitCount;
        var phases = string.Join(' ', Marked.Select((phase, index) => $"{phase}={Since(index):0.0}"));
        // The input phase holds the host's events and the work queued to the main thread as well.
        if (_stepTicks != 0 && _queuedTicks != 0)
            phases +=
                $" (of Input: events {Stopwatch.GetElapsedTime(_beganTicks, _stepTicks).TotalMilliseconds:0.0}, queued {Stopwatch.GetElapsedTime(_stepTicks, _queuedTicks).TotalMilliseconds:0.0})";
        if (waited > TimeSpan.Zero)
            phases += $" (slept {waited.TotalMilliseconds:0.0})";
        if (ShowsClock)
        {
            var now = Collections();
            phases +=
                $" ran {_ranInUpdate:0.0} ms of the update and {RanMilliseconds() - _ranMilliseconds:0.0} of the frame"
                + $" collections {now.Young - _collections.Young}/{now.Middle - _collections.Middle}/{now.Old - _collections.Old} paused {(now.Paused - _collections.Paused).TotalMilliseconds:0.0} ms"
                + $" clock {Nanoseconds(_beganTicks)}-{Nanoseconds(_marks[(int)FramePhase.Layout])} thread {Environment.ProcessId}";
        }
        if (DrawCensus.IsOn)
            phases += $"\n    drawn: {DrawCensus.Describe()}";
        // The first frame watched has no showing before it to follow.
        var shown = cost.Since > 0 ? $"shown {cost.Gap:0.0} ms after the frame before" : "the first frame shown";
        _slow.Add(
            (
                $"frame {_frame}: {cost.Whole:0.0} ms, update {cost.Update:0.0} ms, {shown}, jit {count} methods in {TimeSpan.FromTicks(jit).TotalMilliseconds:0.0} ms; {phases}",
                _began,
                DateTime.UtcNow
            )
        );
    }

    public void Forget() => _slow.Clear();

    /// <summary>
    /// Keeps what was gathered since the last time, to be told once the scenario is over: waiting here for the
    /// runtime's events would stop the game's clock for that long, and the next frame would leap ahead by as much as
    /// a frame may, past whatever was moving then, such as the board's fade behind the win popup.
    /// </summary>
    public void Keep(string what)
    {
        if (_slow.Count > 0)
            _kept.Add((what, [.. _slow]));
        _slow.Clear();
    }

    /// <summary>Prints what was kept, once the runtime's events have had time to arrive.</summary>
    public void Print()
    {
        if (_kept.Count == 0)
            return;

        Thread.Sleep(1500);
        var compiled = _compiled.All.Where(entry => entry.Thread == _compiled.ThreadOfMaker).ToArray();
        var firstUses = _compiled.FirstUses.ToArray();
        foreach (var (what, frames) in _kept)
        {
            Console.Error.WriteLine($"## slow frames: {what}");
            foreach (var (line, from, to) in frames)
            {
                Console.Error.WriteLine(line);
                if (CompiledMethods.HearsFirstUse)
                {
                    var met = firstUses.Where(entry => entry.At >= from && entry.At <= to).ToList();
                    var lookups = met.Where(entry => !entry.IsType).ToList();
                    var types = met.Where(entry => entry.IsType).ToList();
                    Console.Error.WriteLine(
                        $"    first use: {lookups.DistinctBy(entry => entry.Id).Count()} precompiled methods looked up ({lookups.Count} lookups), {types.DistinctBy(entry => entry.Id).Count()} types loaded ({types.Count} stages)"
                    );
                }
                var methods = compiled.Where(entry => entry.At >= from && entry.At <= to).ToList();
                foreach (var method in methods.Take(MethodsShown))
                    Console.Error.WriteLine($"    {method.Type}::{method.Method}");
                if (methods.Count > MethodsShown)
                    Console.Error.WriteLine($"    ... and {methods.Count - MethodsShown} more");
            }
        }
        _kept.Clear();
    }

    private static (int Young, int Middle, int Old, TimeSpan Paused) Collections() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    // The time that the main thread itself has run, which other work on the machine takes nothing from.
    private static double RanMilliseconds() =>
        GetTime(ThreadCpuTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    private const int ThreadCpuTime = 3;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    private static long Nanoseconds(long ticks) => (long)(ticks * (1e9 / Stopwatch.Frequency));

    // A phase that did not run in this frame, such as the fixed update, took nothing.
    private double Since(int index)
    {
        if (_marks[index] == 0)
            return 0;
        var before = _marks[..index].LastOrDefault(mark => mark != 0);
        return Stopwatch.GetElapsedTime(before == 0 ? _beganTicks : before, _marks[index]).TotalMilliseconds;
    }
}
