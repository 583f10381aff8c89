using Quorvel.Platform.Scenes;

namespace Quorvel.Audio;

/// <summary>Lets a button or an animation event play an effect.</summary>
public sealed class AudioManagerEventHelper : Component
{
    public string ClipName { get; set; } = "";

    public void Play() => PlayCustom(ClipName);

    public void PlayCustom(string sound) => AudioManager.Instance.TryPlayEffect(sound);
}
