using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// A gift for each day of the calendar week on which the player comes to the town, from a calendar that each week draws
/// anew. Its rule of activation is off, so it grants nothing; its calendar still answers for the week.
/// </summary>
public sealed class WeeklyRewards : RewardCalendarEvent<WeeklyRewards, WeeklyRewardsConfig, WeeklyRewardState>
{
    public const string ConsumptionContext = "weekly_reward";

    private const int DaysPerWeek = 7;

    private DayOfWeek StartDay => Initialized ? Config.StartDay : DayOfWeek.Monday;

    /// <summary>The local midnight that begins the reward week of now.</summary>
    public DateTime Begin => GetWeekStartDate(LocalNow, StartDay);

    /// <summary>The end of the current reward week.</summary>
    public DateTime End => Begin.AddDays(Initialized ? Config.DaysDuration : DaysPerWeek);

    public TimeSpan Elapsed => LocalNow - Begin;

    public int CurrentDay => (int)Elapsed.TotalDays;

    public static DateTime GetWeekStartDate(DateTime time, DayOfWeek weekStartDay) =>
        time.Date.AddDays(-(((int)time.DayOfWeek - (int)weekStartDay + DaysPerWeek) % DaysPerWeek));

    public override int GetPendingRewardIndex(WeeklyRewardState state)
    {
        var last = state.LastRewardGivenLocalTime.Date;
        if (last >= LocalNow.Date)
            return -1;
        return last < Begin ? 0 : state.RewardsGiven;
    }

    /// <summary>Days missed do not matter: only a new week starts over.</summary>
    protected override bool IsCycleOver(WeeklyRewardState state) => state.LastRewardGivenLocalTime < Begin;
}
