/*
 * Plays the four quarters of a shell through the flip-book base class, each with its own default
 * clip; the burst waits for four completions, one from each quarter.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A shell bursting into quarters.</summary>
public sealed class M3ShellDestroyView : M3FlipBookDestroyView
{
    public FlipBookAnimator leftAnim { get; set; } = null!;
    public FlipBookAnimator rightAnim { get; set; } = null!;
    public FlipBookAnimator topAnim { get; set; } = null!;
    public FlipBookAnimator botAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [leftAnim, rightAnim, topAnim, botAnim];
}
