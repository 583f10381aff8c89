/*
 * Shows its one sprite while the cell has lives and hides it otherwise, without regard to the
 * neighbours.
 */
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>Mist as one sprite for each cell.</summary>
public class M3Mist : M3BaseCellBlockerView
{
    public SpriteRenderer Body { get; set; } = null!;

    public override void UpdateVisualMain(int lives, TileConnections around) => Body.SetShown(lives > 0);

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
