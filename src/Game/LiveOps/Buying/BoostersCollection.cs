using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;

namespace Zentor.LiveOps.Buying;

/// <summary>For each match booster, a pack of one and a pack of several.</summary>
public sealed class BoostersCollection : Asset
{
    public required ShopPack ShovelPack { get; init; }
    public required ShopPack ShovelsPack { get; init; }
    public required ShopPack LightningPack { get; init; }
    public required ShopPack LightningsPack { get; init; }
    public required ShopPack ShufflePack { get; init; }
    public required ShopPack ShufflesPack { get; init; }
}
