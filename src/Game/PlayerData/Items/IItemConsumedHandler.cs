namespace Zentor.PlayerData.Items;

/// <summary>A component that wants to hear of every item that is granted while it is on an active object.</summary>
public interface IItemConsumedHandler
{
    void OnItemConsumed(Item item);
}
