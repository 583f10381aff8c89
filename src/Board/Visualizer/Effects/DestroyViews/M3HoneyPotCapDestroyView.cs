/*
 * Flies the cap off with one tween sequence, whose completion is the single one that Play tells
 * the base class to expect. Spawning hides the cap and undoes what the last flight did to it, and
 * despawning kills a flight still under way.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>The lid of a honey pot flying off.</summary>
public sealed class M3HoneyPotCapDestroyView : M3DestroyView
{
    public const float CapFlyDuration = 0.4f;
    public const float CapFadeOutDuration = 0.1f;

    private static readonly Vector3 OnThePot = new(0f, 0.6f, 0f);
    private static readonly Vector3 Aside = new(-0.5f, 0f, 0f);
    private static readonly Vector3 Aloft = new(0f, 0.64f, 0f);

    private Sequence? _flight;

    public FlipBookSprite cap { get; set; } = null!;

    public override void Play()
    {
        base.Play();
        animationsCount = 1;
        cap.Object.SetActive(true);
        cap.Object.LocalPosition = OnThePot;
        // Both moves are relative and run together, ending at (-0.5, 1.24, 0) from (0, 0.6, 0).
        // Only the upward one has OutCubic easing, which bends the path. The fade starts at 0.3 s,
        // so it ends with the flight.
        _flight = new Sequence()
            .Insert(0f, cap.Object.TweenLocalPositionBy(Aside, CapFlyDuration))
            .Insert(0f, cap.Object.TweenLocalPositionBy(Aloft, CapFlyDuration).SetEase(Ease.OutCubic))
            .Insert(CapFlyDuration - CapFadeOutDuration, cap.TweenAlpha(0f, CapFadeOutDuration))
            .OnComplete(AnimCompleted);
    }

    protected override void OnSpawned()
    {
        cap.Object.SetActive(false);
        cap.Object.LocalPosition = Vector3.Zero;
        // Brings back the alpha that the last flight faded to zero.
        cap.Color = Color.White;
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        // Taken off the board in mid-flight, it must not report from inside the pool.
        _flight?.Kill();
    }
}
