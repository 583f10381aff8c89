using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A bomb's blast, as a layer of smoke and a layer of light.</summary>
public abstract class M3EvoBombDestroyView : M3FlipBookDestroyView
{
    public FlipBookAnimator blowMultAnim { get; set; } = null!;
    public FlipBookAnimator blowAddAnim { get; set; } = null!;

    protected override FlipBookAnimator[] Parts => [blowMultAnim, blowAddAnim];
}
