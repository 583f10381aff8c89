using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>Boosters offered once a day.</summary>
/// <remarks>Dormant: it has no rules yet, and answers that it is not running.</remarks>
public sealed class BoosterOffer : LiveFeature<BoosterOffer, BoosterOfferConfig>
{
    public bool NeedToShow(in BoosterOfferState state) => false;
}
