using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Services;

namespace Zentor.Services.Analytics;

/// <summary>
/// Follows which screen the player is looking at, as a stack, and times each: a screen's time is reported in pieces,
/// from each start or resume to its end or pause.
/// </summary>
public sealed class ScreenTimeService : AbstractService<ScreenTimeService>
{
    private readonly UlvoLogger _logger = new("screen-time-service");
    private List<string>? _screens;
    private TimeSpan? _startedAt;

    public event Action<string>? TrackStarted;

    /// <summary>With the seconds that the piece lasted.</summary>
    public event Action<string, double>? TrackEnded;

    public string? CurrentScreen => _screens is [.., var last] ? last : null;

    public void Start(string screenName)
    {
        _screens ??= [];
        if (screenName == CurrentScreen)
            return;
        if (CurrentScreen is { } current)
            End(current);
        _screens.Add(screenName);
        Begin(screenName);
    }

    /// <summary>The player has left the screen; the one beneath it, if any, is current again.</summary>
    public void Stop(string screenName)
    {
        if (_screens is null)
            return;
        if (screenName == CurrentScreen)
        {
            End(screenName);
            _screens.RemoveAt(_screens.Count - 1);
            if (CurrentScreen is { } below)
                Begin(below);
            return;
        }
        var index = _screens.LastIndexOf(screenName);
        if (index >= 0)
            _screens.RemoveAt(index);
    }

    public void Pause()
    {
        if (CurrentScreen is { } current && _startedAt is not null)
            End(current);
    }

    public void Resume()
    {
        if (CurrentScreen is { } current && _startedAt is null)
            Begin(current);
    }

    private void Begin(string screenName)
    {
        _startedAt = Application.Clock.Monotonic;
        TrackStarted?.Invoke(screenName);
    }

    private void End(string screenName)
    {
        var seconds = _startedAt is { } started ? (Application.Clock.Monotonic - started).TotalSeconds : 0d;
        _startedAt = null;
        _logger.Trace("{0}: {1:0.0} s", screenName, seconds);
        TrackEnded?.Invoke(screenName, seconds);
    }
}
