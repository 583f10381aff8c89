/*
 * Gives each plank a random tilt and then lets the base class play the clips. Subclasses with more
 * planks extend Parts, and the tilt covers those too.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The planks of a box flying off, each at a slightly different angle every time.</summary>
public abstract class M3BoxDestroyView : M3FlipBookDestroyView
{
    private const float MaxTiltDegrees = 10f;

    public FlipBookAnimator partAAnim { get; set; } = null!;
    public FlipBookAnimator partBAnim { get; set; } = null!;
    public FlipBookAnimator partCAnim { get; set; } = null!;
    public FlipBookAnimator partDAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [partAAnim, partBAnim, partCAnim, partDAnim];

    protected override void PlayParts()
    {
        // The angle is set and not added, so tilts do not build up when a view is reused.
        foreach (var part in Parts)
            part.Object.LocalRotation = Chance.Range(-MaxTiltDegrees, MaxTiltDegrees);
        base.PlayParts();
    }
}
