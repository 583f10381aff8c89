using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Views.Bonuses;

/// <summary>A spring that turns over at once.</summary>
public sealed class M3NativeSpringView : M3BaseSpringView
{
    /// <summary>Renderers outside the view that dim with it.</summary>
    public List<SpriteRenderer> SpritesToOrder { get; set; } = [];

    public SceneObject RotateContainer { get; set; } = null!;

    public ParticleEmitter? LocalHighlightEffect { get; set; }

    public override void OnSpawned()
    {
        base.OnSpawned();
        RotateContainer.SetActive(true);
    }

    // Set in the world, so that a holder turned for gravity still shows the row or the column that the spring clears.
    public override void SetHor(bool isHor, bool animate) => RotateContainer.Rotation = isHor ? 0f : 90f;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.TryPlay(IdleAnimName);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayDestroy(duration);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        foreach (var sprite in SpritesToOrder)
            AddTintTween(sprite, duration, color);
    }

    public override void SetEffectState(bool isOn) => LocalHighlightEffect?.Switch(isOn);
}
