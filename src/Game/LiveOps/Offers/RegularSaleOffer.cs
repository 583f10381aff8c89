namespace Zentor.LiveOps.Offers;

/// <summary>A sale that comes round again and again.</summary>
public sealed class RegularSaleOffer : LiveFeature<RegularSaleOffer, RegularSaleOfferConfig>;
