using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="BoosterOffer"/>.</summary>
/// <remarks>Dormant: it has no values yet, and no settings bundle holds one.</remarks>
public sealed class BoosterOfferConfig : Asset;
