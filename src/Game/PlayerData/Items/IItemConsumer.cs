namespace Zentor.PlayerData.Items;

/// <summary>Something that can apply items. Components on active objects are found by this interface.</summary>
public interface IItemConsumer
{
    /// <returns>False for a type of item that it does not handle.</returns>
    bool TryConsumeItem(Item item, ConsumptionContext context);
}
