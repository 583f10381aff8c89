/*
 * Starts a group of emitters and waits for as many completions as there are emitters.
 * SubscribeAnimators puts a handler on each emitter's object, which calls ParticleFinished when
 * that emitter stops.
 */
using Quorvel.Platform.Particles;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>A destroy view made of particles alone, which is over when all its emitters have stopped.</summary>
public sealed class M3ParticleDestroyView : M3DestroyView
{
    public List<ParticleEmitter> pSystems { get; set; } = [];

    public override void Play()
    {
        base.Play();
        // Set before the first emitter starts, so that no early stop is counted against an old
        // number.
        animationsCount = pSystems.Count;
        foreach (var emitter in pSystems)
            emitter.Play();
    }

    public void ParticleFinished() => AnimCompleted();

    protected override void SubscribeAnimators()
    {
        foreach (var emitter in pSystems)
            emitter.Object.Add<M3ParticleCompleteHandler>(handler => handler.destroyView = this);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        foreach (var emitter in pSystems)
            emitter.Stop();
    }
}
