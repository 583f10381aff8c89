/*
 * Moves a view from one animation state to the next. The Animate methods set CurAnimName and leave
 * playing the clip to the view; the end is either timed by WaitForStateDelay or reported by the
 * view, and both ways lead to OnAnimationCompleted, which starts what follows or tells the holder.
 * The one pending wait is kept in waitRoutine, so that a new state can cancel the completion of an
 * old one.
 */
using System.Collections;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Routines;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Views;

public partial class M3BaseView
{
    /// <summary>
    /// Some of these names also steer the code: idle, idle-action and skew-bounce are compared with
    /// CurAnimName to decide what may start or follow.
    /// </summary>
    public const string ShowAnimName = "show";
    public const string IdleAnimName = "idle";
    public const string IdleActionAnimName = "idle-action";
    public const string IdleToSelectAnimName = "idle-to-select";
    public const string SelectedAnimName = "selected";
    public const string SelectToIdleAnimName = "select-to-idle";
    public const string FallAnimName = "fall";
    public const string FallEndAnimName = "fall_end";
    public const string SlideRightAnimName = "skew-right";
    public const string SlideLeftAnimName = "skew-left";
    public const string SlideBounceAnimName = "skew-bounce";
    public const string DamageAnimName = "damage";
    public const string DestroyAnimName = "destroy";
    public const string SwapAnimName = "swap";
    public const string TapAnimName = "tap";

    private Routine? waitRoutine;

    /// <summary>The clip that was asked for last.</summary>
    public string? CurAnimName { get; protected set; }

    public virtual bool HasShow => false;
    public virtual bool HaveFallEnd => false;
    public virtual bool WillAnimatePseudoDamage => true;

    /// <summary>Whether the view completes its destroy itself.</summary>
    protected virtual bool HasDestroyAnimation => false;

    /// <summary>Set by a view while it reacts to a tap.</summary>
    protected bool InInteractiveAction { get; set; }

    public virtual void AnimateShow() => CurAnimName = ShowAnimName;

    public virtual void AnimateDamageTo(int lives) => CurAnimName = DamageAnimName;

    public virtual void AnimateFall() => Interrupt(FallAnimName);

    public virtual void AnimateFallEnd() => Interrupt(FallEndAnimName);

    public virtual void AnimateSwap(float duration) => Interrupt(SwapAnimName);

    public virtual void AnimateSpawn(float duration) => AnimateFall();

    /// <summary>
    /// The end of a slide wins over its side, so end with left still gives the bounce. That name is
    /// what lets OnAnimationCompleted finish the slide.
    /// </summary>
    public virtual void AnimateSideBounce(bool left, bool end, bool big) =>
        CurAnimName = (end, left) switch
        {
            (true, _) => SlideBounceAnimName,
            (_, true) => SlideLeftAnimName,
            _ => SlideRightAnimName,
        };

    public virtual void AnimateDestroy(float duration)
    {
        CurAnimName = DestroyAnimName;
        // Without a destroy clip the duration stands in for it. A view that turns
        // HasDestroyAnimation on has to complete ViewState.Destroy itself, or the holder is not
        // told that the destroy has ended.
        if (!HasDestroyAnimation)
            WaitForStateDelay(ViewState.Destroy, duration);
    }

    public virtual void AnimateBonusMerge() { }

    public virtual void AnimateInteractiveAction() { }

    public virtual void AnimatePseudoDamage() { }

    public virtual void AnimateTargeted() { }

    /// <summary>Plays a clip, unless it is the current one and need not start again.</summary>
    protected static void PlayAnimation(FlipBookAnimator animator, string clipName, bool reset)
    {
        if (reset || animator.CurrentClip?.Name != clipName)
            animator.Play(clipName);
    }

    /// <summary>Completes the state after a time, in place of any that is pending. A hidden view completes it at once.</summary>
    protected void WaitForStateDelay(ViewState state, float delay)
    {
        // The next state then begins inside this call, so CurAnimName has to be set before it, as
        // AnimateDestroy does.
        if (!Object.ActiveInHierarchy)
        {
            OnAnimationCompleted(state);
            return;
        }

        // Stopping the old wait first keeps two states from completing one after the other.
        CancelClipWaiting();
        waitRoutine = StartRoutine(AnimationCompleted(state, delay));
    }

    /// <summary>
    /// Counts only the frames still to play: 24 frames from frame 12 at 12 a second wait (24 - 12)
    /// / 12 = 1 second.
    /// </summary>
    protected void WaitForClipEnd(FlipBookClip clip, ViewState state, int startFrame = 0) =>
        WaitForStateDelay(state, (clip.FrameCount - startFrame) / clip.Fps);

    /// <summary>The animator must have the state.</summary>
    protected void WaitForClipEnd(ElementAnimator animator, string stateName, ViewState state)
    {
        var clip = animator.GetState(stateName)!;
        // Waits for what is left of the clip: a length of 1.2 at time 0.5 gives 0.7 seconds.
        WaitForStateDelay(state, clip.Length - clip.Time);
    }

    protected void CancelClipWaiting()
    {
        waitRoutine?.Stop();
        waitRoutine = null;
    }

    protected virtual IEnumerator AnimationCompleted(ViewState state, float delay)
    {
        // A delay of zero or less still yields once, so the state is not completed in the
        // routine's first step.
        yield return delay > 0f ? Wait.Seconds(delay) : null;
        OnAnimationCompleted(state);
    }

    protected void OnAnimationCompleted(ViewState state)
    {
        switch (state)
        {
            case ViewState.Show or ViewState.FallEnd or ViewState.Damage or ViewState.Swap or ViewState.Tap:
            // Idle itself leads nowhere; only an idle action that has ended goes back to it.
            case ViewState.Idle when CurAnimName == IdleActionAnimName:
                AnimateIdle(fromStart: true);
                break;
            case ViewState.IdleToSelect:
                // The holder is told before the next animation starts, so a clip name that it sets
                // in answer is replaced by AnimateSelected.
                ViewSelectionFinished(selected: true);
                AnimateSelected();
                break;
            case ViewState.SelectToIdle:
                ViewSelectionFinished(selected: false);
                AnimateIdleAfterDeselection();
                break;
            // The condition covers both sides. A slide that completes under another clip name
            // matches no case, and nothing happens.
            case ViewState.SlideLeft or ViewState.SlideRight when CurAnimName == SlideBounceAnimName:
                Element?.OnBaseViewSlideBounceFinished();
                AnimateIdle(fromStart: true);
                break;
            // Nothing follows on the view's side; what comes next is up to the holder.
            case ViewState.Destroy:
                Element?.OnBaseViewDestroyFinished();
                break;
        }
    }

    private void Interrupt(string clipName)
    {
        // Methods that set CurAnimName directly, such as AnimateShow and AnimateDamageTo, skip
        // this step and leave a pending wait running.
        CancelClipWaiting();
        CurAnimName = clipName;
    }
}
