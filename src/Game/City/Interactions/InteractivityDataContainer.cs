using Quorvel.Platform.Assets;

namespace Zentor.City.Interactions;

/// <summary>The interactions of some buildings, by world.</summary>
public sealed class InteractivityDataContainer : Asset
{
    public List<WorldData> WorldsData { get; set; } = [];

    /// <summary>Only the first entry of a world is searched.</summary>
    public InteractionData? Find(string worldId, string interactiveObjectId) =>
        WorldsData
            .FirstOrDefault(world => string.Equals(world.WorldId, worldId, StringComparison.Ordinal))
            ?.Find(interactiveObjectId);
}

public sealed class WorldData
{
    public string WorldId { get; set; } = "";

    public List<InteractionData> InteractionsData { get; set; } = [];

    public InteractionData? Find(string interactiveObjectId) =>
        InteractionsData.FirstOrDefault(data => data.InteractiveObjectId == interactiveObjectId);
}

/// <param name="Title">A localization key.</param>
/// <param name="IconName">The name of one of <see cref="InteractionsIconsConfig.Icons"/>.</param>
/// <param name="Price">In coins, as the tablet shows it.</param>
public sealed record InteractionData(string InteractiveObjectId, string Title, string IconName, int Price);
