using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="ZentoryChestOffer"/>.</summary>
public sealed class ZentoryChestOfferConfig : Asset;
