using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// A gift for each local day on which the player comes to the town, from a calendar of seven. A missed day, or a calendar
/// run to its end, starts a new cycle on another calendar.
/// </summary>
public sealed class ClassicDailyReward
    : RewardCalendarEvent<ClassicDailyReward, ClassicDailyRewardConfig, ClassicDailyRewardState>
{
    public const string ConsumptionContext = "classic_daily_reward";

    public bool NeedToAdvance(ClassicDailyRewardState state) => state.LastRewardGivenLocalTime.Date != LocalNow.Date;

    public override int GetPendingRewardIndex(ClassicDailyRewardState state) =>
        state.LastRewardGivenLocalTime.Date >= LocalNow.Date ? -1 : state.RewardsGiven;

    /// <summary>After a day missed, or when the calendar has been given whole and today's gift is due.</summary>
    protected override bool IsCycleOver(ClassicDailyRewardState state) =>
        (LocalNow.Date - state.LastRewardGivenLocalTime.Date).TotalDays > 1
        || (GetPendingRewardIndex(state) != -1 && state.RewardsGiven >= Config.DaysDuration);
}
