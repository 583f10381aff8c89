using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Items;

/// <summary>The reward table of an event or an offer.</summary>
public sealed class ItemsPacksCollection : Asset
{
    public List<CollectionPack> Packs { get; init; } = [];
}
