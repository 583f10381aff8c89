using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Profiles;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="StarterPackOffer"/>.</summary>
public sealed class StarterPackOfferConfig : Asset
{
    /// <summary>Seconds from activation until the countdown reads zero.</summary>
    public int TimerDuration { get; init; }

    /// <summary>Seconds from activation after which the offer ends whatever the player did.</summary>
    public int ActiveDuration { get; init; }

    public int UnlockLevel { get; init; }

    public required ShopPack OfferPack { get; init; }

    /// <summary>The pack whose store price is shown as the price before the discount. It is never sold here.</summary>
    public required ShopPack BasePack { get; init; }

    public bool CanActivate() => ProfileManager.Instance.ActiveProfile.LevelCounter >= UnlockLevel;
}
