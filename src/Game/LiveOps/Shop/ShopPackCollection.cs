using Quorvel.Platform.Assets;
using Zentor.LiveOps.Offers;

namespace Zentor.LiveOps.Shop;

/// <summary>Everything that a settings bundle sells.</summary>
public sealed class ShopPackCollection : Asset
{
    public StarterPackOfferConfig? StarterPackOffer { get; init; }
    public BoosterOfferConfig? BoosterOffer { get; init; }
    public ZentoryChestOfferConfig? ZentoryChestOffer { get; init; }
    public RegularSaleOfferConfig? RegularSaleOffer { get; init; }

    /// <summary>The catalogue. A pack that is sold for real money anywhere must be in it.</summary>
    public List<ShopPack> Packs { get; init; } = [];
}
