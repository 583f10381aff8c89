using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Shading;

/// <summary>Marks an effect that distorts the screen, which needs the camera's costlier renderer while it is active.</summary>
public sealed class DistortionTracker : Component
{
    /// <summary>Raised with true when such an effect becomes active, and with false when it stops being so.</summary>
    public static event Action<bool>? Switched;

    protected override void OnEnable() => Switched?.Invoke(true);

    protected override void OnDisable() => Switched?.Invoke(false);
}
