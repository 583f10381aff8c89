/*
 * Gives, for a level-start boost, its two packs and the item type whose arrival ends the sale in
 * the popup.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Buying;

/// <summary>For each level-start boost, a pack of one and a pack of several.</summary>
public sealed class PreboosterCollection : Asset
{
    public required ShopPack LineAndBombPack { get; init; }
    public required ShopPack FewLineAndBombsPack { get; init; }
    public required ShopPack LightningPack { get; init; }
    public required ShopPack FewLightningsPack { get; init; }
    public required ShopPack DoubleKitesPack { get; init; }
    public required ShopPack FewDoubleKitesPack { get; init; }

    /// <summary>
    /// The item type must be one that the packs deliver, since the popup compares it with each
    /// consumed item and stays open on a mismatch. SpawnLineAndBomb, the popup's fallback kind,
    /// gives LineAndBombPack, FewLineAndBombsPack and BombAndLinePrebooster; a kind without an arm
    /// throws.
    /// </summary>
    public (ShopPack Single, ShopPack Few, ItemType Item) PacksOf(PreboosterType kind) =>
        kind switch
        {
            PreboosterType.SpawnLineAndBomb => (LineAndBombPack, FewLineAndBombsPack, ItemType.BombAndLinePrebooster),
            PreboosterType.SpawnLightning => (LightningPack, FewLightningsPack, ItemType.LightningPrebooster),
            PreboosterType.DoubleKites => (DoubleKitesPack, FewDoubleKitesPack, ItemType.DoubleKitesPrebooster),
            _ => throw new ArgumentException($"The boost {kind} is not for sale.", nameof(kind)),
        };
}
