using Quorvel.Utilities;
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// Free boosts for winning levels in a row, while a weekly window is open. Each win raises the streak, a loss or a level
/// left ends it, and a new window starts it from nothing. All its times are local.
/// </summary>
public sealed class WinStreak : LiveFeature<WinStreak, WinStreakConfig>
{
    private static DateTime LocalNow => GameTime.Current.InLocalTime();

    public int StepCount => Initialized ? Config.Steps.Count : 0;

    public bool Active() => Initialized && Config.CanActivate(LocalNow);

    public WinStreakConfig.WeekRange? GetActiveRange() =>
        Initialized && Config.TryGetActiveRange(LocalNow, out var range) ? range : null;

    public DateTime GetActiveRangeEndTime() => GetActiveRange() is { } range ? range.GetEndDate(LocalNow) : default;

    public DateTime GetNextRangeStartTime() => Initialized ? Config.GetNextRangeStartTime(LocalNow) : default;

    public DateTime GetNextRangeEndTime() => Initialized ? Config.GetNextRangeEndTime(LocalNow) : default;

    /// <summary>The streak; the first look in a window clears one that was built before it.</summary>
    public int UpdateAndGetCurrentStreak(ref WinStreakEventState state)
    {
        if (!Active() || GetActiveRange() is not { } range)
            return 0;
        var now = LocalNow;
        if (state.LastActivationTime < range.GetStartDate(now))
        {
            state.Activate(now);
            return 0;
        }
        return state.Streak;
    }

    public int GetCurrentProgressStep(ref WinStreakEventState state) =>
        Math.Min(UpdateAndGetCurrentStreak(ref state), StepCount);

    /// <summary>The boosts of the current step; callers copy the list before they change it.</summary>
    public IReadOnlyList<PreboosterType> GetCurrentProgressPreboosters(ref WinStreakEventState state) =>
        GetCurrentProgressStep(ref state) is > 0 and var step ? Config.Steps[step - 1].Preboosters : [];

    public bool ShouldShowLevelExitWarning(ref WinStreakEventState state) => GetCurrentProgressStep(ref state) > 0;

    /// <summary>Once a session, and again when a window opens while the session lasts.</summary>
    public bool ShouldShowInformativePopup(WinStreakEventState state, int session)
    {
        if (!Active())
            return false;
        if (session != state.LastPopupShownSession)
            return true;
        if (GetActiveRange() is not { } range)
            return false;
        var now = LocalNow;
        return state.LastAutoPopupShownTime < range.GetStartDate(now)
            || state.LastAutoPopupShownTime > range.GetEndDate(now);
    }

    public static void HandleInformativePopupShown(ref WinStreakEventState state, int session) =>
        state.PopupShown(session, LocalNow);

    public static void HandleFillTooltipShown(ref WinStreakEventState state) => state.FillTooltipShown();

    /// <summary>Counts also outside a window; the first look inside the next one clears it.</summary>
    public static void HandleLevelWin(ref WinStreakEventState state) => state.AddToStreak(1);

    public static void HandleLevelLose(ref WinStreakEventState state) => state.ResetStreak();

    public static void ResetStreak(ref WinStreakEventState state) => state.ResetStreak();
}
