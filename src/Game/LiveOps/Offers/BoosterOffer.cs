namespace Zentor.LiveOps.Offers;

/// <summary>Boosters offered once a day.</summary>
public sealed class BoosterOffer : LiveFeature<BoosterOffer, BoosterOfferConfig>;
