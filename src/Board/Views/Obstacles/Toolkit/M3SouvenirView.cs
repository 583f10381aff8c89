/*
 * Keeps a souvenir's single clip running. Idle and fall both go through PlayIdleAnim, which starts
 * the clip only if it is not already playing, so moving between the two does not break the motion.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A flip-book souvenir, whose one clip loops on through its falls.</summary>
public sealed class M3SouvenirView : SpriteView
{
    public const string IdleName = "souvenir_1";

    public FlipBookSprite body { get; set; } = null!;

    public FlipBookAnimator bodyAnim { get; set; } = null!;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Marble;
    protected override bool HasFallBounce => true;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // Clears any tint still on the sprite before it is shown again.
        body.Color = Color.White;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        PlayIdleAnim();
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        PlayIdleAnim();
    }

    private void PlayIdleAnim()
    {
        body.SetShown(true);
        // Without this check, each idle or fall would jump to another random frame.
        if (!bodyAnim.IsPlayingClip(IdleName))
            bodyAnim.PlayFromRandomFrame(IdleName);
    }
}
