using System.Collections;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Quorvel.Audio;

public partial class AudioManagerSource
{
    private const int HandOverFrames = 8;

    private readonly List<(AudioSource Source, Routine Fade)> _outgoingMusic = [];

    /// <summary>The cross-fades that are still moving the old clip over to a clone, and their clones.</summary>
    private readonly List<(Routine Routine, AudioSource Clone)> _handOvers = [];

    private Routine? setMusicRoutineHandle;

    /// <summary>Cues a clip without starting it; the time shift is wrapped into its length.</summary>
    public void SetMusicImmediately(AudioClip? clip, bool loop, float timeShift)
    {
        Source.Clip = clip;
        Source.Loop = loop;
        if (timeShift > 0f && clip is { Length: > 0f })
            Source.PlaybackTime = timeShift % clip.Length;
    }

    public void SetMusic(AudioClip? clip, bool loop, float timeShift)
    {
        StopSetMusicRoutine();
        SetMusicImmediately(clip, loop, timeShift);
    }

    public void StartSetMusicRoutine(
        AudioClip? clip,
        float delay,
        bool loop,
        float timeShift,
        bool startPlaybackOnStart
    )
    {
        StopSetMusicRoutine();
        setMusicRoutineHandle = StartRoutine(SetAfterDelay());

        IEnumerator SetAfterDelay()
        {
            if (delay > 0f)
                yield return Wait.Seconds(delay);
            SetMusicImmediately(clip, loop, timeShift);
            if (startPlaybackOnStart)
                PlayImmediately();
        }
    }

    public void StopSetMusicRoutine() => setMusicRoutineHandle?.Stop();

    /// <summary>Fades the old clip out, and then the new one in.</summary>
    public void PlayMusic(AudioClip clip, float fadeOutDuration, float fadeInDuration, bool loop, float timeShift)
    {
        AudioOutput.Preload([clip]);
        StartFadeOutFadeInRoutine(GetCurrentVolume(), 1f, fadeOutDuration, fadeInDuration);
        StartSetMusicRoutine(clip, fadeOutDuration, loop, timeShift, startPlaybackOnStart: true);
    }

    /// <summary>Fades the old clip out while the new one fades in.</summary>
    public void CrossfadeToMusic(
        AudioClip clip,
        float fadeOutDuration,
        float fadeInDuration,
        bool loop,
        float timeShift
    )
    {
        AudioOutput.Preload([clip]);
        var outgoing = CloneMainSource();
        var crossfade = StartRoutine(
            CrossfadeToMusicRoutine(outgoing, clip, fadeOutDuration, fadeInDuration, loop, timeShift)
        );
        if (!crossfade.IsDone)
            _handOvers.Add((crossfade, outgoing));
    }

    /// <summary>
    /// A fade to silence takes a cross-fade down with it: the old clip fades out with the channel, and the new one
    /// does not come in after it.
    /// </summary>
    private void SilenceCrossfades(float seconds)
    {
        foreach (var (crossfade, outgoing) in _handOvers.ToArray())
        {
            crossfade.Stop();
            FadeOutgoingMusic(outgoing, GetVolume(outgoing), seconds);
        }
        _handOvers.Clear();
        HurryOutgoingMusic(seconds);
    }

    private IEnumerator CrossfadeToMusicRoutine(
        AudioSource outgoing,
        AudioClip clip,
        float fadeOutDuration,
        float fadeInDuration,
        bool loop,
        float timeShift
    )
    {
        yield return HandOverTo(outgoing);
        _handOvers.RemoveAll(handOver => handOver.Clone == outgoing);

        FadeOutgoingMusic(outgoing, 1f, _isSwitchedOff ? 0f : fadeOutDuration);
        StartSetMusicRoutine(clip, delay: 0f, loop, timeShift, startPlaybackOnStart: true);
        StartFadeInRoutine(0f, 1f, fadeInDuration);
    }

    /// <summary>Takes the old clips of running cross-fades down together with the channel that is being switched off.</summary>
    private void HurryOutgoingMusic(float seconds)
    {
        if (!CanFade)
            return;
        foreach (var (outgoing, fade) in _outgoingMusic.ToArray())
        {
            fade.Stop();
            _outgoingMusic.RemoveAll(entry => entry.Source == outgoing);
            FadeOutgoingMusic(outgoing, GetVolume(outgoing), seconds);
        }
    }

    private void ReleaseOutgoingMusic()
    {
        foreach (var (crossfade, outgoing) in _handOvers)
        {
            crossfade.Stop();
            if (outgoing.IsAlive())
                DespawnAudioSource(outgoing);
        }
        _handOvers.Clear();
        foreach (var (outgoing, fade) in _outgoingMusic.ToArray())
        {
            fade.Stop();
            if (outgoing.IsAlive())
                DespawnAudioSource(outgoing);
        }
        _outgoingMusic.Clear();
    }

    private void FadeOutgoingMusic(AudioSource outgoing, float startVolume, float seconds)
    {
        var fade = StartRoutine(ChangeVolumeRoutine(outgoing, startVolume, 0f, seconds, done: Release));
        if (!fade.IsDone)
            _outgoingMusic.Add((outgoing, fade));

        void Release()
        {
            _outgoingMusic.RemoveAll(entry => entry.Source == outgoing);
            DespawnAudioSource(outgoing);
        }
    }

    /// <summary>Moves the playing music over to a clone, which frees the main source for the next clip.</summary>
    private IEnumerator HandOverTo(AudioSource clone)
    {
        SetVolumeImmediately(clone, 0f);
        clone.Play();
        yield return null;

        for (var frame = 1; frame <= HandOverFrames && !_isSwitchedOff; frame++)
        {
            var share = (float)frame / HandOverFrames;
            SetVolumeImmediately(clone, share);
            SetVolumeImmediately(1f - share);
            yield return null;
        }
    }
}
