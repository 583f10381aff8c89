using System.Diagnostics;

namespace Zentor.Desktop;

/// <summary>Times the frames and sleeps away what each leaves over, whether or not the display holds them back itself.</summary>
internal sealed class FramePacer
{
    private const int DefaultFrameRate = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _frameStart;
    private TimeSpan _deadline;
    private TimeSpan _played;
    private TimeSpan _busy;
    private int _frames;

    public string Summary =>
        FormattableString.Invariant(
            $"{_frames} frames, {(_frames > 0 ? _frames / _played.TotalSeconds : 0):F1} a second, {_busy.TotalMilliseconds / Math.Max(1, _frames):F1} ms of work each"
        );

    /// <summary>How long this frame has slept so far; none before it has shown.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>The <see cref="Stopwatch"/> timestamp at which the last frame was handed to the screen.</summary>
    public long LastShown { get; private set; }

    /// <summary>The seconds since the previous frame began.</summary>
    public float BeginFrame()
    {
        var elapsed = _clock.Elapsed - _frameStart;
        _frameStart += elapsed;
        _played += elapsed;
        Waited = TimeSpan.Zero;
        return (float)elapsed.TotalSeconds;
    }

    public void Shown() => LastShown = Stopwatch.GetTimestamp();

    public void EndFrame(int frameRate)
    {
        var now = _clock.Elapsed;
        _frames++;
        _busy += now - _frameStart;

        // Deadlines follow each other rather than the clock, so that oversleeping does not add up; lost time is let go.
        _deadline += TimeSpan.FromSeconds(1.0 / (frameRate > 0 ? frameRate : DefaultFrameRate));
        if (_deadline > now)
        {
            SDL_DelayNS((ulong)(_deadline - now).TotalNanoseconds);
            Waited += _clock.Elapsed - now;
        }
        else
            _deadline = now;
    }

    public void SkipIdleTime() => _frameStart = _deadline = _clock.Elapsed;
}
