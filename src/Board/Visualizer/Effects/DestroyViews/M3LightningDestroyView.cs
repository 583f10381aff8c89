/*
 * Plays the "destroy" clip through the base class's timed playback, and turns the renderers white
 * on despawning so that no tint is carried over to the next use.
 */
using Quorvel.Platform.Numerics;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>The end of a lightning bonus.</summary>
public sealed class M3LightningDestroyView : M3ClipDestroyView
{
    public const string DestroyStateName = "destroy";

    public ElementAnimator? Animator { get; set; }

    public override void Play() => PlayToTheEnd(Animator, DestroyStateName);

    protected override void OnDespawned()
    {
        base.OnDespawned();
        SetRenderersColor(Color.White);
    }
}
