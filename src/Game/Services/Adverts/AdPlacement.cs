using Quorvel.Platform.Assets;

namespace Zentor.Services.Adverts;

/// <summary>A place in the game that offers an advert.</summary>
public sealed class AdPlacement : Asset
{
    /// <summary>The name by which the advert network knows the place.</summary>
    public required string Id { get; init; }
    public AdPlacementType Type { get; init; }
    public AdReward? DefaultReward { get; init; }
}
