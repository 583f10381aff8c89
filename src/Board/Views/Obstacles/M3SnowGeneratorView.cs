/*
 * Plays a snowman's show, damage and disable states. Once AnimateDisable sets the isDisabled flag,
 * darklight tints and pseudo damage are ignored until the view is next enabled.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A snowman that spreads snow until it is stopped.</summary>
public sealed class M3SnowGeneratorView : AnimatedView
{
    private bool isDisabled;

    public SpriteRenderer body { get; set; } = null!;

    /// <summary>
    /// Mirroring overwrites this object's whole scale with (-1, 1, 1) or (1, 1, 1), so no other
    /// scale set on it survives the call.
    /// </summary>
    public SceneObject BodyScaleContainer { get; set; } = null!;

    public string DisableAnimName { get; set; } = "disable";

    public override bool HasShow => true;

    /// <summary>
    /// Reads the same flag as AnimatePseudoDamage, so the answer stays in step with whether a hit
    /// is let through to the animator.
    /// </summary>
    public override bool WillAnimatePseudoDamage => !isDisabled;

    /// <param name="animate">Has no effect: the snowman always turns at once.</param>
    public void SetMirrored(bool isMirrored, bool animate) =>
        BodyScaleContainer.LocalScale = new Vector3(isMirrored ? -1f : 1f, 1f, 1f);

    public void AnimateDisable()
    {
        isDisabled = true;
        Animator.TryReplay(DisableAnimName);
    }

    public override void AnimateShow()
    {
        base.AnimateShow();
        PlayThrough(ShowAnimName, ViewState.Show);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        if (!isDisabled)
            base.AnimateDarklight(color, duration);
    }

    public override void AnimatePseudoDamage()
    {
        if (!isDisabled)
            Animator.TryReplay(DamageAnimName);
    }

    /// <summary>
    /// Lets a snowman that was disabled in an earlier use take hits and tints again.
    /// </summary>
    protected override void OnEnable() => isDisabled = false;
}
