/*
 * Drives a firefly that has two looks: a body of two flip-book layers, and a streak of two trail
 * clips under trailHolder. Show grows the whole object from nothing and starts the layers, and
 * while isFloating is set OnUpdate moves the body about. ChangeToTrail puts the layers away and
 * starts the streak instead. Spawning and despawning both go through Reset, which ends the
 * wandering, the clips and the growth.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>A light that hovers over the board in the final blow and then darts, as a streak, to where a bonus appears.</summary>
public sealed class M3Firefly : Component
{
    /// <summary>
    /// One drift for each axis, with its own target and timer, so the two change course at
    /// different moments and the path bends.
    /// </summary>
    private readonly FireflyDrift _driftX = new();
    private readonly FireflyDrift _driftY = new();
    private Tween? scaleTween;
    private bool isFloating;

    public SceneObject body { get; set; } = null!;
    public FlipBookAnimator layer0Anim { get; set; } = null!;
    public FlipBookAnimator layer1Anim { get; set; } = null!;
    public SceneObject trailHolder { get; set; } = null!;
    public SceneObject trail { get; set; } = null!;
    public FlipBookAnimator trail0Anim { get; set; } = null!;
    public FlipBookAnimator trail1Anim { get; set; } = null!;

    public FlipBookSprite trail1 => trail1Anim.Sprite;

    public void Show(float duration)
    {
        body.LocalPosition = Vector3.Zero;
        Object.LocalScale = Vector3.Zero;
        scaleTween = Object.TweenScale(1f, duration);
        layer0Anim.Reveal();
        layer1Anim.Reveal();
    }

    public void Hide() => body.SetActive(false);

    public void CancelHide() => body.SetActive(true);

    public void ChangeToTrail(float angle, float startLength)
    {
        body.Rotation = 0f;
        PutLayersAway();
        trailHolder.Rotation = angle;
        // Only X takes the starting length; the streak keeps its thickness.
        trailHolder.LocalScale = trailHolder.LocalScale.WithX(startLength);
        trailHolder.SetActive(true);
        trail.LocalScale = Vector3.One;
        trail1.Color = Color.Black;
        trail0Anim.Reveal();
        trail1Anim.Reveal();
    }

    public void StartRandomFloat() => isFloating = true;

    public void StopRandomFloat() => isFloating = false;

    public void OnSpawned() => Reset();

    public void OnDespawned() => Reset();

    protected override void OnUpdate()
    {
        if (!isFloating)
            return;
        var place = body.LocalPosition;
        // Targets lie 0.5 to 1 from the centre on either side, in the body's local units; Z is
        // carried over unchanged.
        body.LocalPosition = new Vector3(_driftX.Advance(place.X), _driftY.Advance(place.Y), place.Z);
    }

    private void Reset()
    {
        StopRandomFloat();
        PutLayersAway();
        trailHolder.SetActive(false);
        trail0Anim.Stop();
        trail1Anim.Stop();
        // The tween is null until the first Show, and a growth still running would go on scaling
        // the object after the reset.
        scaleTween?.Kill();
    }

    private void PutLayersAway()
    {
        layer0Anim.PutAway();
        layer1Anim.PutAway();
    }
}
