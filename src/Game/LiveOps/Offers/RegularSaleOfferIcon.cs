using System.Collections;

namespace Zentor.LiveOps.Offers;

/// <summary>The sale's icon, which shows while a sale is on and its pack is in the store.</summary>
public sealed class RegularSaleOfferIcon : OfferIcon
{
    private static RegularSaleOffer Sale => RegularSaleOffer.Instance;

    protected override bool ShouldShow() => Sale.ShouldShowIcon(Profile.RegularSaleOffer);

    protected override DateTime TimerEnd() => Sale.GetEndTimeForTimer(Profile.RegularSaleOffer);

    protected override IEnumerator PopupRoutine() => OffersUtility.RegularSaleOfferPopupRoutine();
}
