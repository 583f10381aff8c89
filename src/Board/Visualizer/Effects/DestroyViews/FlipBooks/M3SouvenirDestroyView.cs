/*
 * Lists a souvenir's body and its three bokeh animators as Parts, the array it offers to the base
 * class; an animator added here has to be listed there too.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A souvenir leaving the board in a shimmer.</summary>
public sealed class M3SouvenirDestroyView : M3FlipBookDestroyView
{
    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public FlipBookAnimator bokehAAnim { get; set; } = null!;
    public FlipBookAnimator bokehBAnim { get; set; } = null!;
    public FlipBookAnimator bokehCAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [bodyAnim, bokehAAnim, bokehBAnim, bokehCAnim];
}
