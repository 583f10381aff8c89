using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// A gift for each local day on which the player comes to the town, from a calendar of seven. A missed day, or a calendar
/// run to its end, starts a new cycle on another calendar. It waits for the server's time, so that a device's clock set
/// forward does not bring the week's gifts at once.
/// </summary>
public sealed class ClassicDailyReward : LiveFeature<ClassicDailyReward, ClassicDailyRewardConfig>
{
    public const string ConsumptionContext = "classic_daily_reward";

    public bool Active => Initialized && GameTime.NetworkTimeSynced && Config.CanActivate();

    private static DateTime LocalNow => GameTime.Current.InLocalTime();

    public bool NeedToAdvance(ClassicDailyRewardState state) => state.LastRewardGivenLocalTime.Date != LocalNow.Date;

    /// <returns>The day of the cycle that is due, or -1 when today's has been given.</returns>
    public int GetPendingRewardIndex(ClassicDailyRewardState state) =>
        state.LastRewardGivenLocalTime.Date >= LocalNow.Date ? -1 : state.RewardsGiven;

    public bool EligibleForReward(ClassicDailyRewardState state) => GetPendingRewardIndex(state) != -1;

    /// <summary>The local midnight after the last gift, or after now when that is later.</summary>
    public DateTime GetNextRewardTime(ClassicDailyRewardState state)
    {
        var (last, now) = (state.LastRewardGivenLocalTime, LocalNow);
        return (last > now ? last : now).Date.AddDays(1);
    }

    public IEnumerable<Item> GetPendingRewardItems(ClassicDailyRewardState state)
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

    /// <summary>
    /// Starts a new cycle when one is due, and tells what today's gift is, if there is one. The record changes in place
    /// either way; nothing is granted or saved.
    /// </summary>
    public bool Advance(ref ClassicDailyRewardState state, out IEnumerable<Item> rewards)
    {
        var everGiven = RewardCalendar.WasEverGiven(state);
        var previous = state.RewardsCollection;
        var days = (LocalNow.Date - state.LastRewardGivenLocalTime.Date).TotalDays;
        var pending = GetPendingRewardIndex(state);
        var count = Config.RewardCollections.Count;

        var restart = days > 1 || (pending != -1 && state.RewardsGiven >= Config.DaysDuration);
        if (restart)
            state.Reset();
        if (restart || !RewardCalendar.IsValid(state.RewardsCollection, count))
            state.RewardsCollection = RewardCalendar.Draw(count, previous, everGiven);

        if (pending == -1)
        {
            rewards = [];
            return false;
        }
        rewards = GetPendingRewardItems(state);
        return true;
    }
}
