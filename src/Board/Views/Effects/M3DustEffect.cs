/*
 * Plays the dust clip when shown and reports the effect finished from the animator's Completed
 * event, so the end follows the clip itself and not a timer.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Effects;

/// <summary>A puff of dust, played as a flip-book.</summary>
public sealed class M3DustEffect : M3Effect
{
    public FlipBookAnimator dustAnimator { get; set; } = null!;

    public override void Show()
    {
        dustAnimator.SetShown(true);
        dustAnimator.Play();
    }

    protected override void OnAwakeConfig() => dustAnimator.Completed += (_, _) => AnimationFinished();

    protected override void ResetEffect()
    {
        base.ResetEffect();
        dustAnimator.Stop();
        dustAnimator.SetShown(false);
    }
}
