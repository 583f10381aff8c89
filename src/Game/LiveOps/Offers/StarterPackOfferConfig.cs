using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="StarterPackOffer"/>.</summary>
public sealed class StarterPackOfferConfig : Asset;
