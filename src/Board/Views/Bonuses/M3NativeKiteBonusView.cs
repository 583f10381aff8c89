/*
 * Plays the kite's idle and destroy states, moves it to another sorting layer for takeoff, and
 * switches an optional highlight effect.
 */
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses;

/// <summary>The kite bonus, waiting on the board.</summary>
public sealed class M3NativeKiteBonusView : AnimatedView
{
    public SpriteRenderer body { get; set; } = null!;

    /// <summary>The sorting layer while it takes off; blank keeps the one it has.</summary>
    public string DestroyLayerName { get; set; } = "";

    public ParticleEmitter? LocalHighlightEffect { get; set; }

    protected override bool HasFallBounce => true;

    protected override bool HasDestroyAnimation => true;

    public override void OnSpawned()
    {
        base.OnSpawned();
        // Samples the destroy state at time 0, so that a view used before starts from the pose
        // ahead of takeoff; without that state nothing happens.
        Animator.TrySample(DestroyAnimName);
        body.SetShown(true);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.TryPlay(IdleAnimName);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // The layer changes only when there is a destroy state to show on it and a layer is named.
        if (Animator?.HasState(DestroyAnimName) == true && !string.IsNullOrWhiteSpace(DestroyLayerName))
            TryChangeLayerTo(DestroyLayerName);
        PlayDestroy(duration);
    }

    public override void SetEffectState(bool isOn) => LocalHighlightEffect?.Switch(isOn);
}
