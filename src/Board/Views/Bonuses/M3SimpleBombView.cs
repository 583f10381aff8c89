/*
 * Plays the idle and destroy states of its template and switches an optional highlight effect;
 * SetLvl stays the empty base method, so the level changes nothing here.
 */
using Quorvel.Platform.Particles;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Views.Bonuses;

/// <summary>A bomb whose look and motions all come from its template.</summary>
public sealed class M3SimpleBombView : M3BaseEvoBombView
{
    public ParticleEmitter? LocalHighlightEffect { get; set; }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // Does nothing when the animator or its idle state is missing.
        Animator.TryPlay(IdleAnimName);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayDestroy(duration);
    }

    public override void SetEffectState(bool isOn) => LocalHighlightEffect?.Switch(isOn);
}
