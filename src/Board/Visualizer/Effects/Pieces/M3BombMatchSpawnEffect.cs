using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>The spark with which a match turns into a bomb.</summary>
public sealed class M3BombMatchSpawnEffect : M3FlipBookEffect
{
    public FlipBookAnimator sparkAnim { get; set; } = null!;

    protected override IReadOnlyList<FlipBookAnimator> Parts => [sparkAnim];
}
