/*
 * Shows a box and up to three rockets by the lives left, while HoppingView supplies the hops.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A flip-book box of fireworks, with a rocket for each life.</summary>
public sealed class M3FireworksView : HoppingView
{
    public FlipBookSprite body { get; set; } = null!;

    public FlipBookSprite rocket1 { get; set; } = null!;
    public FlipBookSprite rocket2 { get; set; } = null!;
    public FlipBookSprite rocket3 { get; set; } = null!;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Box;
    public override Vector3 ShadowPosition => new(0f, -0.3f, 0f);
    protected override bool HasDamagePunch => false;

    /// <summary>
    /// Hits never scale the container here, so a fall only has to put its position back.
    /// </summary>
    protected override void SettleForFall() => SettlePositionForFall();

    public override void UpdateLives(int lives)
    {
        body.SetShown(lives > 0);
        // Two lives show rocket1 and rocket2; any count above 3 looks the same as 3.
        rocket1.SetShown(lives > 0);
        rocket2.SetShown(lives > 1);
        rocket3.SetShown(lives > 2);
    }
}
