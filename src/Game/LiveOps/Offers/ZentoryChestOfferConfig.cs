using Quorvel.Platform.Assets;
using Zentor.Board.Model.Kinds;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Adverts;

namespace Zentor.LiveOps.Offers;

/// <summary>The tuning of <see cref="ZentoryChestOffer"/>.</summary>
public sealed class ZentoryChestOfferConfig : Asset
{
    public int UnlockLevel { get; init; }

    /// <summary>The score at which the chest is full.</summary>
    public int TargetScore { get; init; }

    /// <summary>The advert whose reward is what the chest holds.</summary>
    public required AdPlacement AdPlacement { get; init; }

    /// <summary>The pack sold instead of the advert.</summary>
    public required ShopPack PayPack { get; init; }

    /// <summary>What each kind of bonus is worth.</summary>
    public BonusScoreDictionary Scores { get; init; } = [];

    /// <summary>Seconds from the moment of filling for which a chest that was dealt with rests.</summary>
    public int FilledCooldown { get; init; }

    public bool CanShow() => ProfileManager.Instance.ActiveProfile.LevelCounter >= UnlockLevel;

    /// <summary>The score of each bonus kind.</summary>
    public sealed class BonusScoreDictionary : Dictionary<M3ElementKind, int>;
}
