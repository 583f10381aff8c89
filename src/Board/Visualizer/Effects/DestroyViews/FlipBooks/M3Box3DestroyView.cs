using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A box losing its third life, in six planks.</summary>
public sealed class M3Box3DestroyView : M3BoxDestroyView
{
    public FlipBookAnimator partEAnim { get; set; } = null!;
    public FlipBookAnimator partFAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [.. base.Parts, partEAnim, partFAnim];
}
