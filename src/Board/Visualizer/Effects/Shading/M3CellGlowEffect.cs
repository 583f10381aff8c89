/*
 * Lights the glow in its start colour, holds it, fades it out and then calls AnimationFinished.
 * The hold is showDuration times the multiplier: 0.5 with a multiplier of 2 waits 1, and the fade
 * of 0.5 makes 1.5 in all. The delay is fixed when Show builds the tween, so the multiplier has to
 * be set before.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Shading;

/// <summary>Lights a cell that a blast has reached, and fades.</summary>
public sealed class M3CellGlowEffect : M3EffectView
{
    /// <summary>
    /// ResetEffect leaves it alone. A negative argument restores 1, while 0 is accepted and starts
    /// the fade at once.
    /// </summary>
    private float showDurationMultiplier = 1f;
    private Tween? fadeOutTween;

    public SpriteRenderer cellGlow { get; set; } = null!;
    public Color startColor { get; set; } = Color.Black;
    public float fadeOutDuration { get; set; } = 0.5f;
    public float showDuration { get; set; } = 0.5f;

    /// <summary>Stretches the time before the fade, also for later uses of this instance.</summary>
    public void SetShowDurationMult(float multiplier) => showDurationMultiplier = multiplier < 0f ? 1f : multiplier;

    public override void Show()
    {
        base.Show();
        // Checked after the base call: an effect that counts as reset by then is neither lit nor
        // given a fade.
        if (IsResetted)
            return;
        cellGlow.Object.SetActive(true);
        // The previous fade has changed the colour, so it is set afresh for each use.
        cellGlow.Color = startColor;
        fadeOutTween = GetFadeOut(cellGlow, fadeOutDuration)
            .SetDelay(showDuration * showDurationMultiplier)
            .OnComplete(AnimationFinished);
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        cellGlow.Object.SetActive(false);
        fadeOutTween?.Kill();
    }
}
