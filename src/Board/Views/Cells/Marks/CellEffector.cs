/*
 * Fades a cell's glow in, pulses it without end and fades it out again. SetActive kills the
 * running tween, then either settles at once or starts FadeIn, which leads on to Pulse, or
 * FadeOut, which ends in Settle. All phases keep their tween in one field, so a single reset stops
 * whichever is running.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>The pulsing glow on a cell that a bomb is about to reach.</summary>
public sealed class CellEffector : Component
{
    private Tween? effectorSequence;
    private bool isDeactivating;

    public SpriteRenderer Glow { get; set; } = null!;
    public float EffectorLoopDuration { get; set; } = 0.25f;
    public float EffectorMaxAlpha { get; set; } = 0.7f;
    public float EffectorMinAlpha { get; set; } = 0.3f;

    /// <summary>
    /// With the defaults this is 0.25 / (0.7 - 0.3) = 0.625 seconds per unit of alpha; the two
    /// bounds must differ.
    /// </summary>
    private float SecondsPerAlpha => EffectorLoopDuration / (EffectorMaxAlpha - EffectorMinAlpha);

    private float Alpha
    {
        get => Glow.Color.A;
        set => Glow.Color = Glow.Color.WithAlpha(value);
    }

    public void SetActive(bool active, bool animate)
    {
        // The glow's object stays active while it fades out, so isDeactivating is what lets a new
        // activation interrupt the fade.
        if (Glow.Object.ActiveSelf == active && !(active && isDeactivating))
            return;

        ResetEffectorTween();
        if (!animate)
            Settle(active);
        else if (active)
            FadeIn();
        else
            FadeOut();
    }

    public void OnDespawned() => SetActive(false, animate: false);

    private void FadeIn()
    {
        // Taken before Alpha is reset below; from 0 it is 0.7 * 0.625 = 0.4375 seconds.
        var seconds = (EffectorMaxAlpha - Alpha) * SecondsPerAlpha;
        Glow.SetShown(true);
        Alpha = 0f;
        effectorSequence = Glow.TweenAlpha(EffectorMaxAlpha, seconds).OnComplete(Pulse);
    }

    private void Pulse() =>
        effectorSequence = Glow.TweenAlpha(EffectorMinAlpha, EffectorLoopDuration)
            .SetLoops(Tween.Endless, LoopType.Yoyo);

    private void FadeOut()
    {
        isDeactivating = true;
        effectorSequence = Glow.TweenAlpha(0f, Alpha * SecondsPerAlpha).OnComplete(() => Settle(active: false));
    }

    private void Settle(bool active)
    {
        isDeactivating = false;
        Glow.SetShown(active);
        Alpha = active ? EffectorMaxAlpha : 0f;
    }

    private void ResetEffectorTween()
    {
        isDeactivating = false;
        effectorSequence?.Kill();
    }
}
