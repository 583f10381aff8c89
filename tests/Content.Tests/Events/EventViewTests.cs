/*
 * Drives the event icons and popups of the town through a simulated interface, checking
 * visibility, texts, animation timing and how rewards and callbacks are handed over. Each test
 * runs inside Isolated.Run and first calls InTown, which builds the town and fills the shared
 * state: the game clock, the event singletons and UIGame.Profile. A test then opens a popup or
 * finds an icon, steps the game by seconds and asserts on what stands at that moment. The step
 * lengths are therefore part of each expectation: a changed animation or delay can move a popup
 * past its check.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Events;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Records;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Tests.Events;

public sealed class EventViewTests
{
    /// <summary>A town whose events all run: the harness's clock stands on a Monday noon, inside every window.</summary>
    private static UIGame InTown()
    {
        var ui = new UIGame(
            () =>
            {
                var hud = new CityHud();
                EventIcons.AddTo(hud);
                return hud.Root;
            },
            newMeta: false
        );
        // The clock gets its server time from the stub at the end of the class, which answers from
        // the device's own time.
        GameTime.KickSelf(new Server());
        var events = EventsCatalog.Read();
        ClassicDailyReward.Instance.Initialize(events.ClassicDailyRewardConfig!);
        WeeklyRewards.Instance.Initialize(events.WeeklyRewardsConfig!);
        WinStreak.Instance.Initialize(events.WinStreakConfig!);
        HelpingHand.Instance.Initialize(events.HelpingHandConfig!);
        UIGame.Profile.LevelCounter = 20;
        // Passed by ref, so the activation works on the profile's own state, which the tests below
        // read back for the value, the task and the end time.
        HelpingHand.Instance.Activate(ref UIGame.Profile.HelpingHand, null);
        return ui;
    }

    [Fact]
    public void TheIconsOfTheRunningEventsShowInTheTownAndTheCalendarOpensWithoutAGift() =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            ui.Game.StepFor(2.5f);
            Assert.Contains("Daily", ui.Game.VisibleTexts());
            ui.Game.CheckLayouts("event-icons", () => ui.Root.Object);

            Assert.True(ui.Game.CanClick("Daily Reward"));
            Assert.True(ui.Game.CanClick("Win Streak"));
            Assert.True(ui.Game.CanClick("Helping Hand"));
            // The icon must exist in the scene yet stay hidden: were it missing, the lookup would
            // give null and this line would throw.
            Assert.False(Stage.Find<WeeklyRewardEventIcon>()!.IsVisible);

            // Taken before the click, so that the comparison below shows that opening the calendar
            // grants nothing by itself.
            var coins = UIGame.Profile.Coins;
            ui.Game.Click("Daily Reward");
            ui.Game.StepFor(0.5f);
            Assert.True(ui.IsOpen(ClassicDailyRewardPopup.PopupName));
            Assert.Equal(coins, UIGame.Profile.Coins);
        });

    [Fact]
    public void AClaimTicksTheDaysThatAreDueAndFliesTheirGiftsToTheCounters() =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            UIGame.Profile.Coins = 500;
            // Three rewards given and two shown leave one due: the third day, at index 2.
            var state = new ClassicDailyRewardState
            {
                RewardsGiven = 3,
                RewardsShown = 2,
                RewardsCollection = 0,
            };
            var popup = (ClassicDailyRewardPopup)
                ui.Open(
                    ClassicDailyRewardPopup.ClaimablePopupName,
                    new PopupArgs().Add("state", state).Add("config", ClassicDailyReward.Instance.Config)
                );
            ui.Game.StepFor(0.5f);
            Assert.Equal([false, false, true, false], popup.Slots.Take(4).Select(slot => slot.Ready && !slot.Claimed));
            // The profile already holds 500, but the counter shows 100 less until the claimed gift
            // has flown to it.
            Assert.Equal(400, GameResources.CoinsDisplayValue);

            popup.Claim();
            // The second claim comes while the first is still playing. The counter must still end
            // at 500 and the popup still close.
            popup.Claim();
            Assert.True(popup.Slots[2].Claimed);
            ui.Game.StepFor(0.9f);
            Assert.Equal(PopupState.Shown, popup.State);
            ui.Game.StepFor(4f);
            Assert.False(popup.IsAlive());
            Assert.Equal(500, GameResources.CoinsDisplayValue);
        });

    /// <summary>
    /// With step 2 of three bottles the bar starts at (2 - 1) / 3 and fills to 2 / 3. The first
    /// amount is read before any time is stepped, or the fill would already have moved it.
    /// </summary>
    [Fact]
    public void TheNewsOfAWinFillsTheNewBottleAndGoesASecondAfter() =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            var news = (WinStreakNotification)
                ui.Open(
                    WinStreakNotification.PopupName,
                    new PopupArgs().Add("step", 2).Add("config", WinStreak.Instance.Config)
                );
            Assert.True(news.Bar.Animating);
            Assert.Equal(1f / 3f, news.Bar.ProgressBar.Amount, tolerance: 0.01f);
            ui.Game.StepFor(2f);
            Assert.Equal(2f / 3f, news.Bar.ProgressBar.Amount, tolerance: 0.01f);
            Assert.True(news.IsAlive());
            ui.Game.StepFor(2.5f);
            Assert.False(news.IsAlive());
        });

    [Fact]
    public void LeavingDrainsTheBottlesAndPlayingOnKeepsThem() =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            // Shared by both warnings: it must still be 0 after the first and exactly 1 after the
            // second.
            var kept = 0;
            PopupController Warn() =>
                ui.Open(
                    WinStreakQuitWarningPopup.PopupName,
                    new PopupArgs()
                        .Add("step", 2)
                        .Add("config", WinStreak.Instance.Config)
                        .Add<Action>("continue_callback", () => kept++)
                );

            var leave = (WinStreakQuitWarningPopup)Warn();
            ui.Game.StepFor(0.5f);
            leave.Dissmiss();
            // Leaving has been chosen already, so this late click must not run the callback; the
            // bottles go on draining and the popup closes by itself.
            leave.OnContinueClicked();
            ui.Game.StepFor(2.2f);
            Assert.True(leave.ProgressBar.Animating);
            ui.Game.StepFor(2.5f);
            Assert.False(leave.IsAlive());
            Assert.Equal(0, kept);

            var stay = (WinStreakQuitWarningPopup)Warn();
            ui.Game.StepFor(0.5f);
            stay.OnContinueClicked();
            ui.Game.StepFor(0.5f);
            Assert.Equal((1, false), (kept, stay.IsAlive()));
        });

    [Fact]
    public void ADoneTaskGrantsItsRewardAndHandsItToTheGiftBoxBeforeThePopupGoes() =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            ui.Game.StepFor(0.5f);
            UIGame.Profile.HelpingHand.Value = 40;
            var popup = (HelpingHandPopup)EventsUtility.CreateHelpingHandPopup()!;
            // Creating the popup already settles the finished task: the value of 40 is back to 0
            // and the event inactive before any tap.
            Assert.Equal(0, UIGame.Profile.HelpingHand.Value);
            Assert.False(HelpingHand.Instance.IsActive(UIGame.Profile.HelpingHand));
            // A shown popup may still be held by the tap guard, so both conditions have to clear
            // before the button is pressed.
            ui.Game.StepUntil("it takes taps", () => popup.State == PopupState.Shown && !TapGuard.Holds(popup));
            ui.Game.KeepPicture("helping-hand-reward");

            popup.ButtonClicked();
            ui.Game.StepFor(1f);
            Assert.True(ui.IsOpen(HelpingHandPopup.GiftBoxPopupName));
            Assert.True(popup.IsAlive());
            // The reward popup waits beneath the gift box and goes only once the box is closed.
            ui.Controller.ActivePopups.Find(open => open.Name == HelpingHandPopup.GiftBoxPopupName).Popup.Close(true);
            ui.Game.StepFor(0.2f);
            Assert.False(popup.IsAlive());
        });

    [Fact]
    public void ThePointsOfAWonLevelRiseOntoTheHelpingHandsIconWithTheTasksPicture() =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            ui.Game.StepFor(2.5f);
            var icon = Stage.Find<HelpingHandIcon>()!;
            Assert.True(icon.IsVisible);

            var adding = icon.StartRoutine(icon.AddScoreRoutine(7));
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture("helping-hand-score");
            Assert.Equal("+7", icon.ScoreText.Text);
            Assert.Equal(
                HelpingHand.Instance.GetTask(UIGame.Profile.HelpingHand)!.IconAsset,
                icon.ScoreIconBindable.AssetSprite
            );
            // The routine outlasts the first half second and must be done two seconds after its
            // start.
            Assert.False(adding.IsDone);
            ui.Game.StepFor(1.5f);
            Assert.True(adding.IsDone);
        });

    /// <summary>
    /// The icon shows hours and minutes, the popup the same with seconds. The spare 30 seconds keep
    /// the minute from turning during the steps: 16:30 left, less about 3 seconds, still reads
    /// 00:16 on the icon and 00:16:27 or so in the popup.
    /// </summary>
    [Theory]
    [InlineData(16 * 60 + 30, "00:16")]
    [InlineData(5 * 3600 + 12 * 60 + 30, "05:12")]
    public void TheHelpingHandsPopupReadsTheTimeLeftOfItsIconWithTheSecondsAfterIt(int secondsLeft, string onIcon) =>
        Isolated.Run(() =>
        {
            using var ui = InTown();
            var end = HelpingHand.Instance.GetEndTime(UIGame.Profile.HelpingHand);
            // Shifts the clock by the gap between now and the wanted moment, so that exactly
            // secondsLeft remain before the event's end.
            GameTime.CheatedTime += end - TimeSpan.FromSeconds(secondsLeft) - GameTime.Current;
            ui.Game.StepFor(2.5f);
            var icon = Stage.Find<HelpingHandIcon>()!.Timer.Require<Label>().Text;
            var popup = (HelpingHandPopup)EventsUtility.CreateHelpingHandPopup()!;
            ui.Game.StepFor(0.5f);

            Assert.Equal(onIcon, icon);
            Assert.Matches($"^{onIcon}:[0-5][0-9]$", popup.Timer.Require<Label>().Text);
        });

    private sealed class Server : IServerTimeSource
    {
        /// <summary>
        /// Milliseconds since the Unix epoch, in a task already completed, so the caller has
        /// nothing to wait for; the game id plays no part.
        /// </summary>
        public Task<long> GetServerTime(string gameId) =>
            Task.FromResult((long)(GameTime.DeviceTime - DateTime.UnixEpoch).TotalMilliseconds);
    }
}
