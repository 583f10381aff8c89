using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Shop;

/// <summary>The packs of extra moves, cheapest first.</summary>
public sealed class MovesCollection : Asset
{
    public List<ShopPack> MovesPacks { get; init; } = [];
}
