/*
 * Turns requests to play into calls on a channel. The overloads narrow step by step, from clip
 * name to record to bare clip, and the last one of each family checks the switches and finds the
 * channel. Effects are refused while sound is off, whereas music on a switched-off channel is
 * still cued and counts as a success. Unknown clip and channel names are logged and give false
 * rather than an exception.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Numerics;

namespace Quorvel.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// A negative length makes the channel use the clip's own. Zero would not do, as it is a valid
    /// length.
    /// </summary>
    private const float WholeClip = -1f;

    /// <summary>
    /// With no record there is no random detune and no custom length, but the channel's own pitch
    /// rules still apply.
    /// </summary>
    public void PlayEffect(AudioClip? clip) =>
        TryPlayEffect(defaultEffectsAudioSourceName, clip, pitch: 1f, volume: 1f, WholeClip, canChangePitch: true);

    public bool TryPlayEffect(string clipName) =>
        TryPlayEffect(defaultEffectsAudioSourceName, clipName, pitch: 1f, volume: 1f);

    public bool TryPlayEffect(string sourceName, string clipName, float pitch, float volume) =>
        FindRecord(clipName) is { } record && TryPlayEffect(sourceName, record, pitch, volume);

    public bool TryPlayEffect(string sourceName, AudioClipRecord clipRecord, float pitch, float volume)
    {
        // This detune comes before the channel's pitch rules and applies even with
        // NeverChangePitch, which only turns those rules off. A pitch of 1 with a range of 0.1
        // ends up between 0.9 and 1.1.
        if (clipRecord.RandomPitchRange > 0f)
            pitch += Chance.Range(-clipRecord.RandomPitchRange, clipRecord.RandomPitchRange);
        var length = clipRecord.UseCustomEffectiveLength ? clipRecord.CustomEffectiveLength : WholeClip;
        return TryPlayEffect(sourceName, clipRecord.Clip, pitch, volume, length, !clipRecord.NeverChangePitch);
    }

    /// <summary>Raised for each effect that a channel starts, with the channel's name.</summary>
    public event Action<string, AudioClip>? EffectPlayed;

    /// <summary>Effects follow the sound switch on every channel, also on one for music.</summary>
    public bool TryPlayEffect(
        string sourceName,
        AudioClip? clip,
        float pitch,
        float volume,
        float length,
        bool canChangePitch
    )
    {
        // The order matters: a muted or empty request ends before the channel lookup, so it logs
        // no warning, and PlayOnce comes last because it starts the sound and records the play.
        if (
            !soundEnabled
            || clip is null
            || FindChannel(sourceName) is not { } channel
            || !channel.PlayOnce(clip, pitch, volume, length, canChangePitch)
        )
            return false;

        EffectPlayed?.Invoke(sourceName, clip);
        return true;
    }

    public bool TryPlayMusic(
        string clipName,
        float fadeOutDuration,
        float fadeInDuration,
        bool loop,
        float timeShift,
        bool crossfade
    ) =>
        TryPlayMusic(
            defaultMusicAudioSourceName,
            clipName,
            fadeOutDuration,
            fadeInDuration,
            loop,
            timeShift,
            crossfade
        );

    public bool TryPlayMusic(
        string sourceName,
        string clipName,
        float fadeOutDuration,
        float fadeInDuration,
        bool loop,
        float timeShift,
        bool crossfade
    ) =>
        FindRecord(clipName) is { } record
        && TryPlayMusic(sourceName, record, fadeOutDuration, fadeInDuration, loop, timeShift, crossfade);

    /// <summary>
    /// Only the clip is taken from the record; its pitch and length settings have no effect on
    /// music.
    /// </summary>
    public bool TryPlayMusic(
        string sourceName,
        AudioClipRecord clipRecord,
        float fadeOutDuration,
        float fadeInDuration,
        bool loop,
        float timeShift,
        bool crossfade
    ) => TryPlayMusic(sourceName, clipRecord.Clip, fadeOutDuration, fadeInDuration, loop, timeShift, crossfade);

    /// <summary>On a channel that is switched off the clip is only cued, and plays when it is switched on.</summary>
    public bool TryPlayMusic(
        string sourceName,
        AudioClip? clip,
        float fadeOutDuration,
        float fadeInDuration,
        bool loop,
        float timeShift,
        bool crossfade
    )
    {
        if (FindChannel(sourceName) is not { } channel || clip is null)
            return false;

        // The channel's type picks the switch, so music sent to an effects channel follows the
        // sound switch. The fade durations are dropped here, since nothing is audible yet.
        if (!IsOn(channel.Type))
            channel.SetMusic(clip, loop, timeShift);
        else if (crossfade)
            channel.CrossfadeToMusic(clip, fadeOutDuration, fadeInDuration, loop, timeShift);
        else
            channel.PlayMusic(clip, fadeOutDuration, fadeInDuration, loop, timeShift);
        return true;
    }

    /// <summary>Has the named clip's samples made ahead of its first play, where they are not made already.</summary>
    public void Prepare(string clipName)
    {
        if (FindRecord(clipName)?.Clip is { } clip)
            AudioOutput.Preload([clip]);
    }

    /// <summary>
    /// Without a settings asset this returns null silently; with one, a name found in no library is
    /// reported as missing.
    /// </summary>
    private static AudioClipRecord? FindRecord(string clipName)
    {
        if (AudioManagerSettings.Find() is not { } settings)
            return null;
        if (!settings.TryFind(clipName, out var record))
            AssetLibrary.ReportMissing("sound", clipName);
        return record;
    }

    /// <summary>
    /// Each miss logs a warning, so callers for whom an absent channel is normal should ask
    /// SourceExists first.
    /// </summary>
    private AudioManagerSource? FindChannel(string sourceName)
    {
        if (!cachedSources.TryGetValue(sourceName, out var channel))
            logger.Warn($"Failed to find sound source \"{sourceName}\"");
        return channel;
    }
}
