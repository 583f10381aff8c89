using System.Collections;

namespace Zentor.LiveOps.Offers;

/// <summary>Shows an offer's popup, and records what the player made of it.</summary>
public static class OffersUtility
{
    public static IEnumerator StarterPackOfferPopupRoutine()
    {
        yield break;
    }

    public static IEnumerator RegularSaleOfferPopupRoutine()
    {
        yield break;
    }

    public static IEnumerator ShowZentoryChestPopup()
    {
        yield break;
    }

    /// <summary>Ends at once while the offer is not running.</summary>
    public static IEnumerator BoosterOfferPopupRoutine()
    {
        yield break;
    }
}
