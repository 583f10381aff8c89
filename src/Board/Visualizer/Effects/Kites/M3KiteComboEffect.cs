/*
 * Adds a "destroy" clip on a second animator to what the base class shows; a missing animator or
 * state is skipped.
 */
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Kites;

/// <summary>A kite joining another bonus.</summary>
public sealed class M3KiteComboEffect : M3EffectView
{
    public const string DestroyStateName = "destroy";

    public ElementAnimator? DestroyAnimator { get; set; }

    public override void Show()
    {
        base.Show();
        DestroyAnimator.ReplayIfPresent(DestroyStateName);
    }
}
