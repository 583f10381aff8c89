/*
 * Plays the nugget clip named after the life count, so two lives play "gold_ground_2", and at zero
 * hides the ground and stops the clip; ConnectedSoilView picks the ground's frame.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Tiles;

/// <summary>Connected soil with a glinting nugget for each life.</summary>
public sealed class M3GoldGroundView : ConnectedSoilView
{
    public FlipBookSprite body { get; set; } = null!;
    public FlipBookAnimator goldAnim { get; set; } = null!;

    protected override FlipBookSprite Tile => body;

    public override void UpdateLives(int lives)
    {
        body.SetShown(lives > 0);
        if (lives > 0)
            goldAnim.Play($"gold_ground_{lives}");
        else
            goldAnim.Stop();
    }
}
