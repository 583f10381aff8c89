/*
 * Picks the packs for the pair popup from the booster kind in its arguments, and leaves the buying
 * and closing to the base class.
 */
using Zentor.Board.Model.Boosters;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Buying;

/// <summary>Sells a booster in the middle of a level.</summary>
public sealed class BuyBoosterPopup() : BuyPackPairPopup(Context)
{
    public const string PopupName = "buy_booster";
    public const string KindKey = "booster_kind";
    public const string Context = "booster_popup";

    public BoostersCollection Boosters { get; set; } = null!;

    /// <summary>
    /// Shovel is the fallback for arguments that hold no kind, as when Init is given null.
    /// </summary>
    protected override (ShopPack Single, ShopPack Few, ItemType Item) ChoosePacks(PopupArgs args) =>
        Boosters.PacksOf(args.GetValueType(KindKey, M3BoosterKind.Shovel));
}
