using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="RegularSaleOffer"/>.</summary>
public sealed class RegularSaleOfferConfig : Asset;
