/*
 * Plays a single smoke clip through the flip-book base class and lets the caller choose its
 * drawing order.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The smoke that a rocket leaves in its box.</summary>
public sealed class M3FireworksDamageView : M3FlipBookDestroyView
{
    public FlipBookAnimator smokeAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [smokeAnim];

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        // The smoke's own sprite is given the same order as the base.
        smokeAnim.Sprite.SortingOrder = order;
    }
}
