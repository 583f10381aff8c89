using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// A gift for each day of the calendar week on which the player comes to the town, from a calendar that each week draws
/// anew. Its rule of activation is off, so it grants nothing; its calendar still answers for the week.
/// </summary>
public sealed class WeeklyRewards : LiveFeature<WeeklyRewards, WeeklyRewardsConfig>
{
    public const string ConsumptionContext = "weekly_reward";

    private const int DaysPerWeek = 7;

    public bool Active => Initialized && GameTime.NetworkTimeSynced && Config.CanActivate();

    private static DateTime LocalNow => GameTime.Current.InLocalTime();

    private DayOfWeek StartDay => Initialized ? Config.StartDay : DayOfWeek.Monday;

    /// <summary>The local midnight that begins the reward week of now.</summary>
    public DateTime Begin => GetWeekStartDate(LocalNow, StartDay);

    /// <summary>The end of the current reward week.</summary>
    public DateTime End => Begin.AddDays(Initialized ? Config.DaysDuration : DaysPerWeek);

    public TimeSpan Elapsed => LocalNow - Begin;

    public int CurrentDay => (int)Elapsed.TotalDays;

    public static DateTime GetWeekStartDate(DateTime time, DayOfWeek weekStartDay) =>
        time.Date.AddDays(-(((int)time.DayOfWeek - (int)weekStartDay + DaysPerWeek) % DaysPerWeek));

    public int GetPendingRewardIndex(WeeklyRewardState state)
    {
        var last = state.LastRewardGivenLocalTime.Date;
        if (last >= LocalNow.Date)
            return -1;
        return last < Begin ? 0 : state.RewardsGiven;
    }

    public bool EligibleForReward(WeeklyRewardState state) => GetPendingRewardIndex(state) != -1;

    public DateTime GetNextRewardTime(WeeklyRewardState state)
    {
        var (last, now) = (state.LastRewardGivenLocalTime, LocalNow);
        return (last > now ? last : now).Date.AddDays(1);
    }

    public IEnumerable<Item> GetPendingRewardItems(WeeklyRewardState state)
    {
        var day = GetPendingRewardIndex(state);
        if (
            day == -1
            || !Initialized
            || !RewardCalendar.IsValid(state.RewardsCollection, Config.RewardCollections.Count)
        )
            yield break;
        foreach (var item in Config.GetItems(state.RewardsCollection, day))
            yield return item;
    }

    /// <summary>Starts the week over when it is new, and tells what today's gift is, if there is one.</summary>
    public bool Advance(ref WeeklyRewardState state, out IEnumerable<Item> rewards)
    {
        var everGiven = RewardCalendar.WasEverGiven(state);
        var previous = state.RewardsCollection;
        var count = Config.RewardCollections.Count;

        var newWeek = state.LastRewardGivenLocalTime < Begin;
        if (newWeek)
            state.Reset();
        if (newWeek || !RewardCalendar.IsValid(state.RewardsCollection, count))
            state.RewardsCollection = RewardCalendar.Draw(count, previous, everGiven);

        if (GetPendingRewardIndex(state) == -1)
        {
            rewards = [];
            return false;
        }
        rewards = GetPendingRewardItems(state);
        return true;
    }
}
