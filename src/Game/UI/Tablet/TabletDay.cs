using Quorvel.Platform.Assets;
using Zentor.PlayerData.Items;

namespace Zentor.UI.Tablet;

/// <summary>A page of the journal.</summary>
public sealed class TabletDay : Asset
{
    /// <summary>The key of the day's saved state and of its story metadata.</summary>
    public required string Id { get; init; }

    /// <summary>Granted once, when every interaction of the day is done.</summary>
    public ItemsPack? CompletionReward { get; init; }
}
