using Zentor.PlayerData.Configuration;

namespace Zentor.City.Interactions;

/// <summary>What the variants of an object cost, for the processor and for the selector's labels alike.</summary>
public static class InteractionUtility
{
    /// <summary>What changing an object that is done costs in the old meta; in the new meta it is free.</summary>
    public const int OldMetaEditPrice = 100;

    public static int GetPrice(InteractiveObject target, int index)
    {
        if (target.State.AcquiredContentIndices.Contains(index))
            return 0;
        if (target.IsCompleted)
            return StaticPreferences.IsNewMeta ? 0 : OldMetaEditPrice;
        return target.Action?.Content.ElementAtOrDefault(index)?.Price ?? 0;
    }

    public static int GetLowestPrice(InteractiveObject target)
    {
        if (target.Action is not { Content.Count: > 0 } action)
            return 0;
        var lowest = int.MaxValue;
        for (var index = 0; index < action.Content.Count; index++)
            lowest = Math.Min(lowest, GetPrice(target, index));
        return lowest;
    }
}
