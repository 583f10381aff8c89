using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="BoosterOffer"/>.</summary>
public sealed class BoosterOfferConfig : Asset;
