using Quorvel.Utilities;
using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Events;

/// <summary>What the seven-day and the weekly rewards share: reading a calendar and drawing the next one.</summary>
internal static class RewardCalendar
{
    public static IEnumerable<Item> Row(
        IReadOnlyList<ItemsPacksCollection> calendars,
        int collection,
        Func<int, int> rowOf
    )
    {
        if (calendars.Count == 0)
            yield break;
        var packs = calendars[collection % calendars.Count].Packs;
        if (packs.Count == 0)
            yield break;
        foreach (var item in packs[rowOf(packs.Count)].AllItems)
            yield return item;
    }

    /// <summary>A calendar for a new cycle, other than the last one whenever there is a choice.</summary>
    public static int Draw(int count, int previous, bool everGiven, Random? random = null)
    {
        if (previous < 0 || !everGiven || previous >= count || count < 2)
            return count < 2 ? 0 : Enumerable.Range(0, count).ToList().Random(random);
        return Enumerable.Range(0, count).Where(index => index != previous).ToList().Random(random);
    }

    public static bool IsValid(int collection, int count) => collection >= 0 && collection < count;
}
