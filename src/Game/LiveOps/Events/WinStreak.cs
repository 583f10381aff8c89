using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>Free boosts for winning levels in a row.</summary>
/// <remarks>Dormant: the streak is counted, but the event has no rules yet and gives nothing for it.</remarks>
public sealed class WinStreak : LiveFeature<WinStreak, WinStreakConfig>
{
    public int StepCount => 0;

    public int GetCurrentProgressStep(ref WinStreakEventState state) => 0;

    public bool ShouldShowLevelExitWarning(ref WinStreakEventState state) => GetCurrentProgressStep(ref state) > 0;

    public static void HandleLevelWin(ref WinStreakEventState state) => state.Streak++;

    public static void HandleLevelLose(ref WinStreakEventState state) => state.Streak = 0;

    public bool Active() => false;

    public IReadOnlyList<PreboosterType> GetCurrentProgressPreboosters(ref WinStreakEventState state) => [];

    public bool ShouldShowInformativePopup(WinStreakEventState state, int session) => false;

    public static void HandleFillTooltipShown(ref WinStreakEventState state) =>
        state.FillTooltipShownAtStreak = state.Streak;
}
