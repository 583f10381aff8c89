/*
 * Keeps one tile sprite and swaps the inner one as lives change.
 */
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Tiles;

/// <summary>A patch of soil that takes no notice of its neighbours.</summary>
public sealed class M3Grass : SoilViewBase
{
    public Sprite? Stage3 { get; set; }
    public Sprite? Stage2 { get; set; }
    public Sprite? Stage1 { get; set; }
    public SpriteRenderer Tile { get; set; } = null!;
    public SpriteRenderer Inner { get; set; } = null!;

    public override void UpdateLives(int lives)
    {
        // Nothing is hidden at zero lives, so the patch is still there to shrink in
        // AnimateDestroy.
        if (lives <= 0)
            return;
        Tile.SetShown(true);
        Inner.SetShown(true);
        // One life, and also four or more, give Stage1.
        Inner.Sprite = lives switch
        {
            2 => Stage2,
            3 => Stage3,
            _ => Stage1,
        };
    }
}
