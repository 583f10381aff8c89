using System.Diagnostics;
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Zentor.Desktop;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// Times every frame of the running game, without allocating. It hears each phase end once all of that phase's
/// callbacks have run, those that the game adds as it goes among them, so the drawing's span is the drawing alone.
/// </summary>
internal sealed class FrameRecorder : IFrameWatcher
{
    private const int Capacity = 20_000;

    private readonly List<FrameCost> _frames = new(Capacity);
    private readonly FramePacer _pacer;
    private long _began;
    private bool _isPaced;
    private long _lastBegan;
    private long _lastShown;
    private long _drawingBegan;
    private TimeSpan _drawing;
    private readonly SlowFrames? _slow;
    private readonly CompiledMethods? _compiled;
    private readonly AllocationCensus? _allocations;
    private readonly StallWatch? _stalls = StallWatch.StartIfAsked();

    /// <summary>Made once the game has started; it becomes the runtime's only watcher.</summary>
    /// <param name="compiled">Hears of the methods compiled since before the game started, where they are asked for.</param>
    public FrameRecorder(Runtime runtime, FramePacer pacer, CompiledMethods? compiled)
    {
        _pacer = pacer;
        MemoryRises.Renderer = FrameRenderer.Current;
        if (MemoryBreakdown.IsOn || MemoryPeaks.IsOn)
        {
            Quorvel.Platform.Scenes.Stage.SceneLoaded += scene => MemoryRises.LastScene = $"{scene.Name} loaded";
            Quorvel.Platform.Scenes.Stage.SceneUnloaded += scene => MemoryRises.LastScene = $"{scene.Name} unloaded";
        }
        _compiled = compiled;
        _slow = SlowFrames.StartIfAsked(_compiled);
        _allocations = AllocationCensus.StartIfAsked();
        runtime.Watcher = this;
    }

    public void StepBegan()
    {
        _slow?.StepBegan();
        _allocations?.StepBegan();
    }

    public void QueuedRan()
    {
        _slow?.QueuedRan();
        _allocations?.QueuedRan();
    }

    public void PhaseEnded(FramePhase phase)
    {
        _slow?.PhaseEnded(phase);
        switch (phase)
        {
            case FramePhase.Layout:
                _stalls?.UpdateEnded();
                _drawingBegan = Stopwatch.GetTimestamp();
                break;
            case FramePhase.Draw:
                _drawing = Stopwatch.GetElapsedTime(_drawingBegan);
                break;
            case FramePhase.EndOfFrame:
                EndFrame();
                break;
        }
        // Last, so that the census counts the record of the frame with the frame's end.
        _allocations?.PhaseEnded(phase);
    }

    /// <param name="isPaced">Whether the frame loop turns it, and so may sleep in it.</param>
    public void BeginFrame(bool isPaced)
    {
        _slow?.BeginFrame();
        MemoryRises.CountFrame();
        _isPaced = isPaced;
        _began = Stopwatch.GetTimestamp();
        _stalls?.UpdateBegan();
    }

    /// <summary>Once the scenario is over.</summary>
    public void Finish()
    {
        _slow?.Print();
        _stalls?.Print();
        _allocations?.Print();
        PrimedMethodList.WriteIfAsked(_compiled);
    }

    public Recording Record(Action play, string? what = null)
    {
        _frames.Clear();
        _slow?.Forget();
        MemoryRises.Phase = what ?? "a stretch of play";
        _stalls?.Stretch = what ?? "a stretch of play";
        var faults = SlowFrames.IsAsked ? PageFaults() : 0;
        _allocations?.Begin(what ?? "a stretch of play");
        var (allocated, began) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());
        try
        {
            play();
        }
        catch
        {
            _slow?.Keep($"{what ?? "a stretch of play"}, until it failed");
            throw;
        }
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        _allocations?.End();
        if (SlowFrames.IsAsked)
            Console.Error.WriteLine($"## page faults in {what ?? "a stretch of play"}: {PageFaults() - faults}");
        var recording = new Recording([.. _frames], Stopwatch.GetElapsedTime(began), allocated);
        _slow?.Keep(what ?? "a stretch of play");
        return recording;
    }

    // The process's minor faults so far, every thread's: a count that the machine's load does not move.
    private static long PageFaults()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[7], System.Globalization.CultureInfo.InvariantCulture);
    }

    // The pacer's sleep is left out of the frame, wherever it falls, and nothing else is; the drawing's span holds it
    // too when it falls there, so the update is what lies outside the drawing's span.
    private void EndFrame()
    {
        var span = Stopwatch.GetElapsedTime(_began);
        var waited = _isPaced ? _pacer.Waited : TimeSpan.Zero;
        var shown = _pacer.LastShown;
        var cost = new FrameCost(
            (span - waited).TotalMilliseconds,
            (span - _drawing).TotalMilliseconds,
            _lastShown == 0 ? 0 : Stopwatch.GetElapsedTime(_lastShown, shown).TotalMilliseconds,
            _lastBegan == 0 ? 0 : Stopwatch.GetElapsedTime(_lastBegan, _began).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_began, shown).TotalMilliseconds
        );
        (_lastBegan, _lastShown) = (_began, shown);
        if (_frames.Count < Capacity)
            _frames.Add(cost);
        _slow?.EndFrame(cost, waited);
        // After the frame's figures are taken, so that the reading is not counted in them.
        MemoryPeaks.FrameEnded();
    }
}
