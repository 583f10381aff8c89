namespace Quorvel.Audio;

/// <summary>A built-in channel, which the manager registers itself and keeps for good.</summary>
public sealed class DefaultAudioManagerSource : AudioManagerSource
{
    public override void Register() { }

    public override void Unregister() { }
}
