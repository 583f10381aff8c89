/*
 * Shows a honey pot in layers that vanish one by one as lives run out, with hops from HoppingView.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A flip-book pot that loses its cap and then its honey.</summary>
public sealed class M3HoneyPotView : HoppingView
{
    public FlipBookSprite pot { get; set; } = null!;
    public FlipBookSprite honey { get; set; } = null!;
    public FlipBookSprite cap { get; set; } = null!;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Marble;
    public override Vector3 ShadowPosition => new(0.78f, -0.38f, 0f);

    public override void UpdateLives(int lives)
    {
        // Three lives show all the layers, two hide the cap, one leaves the bare pot, and zero
        // hides that too.
        pot.SetShown(lives > 0);
        honey.SetShown(lives > 1);
        cap.SetShown(lives > 2);
    }
}
