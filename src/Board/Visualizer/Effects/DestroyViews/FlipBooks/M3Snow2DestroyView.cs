using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The upper layer of snow parting in two.</summary>
public sealed class M3Snow2DestroyView : M3FlipBookDestroyView
{
    public FlipBookAnimator leftAnim { get; set; } = null!;
    public FlipBookAnimator rightAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [leftAnim, rightAnim];
}
