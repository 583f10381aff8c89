using Quorvel.Platform.Particles;
using Quorvel.Platform.Scenes;
using Zentor.Board.Visualizer.Effects.Interface;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>Tells a destroy view or an effect that the emitter on this object has stopped.</summary>
public sealed class M3ParticleCompleteHandler : Component
{
    public M3ParticleDestroyView? destroyView { get; set; }

    public M3AnimatorEffect? m3AnimatorEffect { get; set; }

    protected override void OnCreate() => Require<ParticleEmitter>().Stopped += OnParticlesStopped;

    private void OnParticlesStopped()
    {
        destroyView.OrNull()?.ParticleFinished();
        m3AnimatorEffect.OrNull()?.AnimatorFinished();
    }
}
