using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>The flash of a piece going through a portal.</summary>
public sealed class M3TeleportInEffect : M3FlipBookEffect
{
    public FlipBookAnimator particlesAnimator { get; set; } = null!;

    protected override IReadOnlyList<FlipBookAnimator> Parts => [particlesAnimator];
}
