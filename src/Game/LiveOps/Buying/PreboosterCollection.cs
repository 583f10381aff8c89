using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;

namespace Zentor.LiveOps.Buying;

/// <summary>For each level-start boost, a pack of one and a pack of several.</summary>
public sealed class PreboosterCollection : Asset
{
    public required ShopPack LineAndBombPack { get; init; }
    public required ShopPack FewLineAndBombsPack { get; init; }
    public required ShopPack LightningPack { get; init; }
    public required ShopPack FewLightningsPack { get; init; }
    public required ShopPack DoubleKitesPack { get; init; }
    public required ShopPack FewDoubleKitesPack { get; init; }
}
