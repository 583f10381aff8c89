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
        if (!IsWaitingForShop)
            base.OnItemConsumed(item);
    }

    protected override (ShopPack Single, ShopPack Few, ItemType Item) ChoosePacks(PopupArgs args) =>
        args.GetValueType(KindKey, PreboosterType.SpawnLineAndBomb) switch
        {
            PreboosterType.SpawnLineAndBomb => (
                Preboosters.LineAndBombPack,
                Preboosters.FewLineAndBombsPack,
                ItemType.BombAndLinePrebooster
            ),
            PreboosterType.SpawnLightning => (
                Preboosters.LightningPack,
                Preboosters.FewLightningsPack,
                ItemType.LightningPrebooster
            ),
            PreboosterType.DoubleKites => (
                Preboosters.DoubleKitesPack,
                Preboosters.FewDoubleKitesPack,
                ItemType.DoubleKitesPrebooster
            ),
            var kind => throw new ArgumentException($"The boost {kind} is not for sale.", nameof(args)),
        };
}
