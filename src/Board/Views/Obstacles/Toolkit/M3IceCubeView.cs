/*
 * Draws an ice cube as a still back frame and an animated front, both chosen by the lives, and
 * clears leftover tweens and scale from the layers at each spawn.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A cube of ice, with a back frame and a front clip for each number of lives.</summary>
public class M3IceCubeView : HoppingView
{
    public FlipBookSprite back { get; set; } = null!;
    public FlipBookSprite front { get; set; } = null!;
    public FlipBookAnimator frontAnimator { get; set; } = null!;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Box;
    public override Vector3 ShadowPosition => new(-0.06f, -0.34f, 0f);

    public override void OnSpawned()
    {
        base.OnSpawned();
        Straighten(back);
        Straighten(front);
    }

    public override void UpdateLives(int lives)
    {
        // Hides the container that hops move, and returns early so that no frame or clip is looked
        // up for zero lives.
        scaleContainer.SetActive(lives > 0);
        if (lives <= 0)
        {
            frontAnimator.Stop();
            return;
        }
        back.SetFrame($"icecube_stage-0{lives}_back_00");
        frontAnimator.Play($"ice_{lives}_idle");
    }

    public override void AnimateFallBounce(Vector3 scale, float duration)
    {
        // Bounce kills a running hop and starts over from height 0, so a landing during one is
        // ignored.
        if (!IsBouncing)
            base.AnimateFallBounce(scale, duration);
    }

    protected static void Straighten(FlipBookSprite layer)
    {
        // Tweens go first, on both the layer and its object, or one still running could overwrite
        // the scale.
        layer.KillTweens();
        layer.Object.KillTweens();
        layer.Object.LocalScale = Vector3.One;
    }
}
