using System.Diagnostics;
using Quorvel.Platform;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>Times every frame of the running game, without allocating.</summary>
internal sealed class FrameRecorder
{
    private const int Capacity = 20_000;

    private readonly List<FrameCost> _frames = new(Capacity);
    private long _began;
    private long _drawingBegan;
    private TimeSpan _drawing;

    /// <summary>Made once the game has started, so that its marks follow the window's own work in each phase.</summary>
    public FrameRecorder(Runtime runtime)
    {
        runtime.On(FramePhase.Layout, () => _drawingBegan = Stopwatch.GetTimestamp());
        runtime.On(FramePhase.Draw, () => _drawing = Stopwatch.GetElapsedTime(_drawingBegan));
        runtime.On(FramePhase.EndOfFrame, EndFrame);
    }

    public void BeginFrame() => _began = Stopwatch.GetTimestamp();

    public Recording Record(Action play)
    {
        _frames.Clear();
        var (allocated, began) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());
        play();
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        return new Recording([.. _frames], Stopwatch.GetElapsedTime(began), allocated);
    }

    private void EndFrame()
    {
        var whole = Stopwatch.GetElapsedTime(_began);
        if (_frames.Count < Capacity)
            _frames.Add(new FrameCost(whole.TotalMilliseconds, (whole - _drawing).TotalMilliseconds));
    }
}
