using Quorvel.Services;

namespace Zentor.Services.Analytics;

/// <summary>Follows which screen the player is looking at.</summary>
/// <remarks>Dormant: it notes each screen that opens, but does not time them yet.</remarks>
public sealed class ScreenTimeService : AbstractService<ScreenTimeService>
{
    private readonly List<string> _screens = [];

    public event Action<string>? TrackStarted;

    public string? CurrentScreen => _screens.LastOrDefault();

    public void Start(string screenName)
    {
        if (screenName == CurrentScreen)
            return;
        _screens.Add(screenName);
        TrackStarted?.Invoke(screenName);
    }

    /// <summary>The player has left the screen; the one beneath it, if any, is current again.</summary>
    public void Stop(string screenName)
    {
        var index = _screens.LastIndexOf(screenName);
        if (index >= 0)
            _screens.RemoveAt(index);
    }
}
