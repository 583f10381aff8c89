/*
 * Draws a half heart or a way piece with the same body: SetViewAsHeart and SetViewAlignment choose
 * the clip, turn and mirror, and the Animate methods lay motion, fades or a highlight over it.
 * Damage, swap and connect build keyframes on the body and hand the sequence to AddTween. The
 * wobble of a tap moves scaleContainer instead and is kept in bounceSequence, which this class has
 * to end itself on despawn and destroy.
 */
using Quorvel.Platform;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Hearts;

/// <summary>A half heart, or one piece of the way between the two halves.</summary>
public sealed class M3HalfHearthView : M3BaseView
{
    public const float DamageHighlightDelay = 0.2f;
    public const float DamageHighlightInDuration = 0.134f;
    public const float DamageHighlightOutDuration = 0.5f;
    public const float ConnectStaticDelay = 0.134f;
    public const float ConnectWayRemoveDuration = 0.5f;

    private const float SwapSpeed = 1.2f;
    private const float SplitEvenly = -1f;

    private Sequence? bounceSequence;

    public FlipBookSprite body { get; set; } = null!;
    public FlipBookSprite? highlightBody { get; set; }
    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public FlipBookAnimator? bodyHighlightAnim { get; set; }

    /// <summary>
    /// The body may still be turned and mirrored from a way piece, so both are undone along with
    /// the change of clip.
    /// </summary>
    public void SetViewAsHeart(bool isHead)
    {
        bodyAnim.Play(isHead ? "heart_left" : "heart_right");
        bodyHighlightAnim?.Play(isHead ? "heart_left_highlight" : "heart_right_highlight");
        (body.Object.LocalRotation, body.FlipY) = (0f, false);
    }

    public void SetViewAlignment(M3WallLikeAlignment alignment)
    {
        // Cleared before the lookup, so that the highlight goes out even when the alignment has no
        // piece.
        ClearHighlight();
        if (HeartWayPiece.For(alignment) is not { } piece)
        {
            EngineLog.Warning($"Trying to use {alignment} alignment");
            return;
        }
        bodyAnim.Play(piece.Clip);
        (body.Object.LocalRotation, body.FlipY) = (piece.Degrees, piece.IsMirrored);
    }

    public void AnimateHeartWayFade(float duration, bool isFadeIn) =>
        AddTintTween(body, duration, isFadeIn ? Color.White : Color.Clear, alphaOnly: true);

    /// <param name="durationOut">-1 splits <paramref name="durationIn"/> evenly between the two fades.</param>
    public void AnimateHeartHighlight(float durationIn, bool needOut, float durationOut)
    {
        if (highlightBody is null)
            return;
        ClearHighlight();
        // A durationIn of 0.5 with a durationOut of -1 gives two fades of 0.25. The first is
        // halved even when needOut is false.
        if (durationOut == SplitEvenly)
            durationIn = durationOut = durationIn / 2f;
        var flash = new Sequence().Append(highlightBody.TweenAlpha(1f, durationIn));
        // Without the fade out the highlight stays lit until something clears it.
        AddTween(needOut ? flash.Append(highlightBody.TweenAlpha(0f, durationOut)) : flash);
    }

    public void AnimateDamage(M3Direction dir) => Animate(dir, HeartMotions.BumpVertically, HeartMotions.BumpSideways);

    /// <summary>
    /// An overload beside the base AnimateSwap(float), which it does not call, so CurAnimName and a
    /// pending wait stay as they are. At speed 1.2 the 0.7 seconds of keys take about 0.58.
    /// </summary>
    public void AnimateSwap(M3Direction dir) =>
        Animate(
            dir,
            (keys, _) => keys.StepVertically().AtSpeed(SwapSpeed),
            (keys, sign) => keys.StepSideways(sign).AtSpeed(SwapSpeed)
        );

    public void AnimateConnectDynamic(M3Direction dir, bool isHead) =>
        Animate(dir, (keys, _) => keys.JoinVertically(isHead), (keys, sign) => keys.JoinSideways(sign, isHead));

    public void AnimateConnectStatic(bool isHead) => AddTween(new Keyframes(body.Object).MakeRoom(isHead).Sequence);

    /// <summary>
    /// Also runs when the wobble completes, which lets the next tap start a new one. It may be
    /// called with no wobble running.
    /// </summary>
    public void ResetBounceSequence()
    {
        bounceSequence?.Kill();
        bounceSequence = null;
        InInteractiveAction = false;
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // Fades, motions and tints of an earlier use may have left the body moved or colored, so
        // it is put back before it is shown.
        body.Object.ResetPlacement();
        body.Color = Color.White;
        ClearHighlight();
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.SetShown(true);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        AddTintTween(body, duration, color);
    }

    public override void AnimateInteractiveAction()
    {
        // A tap during a wobble is ignored and does not restart it. The check comes first because
        // building the keyframes would snap scaleContainer to rest in the middle of the motion.
        if (bounceSequence is null && !InInteractiveAction)
            bounceSequence = new Keyframes(scaleContainer).Wobble().Sequence.OnComplete(ResetBounceSequence);
    }

    public override void OnDespawned()
    {
        // The wobble was not given to AddTween, so it is ended here before the base cleans up.
        ResetBounceSequence();
        base.OnDespawned();
    }

    protected override void DestroyOver()
    {
        ResetBounceSequence();
        base.DestroyOver();
    }

    private void ClearHighlight() => highlightBody?.Color = Color.White.WithAlpha(0f);

    private void Animate(
        M3Direction dir,
        Func<Keyframes, float, Keyframes> vertically,
        Func<Keyframes, float, Keyframes> sideways
    )
    {
        // Up and right give 1, down and left -1. Another direction gives no motion, and since the
        // builder is made only after the null check, the body is then left untouched.
        var (motion, sign) = dir switch
        {
            M3Direction.Up => (vertically, 1f),
            M3Direction.Down => (vertically, -1f),
            M3Direction.Right => (sideways, 1f),
            M3Direction.Left => (sideways, -1f),
            _ => (null, 0f),
        };
        if (motion is not null)
            AddTween(motion(new Keyframes(body.Object), sign).Sequence);
    }
}
