/*
 * Fades a cell's glow in from zero alpha and then lets it pulse between two alpha levels. The
 * pulse has no end of its own and runs until ResetEffect kills it.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Kites;

/// <summary>The glow that pulses on a cell until the kite aimed at it lands.</summary>
public sealed class M3KiteTargetEffect : M3Effect
{
    /// <summary>
    /// Holds the fade-in and then the pulse that replaces it, so ResetEffect can stop the glow in
    /// either phase.
    /// </summary>
    private Tween? effectorSequence;

    public FlipBookSprite cellGlow { get; set; } = null!;
    public Color startColor { get; set; } = Color.Black;
    public float showDuration { get; set; } = 0.5f;

    /// <summary>Half a period of the pulse.</summary>
    public float effectorLoopDuration { get; set; } = 0.25f;

    public float effectorMaxAlpha { get; set; } = 0.7f;
    public float effectorMinAlpha { get; set; } = 0.3f;

    public override void Show()
    {
        cellGlow.Object.SetActive(true);
        // Only the alpha is tweened, so the hue has to be set here.
        cellGlow.Color = startColor.WithAlpha(0f);
        effectorSequence = cellGlow.TweenAlpha(effectorMaxAlpha, showDuration).OnComplete(Pulse);
    }

    protected override void ResetEffect()
    {
        effectorSequence?.Kill();
        base.ResetEffect();
    }

    protected override void OnSpawned()
    {
        base.OnSpawned();
        cellGlow.Object.SetActive(false);
    }

    /// <summary>
    /// Starts from the maximum that the fade-in reached: by default 0.7 falls to 0.3 in 0.25 s and
    /// climbs back in the next 0.25 s.
    /// </summary>
    private void Pulse() =>
        effectorSequence = cellGlow
            .TweenAlpha(effectorMinAlpha, effectorLoopDuration)
            .SetLoops(Tween.Endless, LoopType.Yoyo);
}
