/*
 * Reads the packs, end time and bought callback from the arguments, leaves the purchase and
 * countdown to PackOfferPopup, and fills in the two price labels.
 */
using Quorvel.Platform.UI;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Offers;

/// <summary>The starter pack, with its price before the discount and its countdown.</summary>
public sealed class StarterPackOfferPopup : PackOfferPopup
{
    public const string PopupName = "starter_pack_offer";
    public const string OfferPackKey = "offer_pack";
    public const string BasePackKey = "base_pack";
    public const string BoughtKey = "on_bought";
    public const string EndTimeKey = "end_time";
    public const string Origin = "starter_pack_popup";

    public Label? OriginalPrice { get; set; }
    public Label? OfferPrice { get; set; }

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        var offerPack = args.Get<ShopPack>(OfferPackKey) ?? throw new ArgumentException("There is no pack to offer.");
        // Only a price label uses this pack, so unlike the offered one it may be missing, which
        // leaves that label blank.
        var basePack = args.Get<ShopPack>(BasePackKey);
        Offer(offerPack, args.Get<Action>(BoughtKey), args.GetValueType(EndTimeKey, DateTime.MinValue), Origin);
        // Where a label is null, the conditional assignment also skips the price lookup on its
        // right.
        OriginalPrice?.Text = basePack is null ? "" : ShopUtility.GetProductPriceString(basePack);
        OfferPrice?.Text = ShopUtility.GetProductPriceString(offerPack);
    }
}
