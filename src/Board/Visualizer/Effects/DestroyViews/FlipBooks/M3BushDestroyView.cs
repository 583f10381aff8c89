/*
 * Plays a bush's collapse from five parts through the base class. Front, back and shadow use their
 * default clips, while ClipOf sends both leaves to one shared clip.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A bush collapsing in a flurry of leaves.</summary>
public sealed class M3BushDestroyView : M3FlipBookDestroyView
{
    /// <summary>
    /// Overrides whatever default clip the two leaf animators carry, so their clip sets must
    /// contain this name.
    /// </summary>
    public const string LeafClipName = "effect_leaf";

    public FlipBookAnimator frontAnim { get; set; } = null!;
    public FlipBookAnimator backAnim { get; set; } = null!;
    public FlipBookAnimator leaf1Anim { get; set; } = null!;
    public FlipBookAnimator leaf2Anim { get; set; } = null!;
    public FlipBookAnimator shadowAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [frontAnim, backAnim, leaf1Anim, leaf2Anim, shadowAnim];

    protected override string? ClipOf(FlipBookAnimator part) =>
        part == leaf1Anim || part == leaf2Anim ? LeafClipName : base.ClipOf(part);
}
