namespace Zentor.LiveOps.Offers;

/// <summary>A pack offered to new players.</summary>
public sealed class StarterPackOffer : LiveFeature<StarterPackOffer, StarterPackOfferConfig>;
