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
    public bool IsQuitting { get; private set; }
    public bool IsNetworkReachable { get; set; } = true;

    public int TargetFrameRate { get; set; } = 60;

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Announce(component => component.NotifyPause(paused), () => PauseChanged?.Invoke(paused));
    }

    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        Announce(component => component.NotifyFocus(focused), () => FocusChanged?.Invoke(focused));
    }

    public void AnnounceQuit()
    {
        IsQuitting = true;
        Announce(component => component.NotifyQuit(), () => Quitting?.Invoke());
    }

    private static void Announce(Action<Component> tellComponent, Action raiseEvent)
    {
        foreach (var component in Stage.FindAll<Component>())
            EngineLog.Guard(component, tellComponent);
        EngineLog.Guard(raiseEvent);
    }
}
