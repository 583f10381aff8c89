/*
 * Holds the pause, focus, network and frame-rate values, and announces pause, focus and quitting
 * to the components first, then to the event's subscribers. Pause and focus are stored before
 * anyone is told, so a listener reading them back sees the new value.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform;

/// <summary>The state behind <see cref="Application"/>.</summary>
internal sealed class ApplicationState
{
    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;
    public bool IsNetworkReachable { get; set; } = true;

    public int TargetFrameRate { get; set; } = 60;

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        TellComponents(component => component.NotifyPause(paused));
        EngineLog.Raise(PauseChanged, paused);
    }

    public void SetFocused(bool focused)
    {
        // Focus starts as true, so a first call with true ends here and nobody is told.
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        TellComponents(component => component.NotifyFocus(focused));
        EngineLog.Raise(FocusChanged, focused);
    }

    /// <summary>
    /// Keeps no record of having run, so each call tells everyone again.
    /// </summary>
    public void AnnounceQuit()
    {
        TellComponents(component => component.NotifyQuit());
        EngineLog.Raise(Quitting);
    }

    private static void TellComponents(Action<Component> tell)
    {
        foreach (var component in Stage.FindAll<Component>())
            EngineLog.Guard(component, tell);
    }
}
