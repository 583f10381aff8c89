namespace Zentor.PlayerData.Items;

/// <summary>One row of a reward table: loose items, a pack, or both.</summary>
public sealed class CollectionPack
{
    public ItemsPack? Pack { get; init; }

    public List<Item> Items { get; init; } = [];

    public IEnumerable<Item> AllItems => Items.Concat(Pack?.Items ?? []);
}
