using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>Slime splashing apart in drops, each with a gleam on it.</summary>
public sealed class M3SlimeDestroyView : M3FlipBookDestroyView
{
    public const int DropCount = 8;

    public FlipBookAnimator[] partAnims { get; set; } = [];
    public FlipBookAnimator[] partGleamAnims { get; set; } = [];

    protected override FlipBookAnimator[] Parts => [.. partAnims, .. partGleamAnims];
}
