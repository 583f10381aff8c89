/*
 * Drives a marble drawn by one sprite renderer, turning each view state into an animator clip, a
 * scale tween or both. State changes mostly run the SpriteView step first and then go through
 * Play, which shows the sprite and replays the named clip. Selection changes, final side bounces
 * and destruction also report completion, and each has a fallback for a template without the clip.
 * Press, release and settle tweens act on scaleContainer, and disableTransformTweens turns them
 * off.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;
using static Zentor.Board.Views.Animation.MarbleAnimator;

namespace Zentor.Board.Views.Marbles;

/// <summary>An ordinary coloured marble.</summary>
public class M3NativeMarbleView : SpriteView
{
    private const float PressedScale = 0.6f;
    private const float PressSeconds = 0.42f;
    private const float ReleaseSeconds = 0.04f;

    public SpriteRenderer Marble { get; set; } = null!;

    /// <summary>An extra group that is kept at the view's sort order.</summary>
    public SortingGroup? AddSprite { get; set; }

    public MarbleAnimator? Animator { get; set; }

    public virtual string MarbleName => "unnamed";

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Marble;
    public override bool HasShow => true;
    protected override string RandomEmotionName => MarbleLook.SleepEmotion;
    protected override bool HaveSelectionScale => true;
    protected override bool HasDestroyAnimation => true;
    protected override bool HasFallBounce => true;
    protected override bool HaveSlideRotation => true;

    public override void OnSpawned()
    {
        base.OnSpawned();
        Marble.SetShown(true);
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // The colour and scale resets follow the sample, so they win over whatever the sampled
        // pose wrote.
        Animator.TrySample(ShowName);
        Marble.Color = Color.White;
        Marble.Object.LocalScale = Vector3.One;
        shadowRenderer?.Color = Color.White;
    }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        AddSprite?.SortingOrder = order;
    }

    public override void AnimateShow()
    {
        // Without a show clip the marble goes straight to idle, and neither the base step nor the
        // wait for Show runs.
        if (!Animator.TryReplay(ShowName))
        {
            AnimateIdle(true);
            return;
        }
        base.AnimateShow();
        WaitForClipEnd(Animator, ShowName, ViewState.Show);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // A marble that is not idling from the start jumps to a random time in the clip, so that
        // neighbours do not move in step.
        if (Play(_idleName) && !fromStart && Animator[_idleName] is { } idle)
            idle.Time = Chance.Range(0f, idle.Length);
        if (disableTransformTweens)
            return;
        ResetScaleTween();
        // An interrupted press can leave the container scaled; a marble already at one starts no
        // sequence.
        if (scaleContainer.LocalScale != Vector3.One)
            StartScaleSequence().Append(scaleContainer.Settle(MarbleLook.SettleSeconds));
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        var state = selected ? _idleToSelectName : _selectToIdleName;
        Play(state);
        CompleteAfter(state, MarbleLook.Selection(selected));
    }

    public override void AnimateSelected()
    {
        base.AnimateSelected();
        Play(_selectedName);
    }

    public override void AnimateSelectedScale() { }

    public override void AnimateSelectionScale()
    {
        if (disableTransformTweens)
            return;
        // One ease spans both halves, so the marble dips quickly and recovers slowly.
        var start = scaleContainer.LocalScale;
        var pressed = new Vector3(PressedScale, PressedScale, 1f);
        // The distance of phase from zero is the weight away from the pressed scale: -1 gives the
        // starting scale, 0 gives 0.6 and 0.5 gives 0.8. With OutQuad, phase crosses zero after
        // about 0.12 of the 0.42 seconds.
        var press = Tween.Between(
            -1f,
            1f,
            PressSeconds,
            phase =>
                scaleContainer.LocalScale = Vector3.Lerp(pressed, phase < 0f ? start : Vector3.One, MathF.Abs(phase))
        );
        StartScaleSequence().Append(press.SetEase(Ease.OutQuad));
    }

    public override void AnimateNormalScale()
    {
        if (!disableTransformTweens)
            StartScaleSequence().Append(scaleContainer.TweenScale(1f, ReleaseSeconds));
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        ResetScaleTween();
        Play(_staticName);
    }

    public override void AnimateSideBounce(bool left, bool end, bool big)
    {
        base.AnimateSideBounce(left, end, big);
        var state = left ? _skewLeftName : _skewRightName;
        Play(state);
        // Only the last bounce of a slide reports that the slide is over.
        if (end)
            CompleteAfter(state, MarbleLook.Slide(left));
    }

    public override void AnimateSpawn(float duration)
    {
        // This calls the base fall, not the override above, whose static clip would replace the
        // spawn clip just started.
        if (Animator.TryReplay(SpawnName))
            base.AnimateFall();
        else
            base.AnimateSpawn(duration);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // With a clip, its own length decides when destruction ends and duration does not.
        // Otherwise the sprite, which Play has just shown, is hidden and the state lasts for
        // duration.
        if (Play(DestroyName))
        {
            WaitForClipEnd(Animator, DestroyName, ViewState.Destroy);
            return;
        }
        Marble.SetShown(false);
        WaitForStateDelay(ViewState.Destroy, duration);
    }

    public override void AnimateTargeted() => Animator.TryReplay(TargetedName);

    public override void AnimateFade(float value, float duration, Ease ease) =>
        AddTween(Marble.TweenAlpha(value, duration).SetEase(ease));

    protected override void GenerateScales()
    {
        base.GenerateScales();
        (_idleTopScale, _idleBotScale, _idleMaxTime) = (
            MarbleLook.IdleSquash,
            Vector3.One,
            MarbleLook.IdleSquashSeconds
        );
    }

    /// <summary>Shows the marble in a state, or at rest when the template lacks it.</summary>
    [MemberNotNullWhen(true, nameof(Animator))]
    private bool Play(string state)
    {
        // The sprite is shown even if the state is missing, because an earlier destruction may
        // have hidden it.
        Marble.SetShown(true);
        if (Animator.TryReplay(state))
            return true;
        // Without this, the previous state's clip would run on under the new state.
        Animator?.Stop();
        return false;
    }

    /// <summary>
    /// A missing animator or state completes at once, since there is no clip end to wait for.
    /// </summary>
    private void CompleteAfter(string state, ViewState viewState)
    {
        if (Animator?.HasState(state) == true)
            WaitForClipEnd(Animator, state, viewState);
        else
            OnAnimationCompleted(viewState);
    }
}
