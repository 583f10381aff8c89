using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// What the seven-day and the weekly rewards share: a gift a local day, from the calendar of the cycle. They differ in
/// when a cycle starts over and which day is due.
/// </summary>
public abstract class RewardCalendarEvent<TEvent, TConfig, TState> : LiveFeature<TEvent, TConfig>
    where TEvent : RewardCalendarEvent<TEvent, TConfig, TState>
    where TConfig : IRewardCalendarConfig
    where TState : struct, IRewardCycleState
{
    /// <summary>It waits for the server's time, so that a device's clock set forward does not bring gifts early.</summary>
    public bool Active => Initialized && GameTime.NetworkTimeSynced && Config.CanActivate();

    protected static DateTime LocalNow => GameTime.Current.InLocalTime();

    /// <returns>The day of the cycle that is due, or -1 when today's has been given.</returns>
    public abstract int GetPendingRewardIndex(TState state);

    public bool EligibleForReward(TState state) => GetPendingRewardIndex(state) != -1;

    /// <summary>The local midnight after the last gift, or after now when that is later.</summary>
    public DateTime GetNextRewardTime(TState state)
    {
        var (last, now) = (state.LastRewardGivenLocalTime, LocalNow);
        return (last > now ? last : now).Date.AddDays(1);
    }

    /// <summary>Read when it is gone through, from the record as it was when asked.</summary>
    public IEnumerable<Item> GetPendingRewardItems(TState state)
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
    public bool Advance(ref TState state, out IEnumerable<Item> rewards)
    {
        var everGiven = state.LastRewardGivenUTCTime != default;
        var previous = state.RewardsCollection;
        var count = Config.RewardCollections.Count;

        var restart = IsCycleOver(state);
        if (restart)
            state.Reset();
        if (restart || !RewardCalendar.IsValid(state.RewardsCollection, count))
            state.RewardsCollection = RewardCalendar.Draw(count, previous, everGiven);

        if (GetPendingRewardIndex(state) == -1)
        {
            rewards = [];
            return false;
        }
        rewards = GetPendingRewardItems(state);
        return true;
    }

    /// <summary>Whether the record's cycle has ended before today, so that today's gift begins a new one.</summary>
    protected abstract bool IsCycleOver(TState state);
}
