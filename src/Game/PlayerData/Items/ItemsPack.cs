using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Items;

/// <summary>Items that are given together. <see cref="Asset.Name"/> and <see cref="Description"/> are keys of the locale.</summary>
public class ItemsPack : Asset
{
    /// <summary>The name of the pack's sprite, which is loaded only when the pack is shown.</summary>
    public string? IconAsset { get; init; }

    public string? Description { get; init; }

    public List<Item> Items { get; init; } = [];
}
