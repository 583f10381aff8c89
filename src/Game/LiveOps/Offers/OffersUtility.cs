using System.Collections;

namespace Zentor.LiveOps.Offers;

/// <summary>Opens the popups of the offers.</summary>
public static class OffersUtility
{
    /// <summary>Ends at once while the offer is not running.</summary>
    public static IEnumerator BoosterOfferPopupRoutine()
    {
        yield break;
    }
}
