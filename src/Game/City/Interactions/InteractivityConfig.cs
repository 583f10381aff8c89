using Quorvel.Services;

namespace Zentor.City.Interactions;

/// <summary>What the tablet shows of each interaction of each building: a title, an icon and a price.</summary>
[SingletonAsset(AssetName)]
public sealed class InteractivityConfig : SingletonAsset<InteractivityConfig>
{
    public const string AssetName = "Interactivity Config";

    /// <summary>Searched in order; the first that knows an object answers.</summary>
    public List<InteractivityDataContainer> DataContainers { get; set; } = [];

    public InteractionsIconsConfig IconConfig { get; set; } = new();

    public InteractionData? FindInteractionData(string worldId, string interactiveObjectId) =>
        DataContainers
            .Select(container => container.Find(worldId, interactiveObjectId))
            .FirstOrDefault(found => found is not null);
}
