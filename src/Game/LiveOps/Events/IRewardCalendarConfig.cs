using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of an event that gives a gift a day from calendars, one of which each cycle draws.</summary>
public interface IRewardCalendarConfig
{
    List<ItemsPacksCollection> RewardCollections { get; }

    bool CanActivate();

    IEnumerable<Item> GetItems(int collection, int day);
}
