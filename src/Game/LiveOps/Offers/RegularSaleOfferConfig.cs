using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Profiles;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="RegularSaleOffer"/>.</summary>
public sealed class RegularSaleOfferConfig : Asset
{
    /// <summary>The sales in the order in which they come round.</summary>
    public List<SaleEntity> SaleEntities { get; init; } = [];

    public int UnlockLevel { get; init; }

    /// <summary>Seconds from the later of the last sale's start and the last payment to the next sale.</summary>
    public int Cooldown { get; init; }

    public bool IsAvailable() =>
        SaleEntities.Count > 0 && ProfileManager.Instance.ActiveProfile.LevelCounter >= UnlockLevel;

    /// <summary>One sale: a pack, how long it is on, and how long its countdown runs.</summary>
    public sealed class SaleEntity
    {
        public required ShopPack Pack { get; init; }

        /// <summary>Seconds from activation until the sale ends.</summary>
        public int Duration { get; init; }

        /// <summary>Seconds from activation until the countdown reads zero.</summary>
        public int TimerDuration { get; init; }
    }
}
