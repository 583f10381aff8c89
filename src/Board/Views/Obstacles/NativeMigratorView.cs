/*
 * Plays a crab's idle, swap and destroy as animator states, and stops the animator on despawn.
 */
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A crab that swaps places with its neighbours.</summary>
public sealed class NativeMigratorView : AnimatedView
{
    /// <summary>
    /// Makes PlayDestroy fall back to waiting out the duration when the destroy state is missing.
    /// </summary>
    protected override bool HasDestroyAnimation => true;

    public override void OnSpawned()
    {
        base.OnSpawned();
        Animator.TrySample(DestroyAnimName);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Animator?.Stop();
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.TryPlay(IdleAnimName);
    }

    public override void AnimateSwap(float duration)
    {
        // A missing animator gives null, which also differs from true, so either lack skips the
        // base call too.
        if (Animator?.HasState(SwapAnimName) != true)
            return;
        base.AnimateSwap(duration);
        PlayThrough(SwapAnimName, ViewState.Swap);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayDestroy(duration);
    }
}
