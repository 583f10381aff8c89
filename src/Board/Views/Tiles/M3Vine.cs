using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Tiles;

/// <summary>A vine round an element. It has no sorting group: its one sprite is sorted by itself.</summary>
public sealed class M3Vine : M3TileableBaseView
{
    public SpriteRenderer Body { get; set; } = null!;

    public override void UpdateLives(int lives) => Body.SetShown(lives > 0);

    public override void SetSortOrder(int order) => Body.SortingOrder = currentSortOrder = order;

    public override bool TryChangeLayerTo(string layer)
    {
        ChangeSpriteLayerTo(Body, layer);
        return true;
    }

    public override void ChangeSortLayerToBoosterDamaged() => TryChangeLayerTo(BonusMergeTargetLayer);

    public override void AnimateNoAction() { }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
