using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Flying.Handlers;

/// <summary>Plays a sound on each arrival, but not again before a cooldown is over.</summary>
public sealed class FlyingObjectTargetAudioEffect : Component, IFlyingObjectTargetHandler
{
    private double _lastPlayTime = double.NegativeInfinity;

    public string? ClipName { get; set; }

    public float Cooldown { get; set; }

    public void OnFlyingObjectFlewUp(SceneObject flyingObject)
    {
        if (string.IsNullOrEmpty(ClipName) || Time.Now - _lastPlayTime < Cooldown)
            return;

        AudioManager.Instance.TryPlayEffect(ClipName);
        _lastPlayTime = Time.Now;
    }
}
