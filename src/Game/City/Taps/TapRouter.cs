using Quorvel.Platform.Scenes;

namespace Zentor.City.Taps;

/// <summary>Passes the clicks on a widget to the object of the world that it stands for.</summary>
public sealed class TapRouter : Component
{
    [Copied]
    private SceneObject? _target;

    /// <summary>Acts as if the object alone had been tapped, so it too is subject to the input locks.</summary>
    public static void Tap(SceneObject? target)
    {
        if (target.IsAlive())
            Stage.Find<ScreenTapCaster>()?.CastAgainst(target);
    }

    public void SetTarget(SceneObject? target) => _target = target;

    public void HandleTap() => Tap(_target);
}
