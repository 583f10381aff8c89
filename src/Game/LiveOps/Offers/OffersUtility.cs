using System.Collections;

namespace Zentor.LiveOps.Offers;

/// <summary>Shows an offer's popup, and records what the player made of it.</summary>
/// <remarks>Dormant: no offer runs yet, so each routine ends at once.</remarks>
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

    public static IEnumerator BoosterOfferPopupRoutine()
    {
        yield break;
    }
}
