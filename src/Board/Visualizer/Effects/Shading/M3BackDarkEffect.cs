/*
 * Fades a black sprite in to the requested alpha and leaves it there. Each Show resets first, so a
 * repeated call drops the running fade and starts from alpha 0 again, not from the shade already
 * reached.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Shading;

/// <summary>Dims what is behind the board until it is taken away; it never reports.</summary>
public sealed class M3BackDarkEffect : M3Effect
{
    private const float FadeInSeconds = 0.1f;

    private Sequence? showSeq;

    public FlipBookSprite black { get; set; } = null!;

    public void Show(float alpha)
    {
        ResetEffect();
        showSeq = new Sequence()
            .AppendCallback(() => black.Object.SetActive(true))
            .Append(black.TweenAlpha(alpha, FadeInSeconds));
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        showSeq?.Kill();
        // Clears the alpha alone, so the sprite's own colour is kept for the next fade.
        black.Color = black.Color.WithAlpha(0f);
    }
}
