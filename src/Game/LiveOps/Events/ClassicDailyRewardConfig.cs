using Quorvel.Platform.Assets;
using Zentor.PlayerData;
using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="ClassicDailyReward"/>: its calendars, of which each cycle draws one.</summary>
public sealed class ClassicDailyRewardConfig : Asset, IRewardCalendarConfig
{
    /// <summary>Row d of a calendar is the reward of day d of the cycle.</summary>
    public List<ItemsPacksCollection> RewardCollections { get; init; } = [];

    public int MinLevelInclusive { get; init; } = 19;

    public int DaysDuration { get; init; } = 7;

    public bool CanActivate() => UserDataManager.Instance.Profile.LevelCounter >= MinLevelInclusive;

    /// <summary>A day past the end of the calendar gives its last row again.</summary>
    public IEnumerable<Item> GetItems(int collection, int day) =>
        RewardCalendar.Row(RewardCollections, collection, packs => Math.Clamp(day, 0, packs - 1));
}
