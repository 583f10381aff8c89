using System.Collections;

namespace Zentor.LiveOps.Offers;

/// <summary>The starter pack's icon, which shows while the offer is on.</summary>
public sealed class StarterPackOfferIcon : OfferIcon
{
    private static StarterPackOffer Offer => StarterPackOffer.Instance;

    protected override bool ShouldShow() => Offer.IsActive(Profile.StarterPackOffer);

    protected override DateTime TimerEnd() => Offer.GetEndTime(Profile.StarterPackOffer);

    protected override IEnumerator PopupRoutine() => OffersUtility.StarterPackOfferPopupRoutine();
}
