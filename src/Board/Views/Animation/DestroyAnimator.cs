/*
 * Wraps a single clip slot, the state "destroy", so that playing and stopping it do nothing while
 * the slot is empty.
 */
using System.Collections;
using Quorvel.Platform.Animation;

namespace Zentor.Board.Views.Animation;

/// <summary>The animator of a destroy view. Without a clip it plays nothing.</summary>
public sealed class DestroyAnimator : CustomElementAnimator
{
    public const string animationName = "destroy";

    public AnimationClip? Animation
    {
        get => GetClip(animationName);
        set => SetClip(animationName, value);
    }

    public ClipState? GetDestroyState() => GetState(animationName);

    public bool IsDestroyPlaying() => IsStatePlaying(animationName);

    /// <summary>
    /// IsStateFinished needs the state to exist, so HasState is asked first; an empty slot
    /// therefore counts as not finished.
    /// </summary>
    public bool IsDestroyFinished() => HasState(animationName) && IsStateFinished(animationName);

    /// <summary>
    /// The state must exist, since each step of the wait asks IsStateFinished.
    /// </summary>
    public IEnumerator WaitForDestroyStateFinished() => WaitForStateFinished(animationName);

    public void PlayDestroy()
    {
        if (HasState(animationName))
            Play(animationName);
    }

    public void StopPlayingDestroy()
    {
        if (HasState(animationName))
            Stop(animationName);
    }
}
