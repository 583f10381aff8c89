using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>Grants the timed events' rewards and opens their popups.</summary>
/// <remarks>Dormant: no event runs yet, so nothing is due and no popup opens.</remarks>
public static class EventsUtility
{
    /// <returns>Whether a reward was due, and has now been granted and saved.</returns>
    public static bool AdvanceAndConsumeReward(WeeklyRewards rewards) => false;

    public static bool AdvanceAndConsumeReward(ClassicDailyReward reward) => false;

    public static PopupController? ShowWinStreakPopup() => null;

    public static PopupController? CreateHelpingHandPopup() => null;
}
