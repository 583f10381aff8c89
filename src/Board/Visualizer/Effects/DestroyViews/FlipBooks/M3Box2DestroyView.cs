using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A box losing its second life, in five planks.</summary>
public sealed class M3Box2DestroyView : M3BoxDestroyView
{
    public FlipBookAnimator partEAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [.. base.Parts, partEAnim];
}
