/*
 * Holds the offer's two packs and gates it by level: CanShow passes once the active profile's
 * level counter reaches UnlockLevel, that level included.
 */
using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Profiles;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="BoosterOffer"/>.</summary>
public sealed class BoosterOfferConfig : Asset
{
    public int UnlockLevel { get; init; }

    public required ShopPack SmallPack { get; init; }

    public required ShopPack BigPack { get; init; }

    public bool CanShow() => ProfileManager.Instance.ActiveProfile.LevelCounter >= UnlockLevel;
}
