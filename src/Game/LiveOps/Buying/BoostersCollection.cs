/*
 * Maps a booster kind to its two shop packs and to the item type by which the buying popup
 * recognises that the purchase has arrived.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;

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

    /// <summary>
    /// A kind without an arm here throws, so a new booster needs both its packs and its arm before
    /// a popup asks for it. Shovel, for one, gives ShovelPack, ShovelsPack and
    /// ItemType.ShovelBooster.
    /// </summary>
    public (ShopPack Single, ShopPack Few, ItemType Item) PacksOf(M3BoosterKind kind) =>
        kind switch
        {
            M3BoosterKind.Shovel => (ShovelPack, ShovelsPack, ItemType.ShovelBooster),
            M3BoosterKind.Lightning => (LightningPack, LightningsPack, ItemType.LightningBooster),
            M3BoosterKind.Shuffle => (ShufflePack, ShufflesPack, ItemType.ShuffleBooster),
            _ => throw new ArgumentException($"The booster {kind} is not for sale.", nameof(kind)),
        };
}
