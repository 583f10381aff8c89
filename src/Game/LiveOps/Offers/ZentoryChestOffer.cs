namespace Zentor.LiveOps.Offers;

/// <summary>A chest that fills as the player plays, and can then be bought.</summary>
public sealed class ZentoryChestOffer : LiveFeature<ZentoryChestOffer, ZentoryChestOfferConfig>;
