/*
 * Plays a "destroy" clip and a body clip picked by colour, on top of what the base class shows.
 * SetTintColor only remembers the colour, so it has to be called before Show.
 */
using Quorvel.Platform.Numerics;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Lightning;

/// <summary>A lightning bonus joining another bonus, in the colour that it is about to strike.</summary>
public sealed class M3LightningComboEffect : M3EffectView
{
    public const string DestroyStateName = "destroy";

    private M3Color currentColor;

    public ElementAnimator? BodyAnimator { get; set; }

    public ElementAnimator? DestroyAnimator { get; set; }

    public override void SetTintColor(M3Color color, Color tint) => currentColor = color;

    public override void Show()
    {
        base.Show();
        DestroyAnimator.ReplayIfPresent(DestroyStateName);
        // With AnimationName "combo" and colour name "red" this plays "combo-red"; a colour
        // without a name leaves the body clip out.
        if (currentColor.FindAnimationName() is { } colorName)
            BodyAnimator.ReplayIfPresent($"{AnimationName}-{colorName}");
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        // Keeps a reused effect from striking in its last colour.
        currentColor = M3Color.None;
    }
}
