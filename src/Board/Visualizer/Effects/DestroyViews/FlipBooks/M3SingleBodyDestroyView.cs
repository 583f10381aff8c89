using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A flip-book destroy view that is drawn in one piece.</summary>
public abstract class M3SingleBodyDestroyView : M3FlipBookDestroyView
{
    public FlipBookAnimator bodyAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [bodyAnim];
}
