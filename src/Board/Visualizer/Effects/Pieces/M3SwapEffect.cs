using Quorvel.Platform.Particles;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>The sparkle behind a swapped piece; the visualizer reports it finished.</summary>
public sealed class M3SwapEffect : M3Effect
{
    public ParticleEmitter? SwapParticles { get; set; }

    public void SetMoveDirection(Vector3 velocity) => SwapParticles?.VelocityOverLifetime = velocity;
}
