using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Quorvel.Audio;

public partial class AudioManagerSource
{
    private Routine? changeVolumeRoutineHandle;

    /// <summary>While the player has the channel off, nothing may replace its fade-out or start its music.</summary>
    private bool _isSwitchedOff;

    public float GetCurrentVolume() => GetVolume(Source);

    public void SetVolumeImmediately(float volume) => SetVolumeImmediately(Source, volume);

    public void SetVolumeImmediately(AudioSource source, float volume) => source.Volume = volume * VolumeScale;

    public void SetVolume(float volume, float duration)
    {
        if (volume <= 0f)
            SilenceCrossfades(duration);
        StartChangeVolumeRoutine(GetCurrentVolume(), volume, duration, false, false);
    }

    /// <summary>Fades to silence and then pauses, keeping the clip and its position.</summary>
    public void StopPlayback(float fadeOutDuration)
    {
        SilenceCrossfades(fadeOutDuration);
        StartChangeVolumeRoutine(GetCurrentVolume(), 0f, fadeOutDuration, false, pausePlaybackOnFinish: true);
    }

    public void ResumePlayback(float fadeInDuration)
    {
        PlayImmediately();
        StartChangeVolumeRoutine(0f, 1f, fadeInDuration, false, false);
    }

    public void StopPlaybackImmediately() => Source.Stop();

    public void PausePlaybackImmediately() => Source.Pause();

    public void PlayImmediately()
    {
        if (!_isSwitchedOff)
            Source.Play();
    }

    public void StartChangeVolumeRoutine(
        float startVolume,
        float targetVolume,
        float duration,
        bool stopPlaybackOnFinish,
        bool pausePlaybackOnFinish
    )
    {
        Action? done =
            stopPlaybackOnFinish ? StopPlaybackImmediately
            : pausePlaybackOnFinish ? PausePlaybackImmediately
            : null;
        ReplaceFade(ChangeVolumeRoutine(Source, startVolume, targetVolume, duration, done));
    }

    public void StartFadeOutFadeInRoutine(
        float startVolume,
        float targetVolume,
        float fadeOutDuration,
        float fadeInDuration
    )
    {
        ReplaceFade(FadeOutThenIn());

        IEnumerator FadeOutThenIn()
        {
            yield return ChangeVolumeRoutine(Source, startVolume, 0f, fadeOutDuration);
            yield return null;
            yield return ChangeVolumeRoutine(Source, 0f, targetVolume, fadeInDuration);
        }
    }

    /// <summary>Unlike the other fades, it leaves a running one alone.</summary>
    public void StartFadeInRoutine(float startVolume, float targetVolume, float duration)
    {
        if (!_isSwitchedOff)
            changeVolumeRoutineHandle = StartRoutine(ChangeVolumeRoutine(Source, startVolume, targetVolume, duration));
    }

    public void StopChangeVolumeRoutine() => changeVolumeRoutineHandle?.Stop();

    /// <summary>Follows the player's switch: fades in, or fades out and stays off whatever else is asked.</summary>
    internal void Switch(bool on, float fadeDuration)
    {
        _isSwitchedOff = false;
        if (on)
        {
            ResumePlayback(fadeDuration);
        }
        else
        {
            // As a stop, but the sounds that ring at other pitches on the children end with those of the main source.
            ReplaceFade(ChangeVolumeRoutine(Source, GetCurrentVolume(), 0f, fadeDuration, done: PauseWithChildren));
            HurryOutgoingMusic(fadeDuration);
        }
        _isSwitchedOff = !on;
    }

    private void PauseWithChildren()
    {
        PausePlaybackImmediately();
        foreach (var child in childSources)
        {
            child.OrNull()?.Stop();
        }
    }

    private bool CanFade => !IsDestroyed && Object.ActiveInHierarchy;

    private float GetVolume(AudioSource source) => VolumeScale > 0f ? source.Volume / VolumeScale : 0f;

    private void ReplaceFade(IEnumerator fade)
    {
        // A channel that goes down with its scene may still be asked to fade by a neighbour.
        if (_isSwitchedOff || !CanFade)
            return;

        StopChangeVolumeRoutine();
        changeVolumeRoutineHandle = StartRoutine(fade);
    }

    private IEnumerator ChangeVolumeRoutine(
        AudioSource source,
        float startVolume,
        float targetVolume,
        float duration,
        Action? done = null
    )
    {
        if (duration <= 0f)
        {
            SetVolumeImmediately(source, targetVolume);
        }
        else
        {
            for (var progress = 0f; progress < 1f; )
            {
                progress = Scalar.Clamp01(progress + Time.Delta / duration);
                SetVolumeImmediately(source, Scalar.Lerp(startVolume, targetVolume, progress));
                yield return null;
            }
        }
        done?.Invoke();
    }
}
