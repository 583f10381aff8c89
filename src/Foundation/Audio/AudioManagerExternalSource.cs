using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Quorvel.Audio;

/// <summary>Makes an audio source that lives in a scene follow the player's sound or music switch.</summary>
public class AudioManagerExternalSource : Component
{
    public AudioManagerSourceType Type { get; set; }

    public AudioSource Source { get; set; } = null!;

    public virtual void Register() => AudioManager.Instance.RegisterSource(this);

    public virtual void Unregister() => AudioManager.Instance.UnregisterSource(this);

    public void Resume() => Source.Play();

    public void Stop() => Source.Stop();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();
}
