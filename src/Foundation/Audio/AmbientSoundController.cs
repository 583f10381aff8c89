/*
 * Runs two loops while enabled, each drawing random records from its library: one chains music
 * clips so that each fades over into the next, the other plays an effect after a random pause.
 * Sound goes out through named channels of AudioManager. An empty channel name or an empty library
 * ends the loop concerned, which then starts again only when the component is next enabled.
 * Disabling ends both loops and fades out both channels.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Range = Quorvel.Utilities.Range;

namespace Quorvel.Audio;

/// <summary>Plays a scene's ambience while enabled: an endless chain of clips, and an effect now and then.</summary>
public sealed class AmbientSoundController : Component
{
    /// <summary>
    /// The last record requested, cleared once a stop has reached the channel. While it is null,
    /// StopAmbientMusic leaves the channel alone.
    /// </summary>
    private AudioClipRecord? playingAmbientSound;

    public AudioClipLibrary? AmbientMusic { get; set; }

    public AudioClipLibrary? AmbientEffects { get; set; }

    /// <summary>The name of the channel for <see cref="AmbientMusic"/>.</summary>
    public string AmbientMusicSource { get; set; } = "";

    /// <summary>The name of the channel for <see cref="AmbientEffects"/>.</summary>
    public string AmbientEffectsSource { get; set; } = "";

    /// <summary>
    /// Seconds for the fade-out and the fade-in alike, and also how long before a clip's end the
    /// next one is started.
    /// </summary>
    public float CrossFadeDuration { get; set; } = 1f;

    public float StopDuration { get; set; } = 0.2f;

    /// <summary>Seconds before each effect.</summary>
    public Range EffectsDelay { get; set; } = new(5f, 10f);

    public void PlayAmbientMusic(AudioClipRecord record)
    {
        if (AmbientMusicSource.Length == 0)
            return;

        AudioManager.Instance.TryPlayMusic(
            AmbientMusicSource,
            record,
            CrossFadeDuration,
            CrossFadeDuration,
            loop: false,
            timeShift: 0f,
            crossfade: true
        );
        playingAmbientSound = record;
    }

    public void PlayAmbientEffect(AudioClipRecord record)
    {
        if (AmbientEffectsSource.Length > 0)
            AudioManager.Instance.TryPlayEffect(AmbientEffectsSource, record, pitch: 1f, volume: 1f);
    }

    public void StopAmbientMusic()
    {
        // If the channel is absent the record is kept, so that a later call tries again.
        if (playingAmbientSound is not null && TryStop(AmbientMusicSource))
            playingAmbientSound = null;
    }

    public void StopAmbientEffects() => TryStop(AmbientEffectsSource);

    protected override void OnEnable()
    {
        MusicManager.Instance.TrackAmbientSoundController(this);
        StartRoutine(AmbientMusicRoutine());
        StartRoutine(AmbientEffectsRoutine());
    }

    protected override void OnDisable()
    {
        MusicManager.Instance.UntrackAmbientSoundController(this);
        StopAllRoutines();
        StopAmbientMusic();
        StopAmbientEffects();
    }

    /// <summary>
    /// Asking first keeps an absent channel from being logged, since StopPlayback warns about names
    /// it cannot find.
    /// </summary>
    private bool TryStop(string channel) =>
        AudioManager.Instance.SourceExists(channel) && AudioManager.Instance.StopPlayback(channel, StopDuration);

    private IEnumerator AmbientMusicRoutine()
    {
        // Channels that live in the same scene have registered by the next frame.
        yield return null;
        while (AmbientMusicSource.Length > 0 && AmbientMusic?.GetRandom() is { } record)
        {
            PlayAmbientMusic(record);
            /// <summary>
            /// A 60-second clip with a 1-second cross-fade waits 59 seconds, so the old clip still
            /// has sound left to fade out.
            /// </summary>
            yield return Wait.Seconds((record.Clip?.Length ?? 0f) - CrossFadeDuration);
        }
    }

    private IEnumerator AmbientEffectsRoutine()
    {
        yield return null;
        while (AmbientEffectsSource.Length > 0 && AmbientEffects?.GetRandom() is { } record)
        {
            /// <summary>
            /// The record is drawn before the pause, so a library swapped meanwhile counts from the
            /// next effect on.
            /// </summary>
            yield return Wait.Seconds(EffectsDelay.Random());
            PlayAmbientEffect(record);
        }
    }
}
