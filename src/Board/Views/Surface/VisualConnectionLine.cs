/*
 * Starts and stops the animation of a selection line by passing both calls on to its animator; it
 * keeps no state itself.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Surface;

/// <summary>The line between two selected elements.</summary>
public sealed class VisualConnectionLine : Component
{
    public FlipBookSprite lineSprite { get; set; } = null!;
    public FlipBookAnimator lineAnimator { get; set; } = null!;

    public void Play() => lineAnimator.Play();

    public void Stop() => lineAnimator.Stop();
}
