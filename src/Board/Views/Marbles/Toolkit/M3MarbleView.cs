/*
 * Animates a marble that has a single flip-book layer, which is therefore also the lead that times
 * its transitions. Clip names are the marble's name plus the pose suffix and any variant. On top
 * of the clips, selecting and releasing run a table of squash steps on scaleContainer, with a
 * position tween alongside: a hop on selection, a return to the origin on release.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>A marble that is one flip-book sprite, with clips named after it.</summary>
public class M3MarbleView : FlipBookMarbleView
{
    private const float JumpHeight = 0.5f;
    private const float JumpSeconds = 0.18f;

    /// <summary>
    /// Each step is a target width, height and time. The last step is (1, 1), so the marble ends
    /// unsquashed, here after 0.30 seconds.
    /// </summary>
    private static readonly (float X, float Y, float Seconds)[] SelectionSquash =
    [
        (1.2f, 0.8f, 0.03f),
        (0.8f, 1.3f, 0.09f),
        (1.08f, 0.92f, 0.09f),
        (1f, 1f, 0.09f),
    ];

    /// <summary>
    /// A softer wobble than selection, taking 0.40 seconds in all.
    /// </summary>
    private static readonly (float X, float Y, float Seconds)[] ReleaseSquash =
    [
        (1.1f, 0.9f, 0.06f),
        (0.95f, 1.05f, 0.12f),
        (1.02f, 0.98f, 0.18f),
        (1f, 1f, 0.04f),
    ];

    public FlipBookSprite body { get; set; } = null!;

    public FlipBookAnimator bodyAnim { get; set; } = null!;

    public virtual string MarbleName => "unnamed";

    protected override bool HasEmotions => true;
    protected override string RandomEmotionName => MarbleLook.SleepEmotion;
    protected override FlipBookAnimator Lead => bodyAnim;

    private string IdleName => LeadClip(MarblePose.Idle);

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        Play(MarblePose.Idle);
        body.Color = Color.White;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // A random first frame keeps marbles that return to idle together out of step. The idle
        // clip must exist, as its frame count is read here.
        Play(MarblePose.Idle, fromStart ? 0 : Chance.Range(0, bodyAnim.GetClip(IdleName)!.FrameCount));
        ResetScaleTween();
        if (scaleContainer.LocalScale != Vector3.One)
            StartScaleSequence().Append(scaleContainer.Settle(MarbleLook.SettleSeconds));
    }

    public override void AnimateSelectionScale()
    {
        var start = scaleContainer.LocalPosition;
        // The term 4t(1 - t) is a parabola that peaks at 1 when t is 0.5, which lifts the marble
        // by 0.5; at t = 0.25 it adds 0.375. The starting offset fades out meanwhile, so a hop
        // begun off the origin still lands on it. The ease is linear because the parabola already
        // shapes the motion.
        var jump = Tween.Between(
            0f,
            1f,
            JumpSeconds,
            t => scaleContainer.LocalPosition = start * (1f - t) + Vector3.UnitY * (JumpHeight * 4f * t * (1f - t))
        );
        Wobble(SelectionSquash, jump.SetEase(Ease.Linear));
    }

    /// <summary>
    /// A release can cut the hop short, so the position has to be brought back as well as the
    /// scale.
    /// </summary>
    public override void AnimateNormalScale() =>
        Wobble(ReleaseSquash, scaleContainer.TweenLocalPosition(Vector3.Zero, MarbleLook.SettleSeconds));

    public override void AnimateFall()
    {
        base.AnimateFall();
        ResetScaleTween();
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        AddTintTween(body, duration, color);
    }

    protected override void GenerateScales()
    {
        base.GenerateScales();
        (_idleTopScale, _idleBotScale, _idleMaxTime) = (
            MarbleLook.IdleSquash,
            Vector3.One,
            MarbleLook.IdleSquashSeconds
        );
    }

    protected override string LeadClip(MarblePose pose) => MarbleName + Suffix(pose);

    protected override void SetLayersShown(bool shown) => body.SetShown(shown);

    /// <summary>
    /// For the default name, a skew to the left plays "unnamed_skew-left".
    /// </summary>
    protected override void PlayLayers(MarblePose pose, string variant, int startFrame) =>
        bodyAnim.PlayFromFrame(LeadClip(pose) + variant, startFrame);

    private void Wobble((float X, float Y, float Seconds)[] steps, Tween move)
    {
        var sequence = StartScaleSequence();
        foreach (var (x, y, seconds) in steps)
            sequence.Append(scaleContainer.Squash(x, y, seconds));
        // Inserting at zero runs the move together with the squash steps; appending it would start
        // it only after the last one.
        sequence.Insert(0f, move);
    }
}
