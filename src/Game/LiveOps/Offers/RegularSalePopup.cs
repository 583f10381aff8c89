/*
 * Unpacks the arguments that OffersUtility builds for the current sale and hands them to
 * PackOfferPopup, which runs the countdown, purchase and reward.
 */
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Offers;

/// <summary>The current sale's pack, with its countdown.</summary>
public sealed class RegularSalePopup : PackOfferPopup
{
    public const string PopupName = "regular_sale";
    public const string PackKey = "pack";
    public const string BoughtKey = "bought_callback";
    public const string EndTimeKey = "end_time";
    public const string Origin = "regular_sale_offer";

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        // A missing pack throws before anything is set up, while an end time of DateTime.MinValue
        // makes the countdown read zero from the start.
        Offer(
            args.Get<ShopPack>(PackKey) ?? throw new ArgumentException("There is no pack on sale."),
            args.Get<Action>(BoughtKey),
            args.GetValueType(EndTimeKey, DateTime.MinValue),
            Origin
        );
    }
}
