/*
 * Runs one tween sequence on a sprite. Show switches the sprite on, fades it to the target alpha,
 * holds it, fades it out and then calls AnimationFinished. Show and ResetEffect both go through
 * Lift, so each run starts from a hidden sprite in startColor.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Shading;

/// <summary>Dims the screen for its duration.</summary>
public sealed class M3ScreenDarkEffect : M3Effect
{
    private const float FadeInSeconds = 0.1f;
    private const float FadeOutSeconds = 0.3f;

    private Sequence? showSeq;

    public FlipBookSprite black { get; set; } = null!;

    public Color startColor { get; set; }

    /// <summary>Only its alpha counts.</summary>
    public Color targetColor { get; set; }

    public override void Show()
    {
        Lift();
        // Duration covers the hold alone: with 1 second, AnimationFinished comes after 0.1 + 1 +
        // 0.3 = 1.4 seconds.
        showSeq = new Sequence()
            .AppendCallback(() => black.Object.SetActive(true))
            .Append(black.TweenAlpha(targetColor.A, FadeInSeconds))
            .AppendInterval(Duration)
            .Append(black.TweenAlpha(0f, FadeOutSeconds))
            .OnComplete(AnimationFinished);
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        Lift();
    }

    private void Lift()
    {
        // The old sequence goes first, or its fade would write over the colour set next.
        showSeq?.Kill();
        black.Color = startColor;
        black.Object.SetActive(false);
    }
}
