/*
 * Shows a crate by playing the clip named after its lives, so 3 lives play box_3; its hops come
 * from HoppingView.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A flip-book crate, with a clip for each number of lives.</summary>
public sealed class M3BoxView : HoppingView
{
    public FlipBookSprite body { get; set; } = null!;

    public FlipBookAnimator bodyAnim { get; set; } = null!;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Box;
    public override Vector3 ShadowPosition => new(-0.03f, -0.33f, 0f);

    public override void UpdateLives(int lives)
    {
        body.SetShown(lives > 0);
        // No clip is asked for at zero or below; the animator stops along with the hidden body.
        if (lives > 0)
            bodyAnim.Play($"box_{lives}");
        else
            bodyAnim.Stop();
    }
}
