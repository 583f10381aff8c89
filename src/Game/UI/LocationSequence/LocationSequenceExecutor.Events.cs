/*
 * Checks which live events have news for the player and presents it, one routine for each kind of
 * news. The routines test for themselves whether there is something to show and end without a
 * popup if not; otherwise they yield until it closes, which holds up whatever runs them. Progress
 * is kept in the profile, while the helping hand's last score comes from the session.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.City.Taps;
using Zentor.GameFlow.Match;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using Zentor.UI.Framework;

namespace Zentor.UI.LocationSequence;

public partial class LocationSequenceExecutor
{
    /// <summary>
    /// The streak's popup promises boosts at the next level's start, so the town opens it by itself only while a level
    /// is left to play; one who has won them all can still open it from its icon.
    /// </summary>
    private static bool IsWinStreakNewsDue =>
        WinStreak.Instance.ShouldShowInformativePopup(Profile.WinStreakEvent, Profile.SessionsCounter)
        && !PlayController.HasWonEveryLevel(Profile.LevelCounter);

    /// <summary>
    /// The weekly reward goes by local calendar dates, not by 24 hours: one given at 23:50 is due
    /// again at 00:00. A new win streak step is not counted here, so it doesn't make this true by
    /// itself.
    /// </summary>
    private static bool IsEventDue =>
        (
            WeeklyRewards.Instance.Active
            && Profile.WeeklyReward.LastRewardGivenLocalTime.Date < GameTime.Current.InLocalTime().Date
        )
        || (ClassicDailyReward.Instance.Active && ClassicDailyReward.Instance.NeedToAdvance(Profile.ClassicDailyReward))
        || HelpingHand.Instance.NeedToGiveReward(Profile.HelpingHand)
        || HelpingHand.Instance.NeedToActivate(Profile.HelpingHand)
        || IsWinStreakNewsDue;

    private static IEnumerator GiveWeeklyReward()
    {
        var weekly = WeeklyRewards.Instance;
        // The call advances the reward and must come first, as HasRewardsToShow is read after it.
        if (!EventsUtility.AdvanceAndConsumeReward(weekly) || !Profile.WeeklyReward.HasRewardsToShow)
            yield break;
        yield return ShowUntilClosed(
            "weekly_reward_claimable",
            new PopupArgs()
                .Add("state", Profile.WeeklyReward)
                .Add("config", weekly.Config)
                .Add("next_reward_time", weekly.End)
        );
        // Marked as shown and saved only once the popup has closed.
        Profile.WeeklyReward.OnRewardsShown();
        ProfileManager.Instance.Save();
    }

    private static IEnumerator GiveDailyReward()
    {
        var daily = ClassicDailyReward.Instance;
        if (!EventsUtility.AdvanceAndConsumeReward(daily) || !Profile.ClassicDailyReward.HasRewardsToShow)
            yield break;
        yield return ShowUntilClosed(
            "classic_daily_reward_claimable",
            new PopupArgs().Add("state", Profile.ClassicDailyReward).Add("config", daily.Config)
        );
        Profile.ClassicDailyReward.OnRewardsShown();
        ProfileManager.Instance.Save();
    }

    private static IEnumerator AnnounceWinStreak()
    {
        if (IsWinStreakNewsDue && EventsUtility.ShowWinStreakPopup() is { } popup)
            yield return popup.WaitTillClosed();
    }

    private static IEnumerator ShowWinStreakProgress()
    {
        var (winStreak, state) = (WinStreak.Instance, Profile.WinStreakEvent);
        // A streak of 3 last shown at 2 is a new step; one last shown at 3, or a streak of 0, is
        // not.
        var isNewStep = state.Streak > 0 && state.Streak != state.FillTooltipShownAtStreak;
        if (!isNewStep || !winStreak.Active() || state.Streak > winStreak.StepCount)
            yield break;
        // Recorded before the popup opens, not after it closes.
        WinStreak.HandleFillTooltipShown(ref Profile.WinStreakEvent);
        yield return ShowUntilClosed(
            "win_streak_notification",
            new PopupArgs()
                .Add("step", winStreak.GetCurrentProgressStep(ref Profile.WinStreakEvent))
                .Add("config", winStreak.Config)
        );
    }

    /// <summary>
    /// Returns whether the popup should open: at once when a reward waits, which is left untouched
    /// here, or after activating the event for the current building and saving that.
    /// </summary>
    private static bool TryAdvanceHelpingHand()
    {
        var helpingHand = HelpingHand.Instance;
        if (helpingHand.NeedToGiveReward(Profile.HelpingHand))
            return true;
        if (!helpingHand.NeedToActivate(Profile.HelpingHand))
            return false;
        helpingHand.Activate(ref Profile.HelpingHand, Profile.CurrentProgressBuilding);
        ProfileManager.Instance.Save();
        return true;
    }

    private IEnumerator HelpingHandRoutine()
    {
        // Without an icon in the scene the score is not cleared, so a later run can still add it.
        if (Session.LastLevelHelpingHandScore is > 0 and var score && Stage.Find<HelpingHandIcon>() is { } icon)
        {
            // Held until the end of this block, so the lock is released before the popup below
            // opens.
            using var inputLock = TrackDisposable(new MapInputLocker());
            Session.LastLevelHelpingHandScore = 0;
            yield return icon.AddScoreRoutine(score);
        }
        if (TryAdvanceHelpingHand() && EventsUtility.CreateHelpingHandPopup() is { } popup)
            yield return Wait.While(() => popup.IsAlive());
    }
}
