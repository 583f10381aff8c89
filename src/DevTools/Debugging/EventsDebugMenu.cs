/*
 * Adds debug menu groups that reset the saved state of timed events and push two of them forward.
 * The actions change the loaded profile directly and make no save call of their own. Progress goes
 * through the events' own methods, so their rules apply as in play.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Locales;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;

namespace Zentor.DevTools.Debugging;

/// <summary>Resets and advances the timed events: the weekly and daily rewards, the win streak and the helping hand.</summary>
public sealed class EventsDebugMenu : IDebugMenuOptionProvider
{
    public void HandleDebugMenu(MenuModel menu)
    {
        menu.GetEventsGroup("Weekly Reward").AddAction("Reset State", () => Profile.WeeklyReward = default);
        menu.GetEventsGroup("Classic Daily Reward")
            .AddAction("Reset State", () => Profile.ClassicDailyReward = default);

        var streak = menu.GetEventsGroup("Win Streak");
        streak.AddAction("Reset State", () => Profile.WinStreakEvent = default);
        streak.AddAction("Add Win", AddWin);

        var hand = menu.GetEventsGroup("Helping Hand");
        hand.AddAction("Reset State", () => Profile.HelpingHand = default);
        hand.AddActionWithIntInput("Add to progress", value => HelpingHand.AddScore(ref Profile.HelpingHand, value));
        hand.AddAction("Fill Progress", FillProgress);
        var helpingHand = HelpingHand.Instance;
        // The task entries are built from the configuration, so they are left out until it is
        // there; the actions above are already added by then.
        if (!helpingHand.Initialized)
            return;
        foreach (var (index, task) in helpingHand.Config.Tasks.Index())
        {
            var text = task.Description.LocalizeExtended(task.Description, task.Target);
            // The label counts from one and the call from zero: "Set next task 1" passes index 0.
            hand.AddAction(
                $"Set next task {index + 1} ({task.Character}, {text})",
                () => helpingHand.SetNextTask(index)
            );
        }
    }

    private static Profile Profile => UserDataManager.Instance.Profile;

    private static void AddWin()
    {
        // The streak is brought up to date before the win is counted, and the returned value is
        // not needed.
        WinStreak.Instance.UpdateAndGetCurrentStreak(ref Profile.WinStreakEvent);
        WinStreak.HandleLevelWin(ref Profile.WinStreakEvent);
    }

    private static void FillProgress()
    {
        // Adds the whole target on top of the progress so far: with a target of 20 and 5 done, 20
        // more are added. Without a current task nothing happens.
        if (HelpingHand.Instance.GetTask(Profile.HelpingHand) is { } task)
            HelpingHand.AddScore(ref Profile.HelpingHand, task.Target);
    }
}
