/*
 * Shows the lightning in its colour and keeps its animator from fighting the darkening of its
 * sprites. AnimateDarklight on the nested renderer starts a routine on the view that disables the
 * animator for the length of the tint. OnDespawned enables it again in any case.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Routines;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Colored;

namespace Zentor.Board.Views.Bonuses;

/// <summary>The lightning bonus, in the colour that it will strike.</summary>
public sealed class M3NativeLightningView : M3ColorizedView
{
    public ParticleEmitter? LocalHighlightEffect { get; set; }

    protected override bool HasFallBounce => true;

    protected override bool HasDestroyAnimation => true;

    public override void SetTintColor(M3Color color, Color tint)
    {
        base.SetTintColor(color, tint);
        // Starts the idle animation over each time a colour is set.
        AnimateIdle(true);
    }

    public override void SetEffectState(bool isOn) => LocalHighlightEffect?.Switch(isOn);

    public override void OnDespawned()
    {
        base.OnDespawned();
        // Despawning may come while the animator rests, and the next use of the view needs it
        // enabled.
        Animator?.Enabled = true;
    }

    protected override M3BaseRenderer CreateRenderer() => new LightningRenderer(this);

    /// <summary>Rests the animator while the sprites are tinted, so that its clips do not overwrite their colours.</summary>
    private sealed class LightningRenderer(M3NativeLightningView view) : NativeSpriteRenderer(view)
    {
        public override void AnimateDarklight(Color color, float duration)
        {
            // Without an animator, or while the view is inactive in the scene, the rest is skipped
            // and the tint still runs.
            if (view.Animator is { } animator && view.Object.ActiveInHierarchy)
                view.StartRoutine(Rest(animator, duration));
            base.AnimateDarklight(color, duration);
        }

        private static IEnumerator Rest(ElementAnimator animator, float seconds)
        {
            animator.Enabled = false;
            yield return Wait.Seconds(seconds);
            animator.Enabled = true;
        }
    }
}
