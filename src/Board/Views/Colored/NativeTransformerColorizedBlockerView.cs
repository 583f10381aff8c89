/*
 * Changes a blocker's colour by playing a clip with the new sprite on Transition, then moving that
 * sprite to Base. SetTintColor records the colour and starts the routine that waits for the clip.
 * Every change ends in FinishChange, whether the clip ran out, could not be played, or was cut off
 * by another colour, a disable or a despawn. During a clip currentColor is already the incoming
 * colour, while Base still has the previous sprite.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Colored;

/// <summary>A blocker that changes its colour in place.</summary>
public sealed class NativeTransformerColorizedBlockerView : SpriteView
{
    public const string ColorChangeState = "color_change";

    private M3Color currentColor;
    private Routine? _change;

    public SpriteRenderer Base { get; set; } = null!;

    /// <summary>Shows the incoming colour during a change.</summary>
    public SpriteRenderer Transition { get; set; } = null!;

    public ColorizedElementTemplate Template { get; set; } = null!;

    public ElementAnimator? ColorAnimator { get; set; }

    public ParticleEmitter[] ColorizeParticles { get; set; } = [];

    protected override bool HasDestroyAnimation => true;

    private Sprite? CurrentSprite => Template.Sprites.GetValueOrDefault(currentColor);

    public override void SetTintColor(M3Color color, Color tint)
    {
        if (color == currentColor)
            return;

        // Has to run before currentColor is replaced. If green arrives while red is turning blue,
        // Base is set to blue here and Transition then brings in green.
        FinishChange();
        currentColor = color;
        foreach (var particles in ColorizeParticles)
            particles.StartColor = tint;

        Transition.Sprite = CurrentSprite;
        if (Object.ActiveInHierarchy && ColorAnimator.TryReplay(ColorChangeState))
            _change = StartRoutine(FinishAfterClip(ColorAnimator));
        else
            FinishChange();
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // Completion is reported right after the base call, without waiting for the duration.
        OnAnimationCompleted(ViewState.Destroy);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        ColorAnimator?.Stop();
        ColorAnimator.TrySample(ColorChangeState, 1f);
        // Reset before FinishChange, which gives Base the sprite for None, or null if the template
        // has none. The next use then sees its first real colour as a change.
        currentColor = M3Color.None;
        FinishChange();
    }

    // A new view is coloured and then hidden until it is shown, which ends the routine before the clip.
    protected override void OnDisable() => FinishChange();

    private IEnumerator FinishAfterClip(ElementAnimator animator)
    {
        Transition.SetShown(true);
        yield return animator.WaitForStateFinished(ColorChangeState);
        // Cleared first so that FinishChange does not stop the routine it is being called from.
        _change = null;
        FinishChange();
    }

    private void FinishChange()
    {
        _change?.Stop();
        _change = null;
        Base.Sprite = CurrentSprite;
        Transition.SetShown(false);
    }
}
