/*
 * Sells level-start boosts through the pair popup, but ignores arriving items while a shop it
 * opened is still being waited for.
 */
using Zentor.Board.Model.Boosters;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Buying;

/// <summary>Sells a level-start boost.</summary>
public sealed class BuyPreLevelBoosterPopup() : BuyPackPairPopup(Context)
{
    public const string PopupName = "buy_prelevel_booster";
    public const string KindKey = "prebooster_type";
    public const string Context = "prebooster_popup";

    public PreboosterCollection Preboosters { get; set; } = null!;

    public void BuyPreLevelBooster(ShopPack pack) => BuyBooster(pack);

    public void PreLevelBoosterPurchased() => BoosterPurchased();

    public override void OnItemConsumed(Item item)
    {
        // The shop's pack may itself hold this boost; taking that for the purchase would set
        // Bought and stop the retry that follows the shop.
        if (!IsWaitingForShop)
            base.OnItemConsumed(item);
    }

    protected override (ShopPack Single, ShopPack Few, ItemType Item) ChoosePacks(PopupArgs args) =>
        Preboosters.PacksOf(args.GetValueType(KindKey, PreboosterType.SpawnLineAndBomb));
}
