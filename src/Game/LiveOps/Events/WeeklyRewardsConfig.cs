using Quorvel.Platform.Assets;
using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="WeeklyRewards"/>.</summary>
public sealed class WeeklyRewardsConfig : Asset, IRewardCalendarConfig
{
    /// <summary>Row d of a calendar is the reward of the d-th visit of the week.</summary>
    public List<ItemsPacksCollection> RewardCollections { get; init; } = [];

    public int DaysDuration { get; init; } = 7;

    public DayOfWeek StartDay { get; init; } = DayOfWeek.Monday;

    /// <summary>Kept for the tuning files; the event asks nothing of the player's level.</summary>
    public int MinLevelInclusive { get; init; } = 19;

    /// <summary>The weekly rewards are switched off, whatever the tuning holds.</summary>
    public bool CanActivate() => false;

    /// <summary>The week's visits go round the calendar.</summary>
    public IEnumerable<Item> GetItems(int collection, int day) =>
        RewardCalendar.Row(RewardCollections, collection, packs => day % packs);
}
