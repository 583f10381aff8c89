/*
 * Plays the crumbling of one ground layer, with a body clip picked by level and a dust clip that
 * is the same for every level.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A layer of ground crumbling into dust.</summary>
public sealed class M3GroundDestroyView : M3FlipBookDestroyView
{
    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public FlipBookAnimator dustAnim { get; set; } = null!;

    /// <summary>The lives that the ground had.</summary>
    public int level { get; set; } = 1;

    protected override FlipBookAnimator[] Parts => [bodyAnim, dustAnim];

    public static string BodyClipName(int level) => $"ground-{level}_destroy";

    /// <summary>
    /// The level is read as the part starts, so set it before Play; level 2 asks for
    /// "ground-2_destroy".
    /// </summary>
    protected override string? ClipOf(FlipBookAnimator part) =>
        part == bodyAnim ? BodyClipName(level) : base.ClipOf(part);
}
