using Quorvel.Platform.Assets;

namespace Zentor.City.Happiness;

/// <summary>The tuning of the town's happiness meter.</summary>
public sealed class HappymeterConfig : Asset
{
    public int InitialCapacity { get; init; }

    public int CapacityPerStage { get; init; }

    public int GetCapacityForStage(int stage) => InitialCapacity + stage * CapacityPerStage;
}
