/*
 * Supplies the packs of extra moves, priced in crystals, and the default advert placements for a
 * level's end. Each property builds new objects whenever it is read, so a change to one result
 * does not show up in the next.
 */
using Zentor.Content.UI;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.Services.Adverts;

namespace Zentor.Content.Match.Popups;

/// <summary>What the popups at the end of a level sell, and the adverts that they offer.</summary>
public static class MatchOffers
{
    /// <summary>
    /// Prices rise along the list, 90, 150 and 220, while the moves go 5, 5 and 7, so a pack is not
    /// identified by its moves alone.
    /// </summary>
    public static MovesCollection Moves =>
        new() { MovesPacks = [MovesPack(5, 90), MovesPack(5, 150), MovesPack(7, 220)] };

    public static AdPlacement MovesPlacement =>
        new()
        {
            Id = "pre_lose",
            DefaultReward = new() { Items = [new(ItemType.Moves, 3)] },
        };

    public static AdPlacement WinPlacement =>
        new()
        {
            Id = "win",
            DefaultReward = new() { Effects = [new(AdEffectRewardType.MultiplyReward, 2f)] },
        };

    private static ShopPack MovesPack(int moves, int price) =>
        new()
        {
            Currency = ShopCurrency.Crystals,
            Price = price,
            IconAsset = ItemIcons.ArtOf(ItemType.Moves),
            Items = [new(ItemType.Moves, moves)],
        };
}
