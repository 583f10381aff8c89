using Quorvel.Platform.Assets;
using Zentor.PlayerData.Items;

namespace Zentor.City.Happiness;

/// <summary>The tuning of the town's happiness meter.</summary>
public sealed class HappymeterConfig : Asset
{
    public bool Enabled { get; init; } = true;

    /// <summary>Every stage's capacity must be positive.</summary>
    public required int InitialCapacity { get; init; }

    public int CapacityPerStage { get; init; }

    /// <summary>A finished stage gives one of these, at random.</summary>
    public List<ItemsPack> Rewards { get; init; } = [];

    /// <summary>By the building's id.</summary>
    public Dictionary<string, ProductionConfig> ProductionConfigs { get; init; } = [];

    public required ProductionConfig DefaultProductionConfig { get; init; }
}
