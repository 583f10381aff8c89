using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>A sale that comes round again and again.</summary>
/// <remarks>Dormant: it has no rules yet, and answers that it is not running.</remarks>
public sealed class RegularSaleOffer : LiveFeature<RegularSaleOffer, RegularSaleOfferConfig>
{
    public bool ShouldShowPopup(RegularSaleOfferState state, int session) => false;

    public bool ShouldAdvance(
        RegularSaleOfferState state,
        DateTime lastPaymentTime,
        StarterPackOfferState starterPack,
        int session
    ) => false;

    public void Advance(
        ref RegularSaleOfferState state,
        DateTime lastPaymentTime,
        StarterPackOfferState starterPack,
        int session
    ) { }
}
