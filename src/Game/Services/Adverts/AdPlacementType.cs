namespace Zentor.Services.Adverts;

/// <summary>The form that an advert takes.</summary>
public enum AdPlacementType
{
    Unknown,
    RewardVideo,
}
