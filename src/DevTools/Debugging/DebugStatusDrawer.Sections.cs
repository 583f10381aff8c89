/*
 * Writes the text of the status overlay, one method for each section. CollectLines empties the
 * shared list of lines and then calls the methods for the sections that are switched on, so each
 * one only appends and the order of calls is the order on screen. A section takes the saved state
 * from the current profile and asks the matching service what that state means now. Most print a
 * heading with the overall status first and leave early when the details would have nothing to
 * show. Details are indented by a space.
 */
using System.Globalization;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.City.Happiness;
using Zentor.City.Interactions;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Cutscenes;
using Zentor.Story.Dialogues;

namespace Zentor.DevTools.Debugging;

// The sections of the overlay, each as the player's data and the services have it at this moment.
public sealed partial class DebugStatusDrawer
{
    private const string DateFormat = "dddd, dd MMMM yyyy HH:mm:ss";
    private const string SpanFormat = "d'd 'hh':'mm':'ss";
    /// <summary>
    /// Custom span formats print no minus sign, and literal characters must be quoted. A span of
    /// one day and two hours reads 01:02:00:00 here and 1d 02:00:00 in SpanFormat.
    /// </summary>
    private const string CountdownFormat = "dd':'hh':'mm':'ss";

    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    private static DateTime Now => GameTime.Current;

    /// <summary>
    /// Looked up on each use, so the overlay follows the new profile after a reset instead of
    /// holding on to the old one.
    /// </summary>
    private static Profile Profile => UserDataManager.Instance.Profile;

    /// <summary>A moment in local time, with the names of the day and the month.</summary>
    public static string F(DateTime date) => date.InLocalTime().ToString(DateFormat, Culture);

    /// <summary>A span without its sign, such as 2d 03:04:05.</summary>
    public static string F(TimeSpan span) => span.ToString(SpanFormat, Culture);

    public static string Countdown(TimeSpan span) => span.ToString(CountdownFormat, Culture);

    /// <summary>
    /// FTE measures from now to a coming end, FTS from a past start to now. The subtraction is
    /// turned round so that both spans come out positive, since F drops the sign.
    /// </summary>
    private static string FTE(DateTime end) => F(end - Now);

    private static string FTS(DateTime start) => F(Now - start);

    /// <summary>
    /// The first argument is a composite format, so braces in it are placeholders. Text put
    /// together from data goes to lines.Add directly or is passed as an argument.
    /// </summary>
    private void Add(string format, params object?[] args) => lines.Add(string.Format(Culture, format, args));

    private void AddWinStreak()
    {
        var streak = WinStreak.Instance;
        // A reference into the profile itself, because GetCurrentProgressPreboosters takes the
        // state by ref. Anything written through it would change the player's data.
        ref var state = ref Profile.WinStreakEvent;
        if (streak.Active())
        {
            lines.Add("Win Streak");
            Add(" Streak: {0}", state.Streak);
            Add(" End: {0}", streak.GetActiveRangeEndTime());
            lines.Add(" Next Level Boosters: " + string.Join(", ", streak.GetCurrentProgressPreboosters(ref state)));
            return;
        }
        var start = streak.GetNextRangeStartTime();
        // The start is compared with the local time, not with Now as it stands, so both sides of
        // the subtraction are on the same clock.
        Add(
            "Win Streak - Not Active (wait for {0} at {1})",
            Countdown(start - Now.InLocalTime()),
            start.DayOfWeek.ToString()
        );
    }

    private void AddWeeklyRewards()
    {
        var weekly = WeeklyRewards.Instance;
        var state = Profile.WeeklyReward;
        if (!weekly.Active)
        {
            lines.Add("Weekly Event - Not Active");
            return;
        }
        lines.Add("Weekly Event");
        Add(" From {0:dd/MM} to {1:dd/MM}", weekly.Begin, weekly.End);
        var spent = weekly.Elapsed;
        Add(" Elapsed: {0:0} days {1}:{2}:{3}", spent.TotalDays, spent.Hours, spent.Minutes, spent.Seconds);
        Add(" Progress: {0} (shown {1})", state.RewardsGiven, state.RewardsShown);
        lines.Add(" Last Reward: " + F(state.LastRewardGivenUTCTime));
        Add(" Pending Reward: {0}", weekly.GetPendingRewardIndex(state));
    }

    private void AddClassicDailyReward()
    {
        var daily = ClassicDailyReward.Instance;
        var state = Profile.ClassicDailyReward;
        if (!daily.Active)
        {
            lines.Add("Classic Daily Reward Event - Not Active");
            return;
        }
        lines.Add("Classic Daily Reward Event");
        Add(" Progress: {0} (shown {1})", state.RewardsGiven, state.RewardsShown);
        lines.Add(" Last Reward: " + F(state.LastRewardGivenUTCTime));
        Add(" Pending Reward ({0})", daily.GetPendingRewardIndex(state));
        foreach (var item in daily.GetPendingRewardItems(state))
            Add("  {0} ({1})", item.Type, item.Value);
    }

    private void AddZentoryChest()
    {
        var chest = ZentoryChestOffer.Instance;
        var state = Profile.ZentoryChestOffer;
        // Showing and buying are asked separately, so the heading can pair either answer of one
        // with either of the other. The first answer also picks the countdown's label below.
        var mayShow = chest.CanShow(state);
        lines.Add(
            "Zentory Chest - "
                + (mayShow ? "Shown" : "Hidden")
                + " - "
                + (chest.CanBuy(state) ? "Purchasable" : "Not Purchasable")
        );
        Add(" Score: {0}", state.Score);
        lines.Add(" Ad Watched: " + F(state.AdWatched));
        lines.Add(" Bought: " + F(state.Bought));
        lines.Add(" Dissmissed: " + F(state.Dissmissed));
        Add(" Fill Counter: {0}", state.FillsCounter);
        Add(" Loaded: {0}", chest.IsLoaded());
        // The lines below read chest.Config, so a chest that is not initialized ends with its
        // saved state and load status.
        if (!chest.Initialized)
            return;
        var filled = chest.IsFilled(state);
        var label =
            !mayShow ? " Starts In: "
            : filled ? " Ends In: "
            : " Running For: ";
        // All three labels share one value: the distance between now and the moment FilledCooldown
        // seconds after Filled. Being unsigned, a moment 90 seconds ago and one 90 seconds ahead
        // both print 00:00:01:30.
        lines.Add(label + Countdown(state.Filled.AddSeconds(chest.Config.FilledCooldown) - Now));
        Add(" Filled: {0} ({1}/{2})", filled, state.Score, chest.Config.TargetScore);
    }

    private void AddRegularSale()
    {
        var sale = RegularSaleOffer.Instance;
        var profile = Profile;
        var state = profile.RegularSaleOffer;
        var active = sale.IsActive(state);
        lines.Add("Regular Sale - " + (active ? "Active" : "Not Active"));
        if (active)
        {
            lines.Add(" Timer Ends In: " + Countdown(sale.GetEndTimeForTimer(state) - Now));
            lines.Add(" Ends In: " + Countdown(sale.GetEndTime(state) - Now));
        }
        else
        {
            var next = sale.GetNextStartTime(state, profile.LastPaymentTime);
            // A start time that has already come means that something other than the clock holds
            // the sale back, so the reason is printed instead of a countdown.
            lines.Add(next <= Now ? WhySaleWaits(profile) : " Starts In: " + Countdown(next - Now));
        }
        Add(" Entity Index: {0}", state.SaleEntityIndex);
    }

    private static string WhySaleWaits(Profile profile)
    {
        // The checks go from the earliest obstacle to the last. A starter pack neither dismissed
        // nor bought blocks first; one settled in this very session makes the sale wait for the
        // next; after that only the popup is left.
        var starter = profile.StarterPackOffer;
        if (!starter.Dissmissed.Value && !starter.Bought)
            return " Waiting for starter pack to be dissmissed or bought";
        return starter.DissmissOrBoughtSession == profile.SessionsCounter
            ? " Waiting for new session to start"
            : " Will start after popup in meta game";
    }

    private void AddHappymeter()
    {
        var meter = Happymeter.Instance;
        var state = Profile.Happymeter;
        lines.Add("Happymeter - " + (meter.IsActive() ? "Active" : "Not Active"));
        // The capacity is asked for only once the meter is initialized; until then it shows as 0,
        // such as 3/0.
        Add(" Progress: {0}/{1}", state.Score, meter.Initialized ? meter.GetCapacityForStage(state.Stage) : 0);
        Add(" Stage: {0}", state.Stage);
        lines.Add(
            " Pending Rewards: "
                + (state.PendingStageRewards is { Count: > 0 } pending ? string.Join(", ", pending) : "None")
        );
    }

    private void AddHelpingHand()
    {
        var hand = HelpingHand.Instance;
        var state = Profile.HelpingHand;
        var active = hand.IsActive(state);
        lines.Add(
            "Helping Hand - "
                + (hand.Initialized ? "Initialized" : "Not Initialzied")
                + " - "
                + (active ? "Active" : "Not Active")
        );
        // Past the heading there are three outcomes: running, with its end and task; available,
        // with its next start; or locked. A pending reward is reported apart from them, since it
        // does not depend on the hand being active.
        if (!hand.Initialized)
            return;
        if (hand.NeedToGiveReward(state))
            lines.Add(" Has pending reward");
        if (active)
        {
            var end = hand.GetEndTime(state);
            lines.Add(" Ends in: " + FTE(end) + " (" + F(end) + ")");
            lines.Add(" Running for: " + FTS(state.ActivationTime));
            if (hand.GetTask(state) is { } task)
            {
                Add(" Task: {0}", task.Description.LocalizeExtended(task.Description, task.Target));
                Add(" Progress: {0}/{1}", state.Value, task.Target);
            }
        }
        else if (hand.IsAvailable())
        {
            var next = hand.GetNextStartTime(state);
            lines.Add(" Starts in: " + FTE(next) + " (" + F(next) + ")");
        }
        else
        {
            lines.Add(" Locked");
        }
    }

    private void AddStory()
    {
        lines.Add("Story");
        // Remembers whether any line has followed the heading, so that "Nothing is playing"
        // appears only when the section would otherwise be empty. A missing cutscene manager
        // counts as such a line.
        var wrote = false;
        if (Stage.Find<CutsceneManager>(includeInactive: true) is not { } cutscenes)
        {
            lines.Add(" Cutscene manager not available");
            wrote = true;
        }
        else if (cutscenes.PlayingCutscene.OrNull() is { } playing)
        {
            lines.Add($" Playing cutscne \"{playing.Object.Name}\"");
            wrote = true;
        }
        // Several players can be on the stage at once, and each one with a dialogue name gets its
        // own line; those without a name are idle and skipped.
        foreach (var player in Stage.FindAll<DialoguePlayer>(includeInactive: true))
        {
            if (player.DialogueName is not { } name)
                continue;
            lines.Add($" Playing dialogue \"{name}\"");
            wrote = true;
        }
        // The processor's presence alone counts as an interaction. If its object is gone, the
        // quotes are printed empty.
        if (Stage.Find<InteractionProcessor>(includeInactive: true) is { } interaction)
            lines.Add($" Playing interaction \"{interaction.InteractiveObject.OrNull()?.ID}\"");
        else if (!wrote)
            lines.Add(" Nothing is playing");
    }
}
