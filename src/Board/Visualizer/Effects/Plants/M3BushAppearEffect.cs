/*
 * Starts the front, back and shadow clips together through the base class, which finishes the
 * effect when the last of the three has completed.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.Plants;

/// <summary>A bush springing up on a cell.</summary>
public sealed class M3BushAppearEffect : M3FlipBookEffect
{
    public FlipBookAnimator backAnim { get; set; } = null!;
    public FlipBookAnimator frontAnim { get; set; } = null!;
    public FlipBookAnimator shadowAnim { get; set; } = null!;

    protected override IReadOnlyList<FlipBookAnimator> Parts => [frontAnim, backAnim, shadowAnim];
}
