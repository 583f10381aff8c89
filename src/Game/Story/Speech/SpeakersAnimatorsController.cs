/*
 * Drives the speakers' animators, reaching them through SpeakersController on each call and
 * keeping no list of its own. SetActivePreset hands out animation lists by speaker name, the idle
 * methods start or stop the animators together, and RunAnimationRoutine waits on one speaker's
 * special animation. Without a controller the first three do nothing, while the routine logs an
 * error.
 */
using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Scenes;

namespace Zentor.Story.Speech;

/// <summary>Starts and stops the idle animations of a scene's speakers, and plays their special ones.</summary>
public sealed class SpeakersAnimatorsController : Component
{
    public SpeakersController? SpeakersController { get; set; }

    /// <summary>
    /// Built anew on each read, so speakers destroyed since, or lacking an animator, drop out.
    /// </summary>
    private IEnumerable<SpeakerAnimator> Animators =>
        SpeakersController
            .OrNull()
            ?.Speakers.Where(speaker => speaker.IsAlive())
            .Select(speaker => speaker.Animator.OrNull())
            .OfType<SpeakerAnimator>()
        ?? [];

    public void SetActivePreset(SpeakerAnimatorPreset preset)
    {
        foreach (var speaker in SpeakersController.OrNull()?.Speakers ?? [])
        {
            if (!speaker.IsAlive() || speaker.Animator.OrNull() is not { } animator)
                continue;
            // A speaker the preset doesn't name keeps its present list, unless ForcePreset is set,
            // which empties it.
            if (preset.Animations.TryGetValue(speaker.Name, out var list))
                animator.SetAnimationsList([.. list.Animations]);
            else if (preset.ForcePreset)
                animator.SetAnimationsList([]);
        }
    }

    public void RunIdleAnimations()
    {
        foreach (var animator in Animators)
            animator.RunIdleAnimation();
    }

    public void StopIdleAnimations()
    {
        foreach (var animator in Animators)
            animator.StopIdleAnimation();
    }

    /// <summary>Plays a speaker's named animation to its end.</summary>
    public IEnumerator RunAnimationRoutine(string speakerName, string animation)
    {
        // GetSpeakers caches on its first call, so a speaker added later isn't found here, though
        // the loops above reach it.
        var speakers = SpeakersController.OrNull()?.GetSpeakers();
        if (
            speakers is not null
            && speakers.TryGetValue(speakerName, out var speaker)
            && speaker.Animator.OrNull() is { } animator
        )
            yield return animator.RunSpecialAnimation(animation);
        else
            ULog.Error(
                "Failed to run animation '"
                    + animation
                    + "'. Missing speaker '"
                    + speakerName
                    + "' or it doesn't contain Animator"
            );
    }

    /// <summary>Checks a preset against the scene's speakers; nothing to check here.</summary>
    public void Validate(SpeakerAnimatorPreset preset) { }
}
