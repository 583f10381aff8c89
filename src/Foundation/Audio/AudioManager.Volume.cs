/*
 * Changes the volume of channels or stops them, by name or for the two default ones. Each call
 * ends in SetVolume or StopPlayback, which find the channel and leave the fade to it. The result
 * only says whether the channel was found, not that the fade is over.
 */
namespace Quorvel.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// A missing channel is logged by FindChannel and gives false; the call on the channel is then
    /// skipped.
    /// </summary>
    public bool SetVolume(string sourceName, float value, float duration)
    {
        var channel = FindChannel(sourceName);
        channel?.SetVolume(value, duration);
        return channel is not null;
    }

    /// <summary>Fades a channel to silence and then pauses it.</summary>
    public bool StopPlayback(string sourceName, float duration)
    {
        var channel = FindChannel(sourceName);
        channel?.StopPlayback(duration);
        return channel is not null;
    }

    public bool SetDefaultMusicSourceVolume(float value, float duration) =>
        SetVolume(defaultMusicAudioSourceName, value, duration);

    public bool SetDefaultEffectsSourceVolume(float value, float duration) =>
        SetVolume(defaultEffectsAudioSourceName, value, duration);

    public bool StopDefaultMusicSourcePlayback(float duration) => StopPlayback(defaultMusicAudioSourceName, duration);

    public bool StopDefaultEffectsSourcePlayback(float duration) =>
        StopPlayback(defaultEffectsAudioSourceName, duration);

    /// <summary>
    /// The obsolete methods only forward, so a change in behaviour belongs in the methods they
    /// name.
    /// </summary>
    [Obsolete($"Use {nameof(SetDefaultMusicSourceVolume)}.")]
    public bool SetCurrentMusicVolume(float value, float duration) => SetDefaultMusicSourceVolume(value, duration);

    [Obsolete($"Use {nameof(SetVolume)}.")]
    public bool SetCurrentMusicVolume(string sourceName, float value, float duration) =>
        SetVolume(sourceName, value, duration);

    [Obsolete($"Use {nameof(StopDefaultMusicSourcePlayback)}.")]
    public bool StopMusic(float duration) => StopDefaultMusicSourcePlayback(duration);

    [Obsolete($"Use {nameof(StopPlayback)}.")]
    public bool StopMusic(string sourceName, float duration) => StopPlayback(sourceName, duration);
}
