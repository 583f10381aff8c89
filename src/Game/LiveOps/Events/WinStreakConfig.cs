using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="WinStreak"/>: its weekly windows and what each step of a streak gives.</summary>
public sealed class WinStreakConfig : Asset
{
    private const int DaysPerWeek = 7;

    public List<WeekRange> ActiveRanges { get; init; } = [];

    public int MinLevelInclusive { get; init; }

    /// <summary>Step k of a streak is entry k - 1.</summary>
    public List<ProgressStep> Steps { get; init; } = [];

    public bool IsUnlocked() => UserDataManager.Instance.Profile.LevelCounter >= MinLevelInclusive;

    public bool CanActivate(DateTime time) => IsUnlocked() && TryGetActiveRange(time, out _);

    /// <summary>The first of the windows that is open. The town asks this every frame, so it makes no garbage.</summary>
    public bool TryGetActiveRange(DateTime time, out WeekRange? range)
    {
        foreach (var candidate in ActiveRanges)
        {
            if (candidate.IsInRange(time))
            {
                range = candidate;
                return true;
            }
        }
        range = null;
        return false;
    }

    /// <summary>The window that opens next after <paramref name="time"/>; one that opens this hour counts as next week's.</summary>
    public WeekRange? GetNextRange(DateTime time, out bool nextWeek)
    {
        (WeekRange? best, var bestDays, nextWeek) = (null, int.MaxValue, false);
        foreach (var range in ActiveRanges)
        {
            var days = ((int)range.StartDay - (int)time.DayOfWeek + DaysPerWeek) % DaysPerWeek;
            if (days == 0 && time.Hour >= range.StartHour)
                days = DaysPerWeek;
            if (days >= bestDays)
                continue;
            (best, bestDays) = (range, days);
            nextWeek = range.StartDay < time.DayOfWeek || days == DaysPerWeek;
        }
        return best;
    }

    public DateTime GetNextRangeStartTime(DateTime time) =>
        GetNextRange(time, out var nextWeek) is { } range
            ? range.GetStartDate(nextWeek ? time.AddDays(DaysPerWeek) : time)
            : default;

    public DateTime GetNextRangeEndTime(DateTime time) =>
        GetNextRange(time, out var nextWeek) is { } range
            ? range.GetEndDate(nextWeek ? time.AddDays(DaysPerWeek) : time)
            : default;

    /// <summary>A window that opens each week at an hour of a weekday, in local time, and may run into the next week.</summary>
    public sealed class WeekRange
    {
        public DayOfWeek StartDay { get; init; }
        public int StartHour { get; init; }
        public int SecondsDuration { get; init; }

        /// <summary>The start of the window's opening that matters at <paramref name="time"/>: last week's while it still runs.</summary>
        public DateTime GetStartDate(DateTime time, bool checkPreviousWeek = true)
        {
            if (checkPreviousWeek)
            {
                var previous = GetStartDate(time.AddDays(-DaysPerWeek), checkPreviousWeek: false);
                if (previous.AddSeconds(SecondsDuration) > time)
                    return previous;
            }
            return time.Date.AddDays(StartDay - time.DayOfWeek).AddHours(StartHour);
        }

        public DateTime GetEndDate(DateTime time) => GetStartDate(time).AddSeconds(SecondsDuration);

        public bool IsInRange(DateTime time)
        {
            var seconds = (time - GetStartDate(time)).TotalSeconds;
            return seconds >= 0 && seconds < SecondsDuration;
        }
    }

    /// <summary>The level-start boosts that a streak at this step puts on the board.</summary>
    public sealed class ProgressStep
    {
        public List<PreboosterType> Preboosters { get; init; } = [];
    }
}
