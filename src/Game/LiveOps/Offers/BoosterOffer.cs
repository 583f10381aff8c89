using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>Boosters offered once a day.</summary>
public sealed class BoosterOffer : LiveFeature<BoosterOffer, BoosterOfferConfig>
{
    public bool NeedToShow(in BoosterOfferState state) => false;
}
