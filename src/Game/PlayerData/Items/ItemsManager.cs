/*
 * Grants items by offering each one to the profile's consumer first and then to the consumers
 * found in the scene, until one accepts it. An accepted item is logged, then announced to the
 * handlers and last through ItemConsumed; a refused one is only logged. Most Consume overloads
 * save the profile afterwards unless told not to.
 */
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Zentor.PlayerData.Profiles;

namespace Zentor.PlayerData.Items;

/// <summary>The one way to give the player something: the profile takes what it can, the scene's consumers the rest.</summary>
public sealed class ItemsManager : SingletonBase<ItemsManager>
{
    private readonly ProfileItemConsumer _defaultConsumer = new();

    private ItemsManager() { }

    public event Action<Item>? ItemConsumed;

    public static List<IItemConsumer> FindAllConsumers() => Stage.FindAll<IItemConsumer>();

    public static List<IItemConsumedHandler> FindAllConsumedHandlers() => Stage.FindAll<IItemConsumedHandler>();

    public void Consume(ItemsPack pack, ConsumptionContext context, bool autoSave = true) =>
        Consume(pack.Items, context, autoSave);

    public void Consume(IEnumerable<Item> items, ConsumptionContext context, bool autoSave = true)
    {
        // Both lists are taken once for the whole batch, so an object that appears while an item
        // is being granted hears of none of this batch.
        var handlers = FindAllConsumedHandlers();
        var consumers = FindAllConsumers();
        foreach (var item in items)
            Grant(item, consumers, handlers, context);
        // One save covers the batch, and it happens even if no item was accepted.
        SaveIf(autoSave);
    }

    /// <returns>Whether anyone took the item.</returns>
    public bool Consume(Item item, ConsumptionContext context, bool autoSave = true)
    {
        var consumed = Consume(item, FindAllConsumedHandlers(), context);
        SaveIf(autoSave);
        return consumed;
    }

    /// <summary>
    /// Does not save, so the caller has to.
    /// </summary>
    public bool Consume(Item item, IEnumerable<IItemConsumedHandler> handlers, ConsumptionContext context) =>
        Grant(item, FindAllConsumers(), handlers, context);

    private static void SaveIf(bool autoSave)
    {
        if (autoSave)
            ProfileManager.Instance.Save();
    }

    private bool Grant(
        Item item,
        List<IItemConsumer> sceneConsumers,
        IEnumerable<IItemConsumedHandler> handlers,
        ConsumptionContext context
    )
    {
        // Any stops at the first consumer that returns true, so no later one can apply the same
        // item again.
        if (!sceneConsumers.Prepend(_defaultConsumer).Any(consumer => consumer.TryConsumeItem(item, context)))
        {
            EngineLog.Info($"Failed to find consumer for {item}");
            return false;
        }

        ULog.Info("consumed {0} {1} {2}", item.Type, item.Value, context);
        foreach (var handler in handlers)
            handler.OnItemConsumed(item);
        ItemConsumed?.Invoke(item);
        return true;
    }
}
