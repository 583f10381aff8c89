using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.GameFlow.Match;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>Grants the timed events' rewards and opens their popups.</summary>
public static class EventsUtility
{
    public const string WinStreakPopupName = "win_streak_event";
    public const string HelpingHandPopupName = "helping_hand";

    private static Profile Profile => UserDataManager.Instance.Profile;

    /// <returns>Whether a reward was due, and has now been granted and saved.</returns>
    public static bool AdvanceAndConsumeReward(WeeklyRewards rewards)
    {
        if (!rewards.Active || !rewards.Advance(ref Profile.WeeklyReward, out var items))
            return false;
        Grant(items, WeeklyRewards.ConsumptionContext);
        Profile.WeeklyReward.OnRewardGiven(GameTime.Current);
        UserDataManager.Instance.SaveProfile();
        return true;
    }

    /// <returns>Whether a reward was due, and has now been granted and saved.</returns>
    public static bool AdvanceAndConsumeReward(ClassicDailyReward reward)
    {
        if (!reward.Active || !reward.Advance(ref Profile.ClassicDailyReward, out var items))
            return false;
        Grant(items, ClassicDailyReward.ConsumptionContext);
        Profile.ClassicDailyReward.OnRewardGiven(GameTime.Current);
        UserDataManager.Instance.SaveProfile();
        return true;
    }

    /// <returns>The popup, or null while the scene has no UI.</returns>
    public static PopupController? ShowWinStreakPopup()
    {
        var streak = WinStreak.Instance;
        WinStreak.HandleInformativePopupShown(ref Profile.WinStreakEvent, Profile.SessionsCounter);
        return UIService.Instance.Controller?.ShowPopup(
            WinStreakPopupName,
            new PopupArgs()
                .Add("step", streak.GetCurrentProgressStep(ref Profile.WinStreakEvent))
                .Add("config", streak.Config)
                .Add("end_time", streak.GetActiveRangeEndTime())
        );
    }

    /// <summary>
    /// Opens the task's popup. A task done is rewarded first, with one of its packs; otherwise the popup offers help,
    /// and a player who takes it is sent to the next level once the popup has closed.
    /// </summary>
    /// <returns>The popup, or null without a task or a UI.</returns>
    public static PopupController? CreateHelpingHandPopup()
    {
        var helpingHand = HelpingHand.Instance;
        if (helpingHand.GetTask(Profile.HelpingHand) is not { } task || UIService.Instance.Controller is not { } ui)
            return null;
        var args = new PopupArgs()
            .Add("task", task)
            .Add("value", Math.Min(task.Target, Profile.HelpingHand.Value))
            .Add("end_time", helpingHand.GetEndTime(Profile.HelpingHand));

        if (helpingHand.NeedToGiveReward(Profile.HelpingHand))
        {
            List<Item> reward = task.Rewards.Packs.Count > 0 ? [.. task.Rewards.Packs.Random().AllItems] : [];
            ItemsManager.Instance.Consume(reward, HelpingHand.ConsumptionContext, autoSave: false);
            HelpingHand.OnRewardGiven(ref Profile.HelpingHand);
            UserDataManager.Instance.SaveProfile();
            // The popup holds the reward back from the counters until it closes, or goes with its scene.
            return ui.ShowPopup(
                HelpingHandPopupName,
                args.Add("reward", reward).Add("give_reward", true).Add("stashes", GameResources.Stash(reward))
            );
        }

        var helpClicked = false;
        var popup = ui.ShowPopup(HelpingHandPopupName, args.Add("help_clicked", (Action)(() => helpClicked = true)));
        popup.Closed += () =>
        {
            if (helpClicked)
                Stage.Find<PlayButtonController>()?.Clicked();
        };
        return popup;
    }

    private static void Grant(IEnumerable<Item> items, string context) =>
        ItemsManager.Instance.Consume([.. items], context, autoSave: false);
}
