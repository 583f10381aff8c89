/*
 * Maps each item type to its description; for a type without an entry the lookup returns false and
 * a null description.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Items;

/// <summary>The descriptions of the item types.</summary>
public sealed class ItemsData : Asset
{
    public Dictionary<ItemType, ItemDescription> Data { get; init; } = [];

    public bool TryGetDescription(ItemType type, [NotNullWhen(true)] out ItemDescription? description) =>
        Data.TryGetValue(type, out description);
}
