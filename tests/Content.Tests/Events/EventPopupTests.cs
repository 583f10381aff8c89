/*
 * Opens the event popups over the city HUD and checks that they fit, and that the helping hand's
 * request uses the right noun form. The fit tests hand CheckPopup a factory of arguments instead
 * of finished ones. Arguments are matched by text keys such as "state" and "end_time", so a key
 * changed in a popup must be changed here too. Settings come from the shipped catalogue through
 * Events.
 */
using Quorvel.Locales;
using Zentor.Content.Events;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.Events;

public sealed class EventPopupTests
{
    /// <summary>
    /// Reads the catalogue anew on each access, so a test that needs several values from one
    /// reading keeps it in a local.
    /// </summary>
    private static EventsConfig Events => EventsCatalog.Read();

    /// <summary>
    /// One more reward is given than shown, so the popup opens with a fresh one to present. Each
    /// access makes a new state, so one opening cannot affect the next.
    /// </summary>
    private static ClassicDailyRewardState ThirdDay =>
        new()
        {
            RewardsGiven = 3,
            RewardsShown = 2,
            RewardsCollection = 1,
        };

    private static WinStreakConfig Streak => Events.WinStreakConfig!;

    /// <summary>
    /// The first task stands for them all in the fit test; the request test below picks its task by
    /// index.
    /// </summary>
    private static HelpingHandTask Task => Events.HelpingHandConfig!.Tasks[0];

    [Fact]
    public void TheCalendarsFitInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root);
            var config = Events;
            ui.CheckPopup(
                ClassicDailyRewardPopup.ClaimablePopupName,
                () => new PopupArgs().Add("state", ThirdDay).Add("config", config.ClassicDailyRewardConfig)
            );
            // Here given and shown are equal, so no reward is waiting and the popup has the time
            // to the next one to show, 30 hours ahead.
            ui.CheckPopup(
                WeeklyRewardPopup.PopupName,
                () =>
                    new PopupArgs()
                        .Add("state", new WeeklyRewardState { RewardsGiven = 2, RewardsShown = 2 })
                        .Add("config", config.WeeklyRewardsConfig)
                        .Add("next_reward_time", GameTime.Current.AddHours(30))
            );
        });

    [Fact]
    public void TheWinStreakPopupsFitInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root, newMeta: false);
            // The three popups share one set of arguments. The type argument on the last Add is
            // needed because a bare lambda gives the compiler no type to infer.
            var args = () =>
                new PopupArgs()
                    .Add("step", 2)
                    .Add("config", Streak)
                    .Add("end_time", GameTime.Current.AddHours(26))
                    .Add<Action>("continue_callback", () => { });
            ui.CheckPopup(EventsUtility.WinStreakPopupName, args);
            ui.CheckPopup(WinStreakQuitWarningPopup.PopupName, args);
            ui.CheckPopup(WinStreakNotification.PopupName, args);
        });

    [Fact]
    public void TheHelpingHandFitsInEveryLayoutAskingAndThanking() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root, newMeta: false);
            var end = GameTime.Current.AddHours(5);
            // The same popup is checked twice, so the last argument names each run apart. This one
            // has a value and an end time but no reward.
            ui.CheckPopup(
                EventsUtility.HelpingHandPopupName,
                () => new PopupArgs().Add("task", Task).Add("value", 15).Add("end_time", end),
                "helping_hand-asking"
            );
            // The value equals the target and a reward comes with give_reward set, which together
            // make the finished state. No end time is passed.
            ui.CheckPopup(
                EventsUtility.HelpingHandPopupName,
                () =>
                    new PopupArgs()
                        .Add("task", Task)
                        .Add("value", Task.Target)
                        .Add("reward", new List<Item> { new(ItemType.Coins, 150) })
                        .Add("give_reward", true),
                "helping_hand-thanking"
            );
        });

    // A task's count comes from the event's settings, so its noun takes whichever form the count asks for: Russian has
    // one for 1, 21 and 31, one for 2 to 4 and 22 to 24, and one for the rest, 11 to 14 among them.
    [Theory]
    [InlineData("ru", 0, 1, "Соберите, пожалуйста, 1\u00a0свинку на\u00a0уровнях.")]
    [InlineData("ru", 0, 3, "Соберите, пожалуйста, 3\u00a0свинки на\u00a0уровнях.")]
    [InlineData("ru", 0, 12, "Соберите, пожалуйста, 12\u00a0свинок на\u00a0уровнях.")]
    [InlineData("ru", 1, 21, "Соберите, пожалуйста, 21\u00a0красную птицу на\u00a0уровнях.")]
    [InlineData("ru", 1, 24, "Соберите, пожалуйста, 24\u00a0красные птицы на\u00a0уровнях.")]
    [InlineData("ru", 2, 2, "Соберите, пожалуйста, 2\u00a0мышки на\u00a0уровнях!")]
    [InlineData("ru", 3, 31, "Соберите, пожалуйста, 31\u00a0сову на\u00a0уровнях!")]
    [InlineData("ru", 3, 30, "Соберите, пожалуйста, 30\u00a0сов на\u00a0уровнях!")]
    [InlineData("en", 0, 1, "Collect 1 pig in your levels, please.")]
    [InlineData("en", 1, 1, "Collect 1 red bird in your levels, please.")]
    [InlineData("en", 2, 1, "Collect 1 mouse in your levels, please!")]
    [InlineData("en", 2, 30, "Collect 30 mice in your levels, please!")]
    public void TheHelpingHandsRequestSuitsItsNounToTheCount(string language, int task, int target, string asked) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root, newMeta: false);
            // The language is set before the popup is opened, so its text is built in that
            // language.
            Localization.Instance.SetLocale(language);
            var shipped = Events.HelpingHandConfig!.Tasks[task];
            // A copy of the shipped task with only the target changed: the wording under test
            // stays the shipped one, while the count can be any the noun forms need.
            var counted = new HelpingHandTask
            {
                Type = shipped.Type,
                ElementKind = shipped.ElementKind,
                Color = shipped.Color,
                Target = target,
                Character = shipped.Character,
                Description = shipped.Description,
                IconAsset = shipped.IconAsset,
            };
            var args = new PopupArgs().Add("task", counted).Add("end_time", GameTime.Current.AddHours(5));

            var popup = Assert.IsType<HelpingHandPopup>(ui.Open(EventsUtility.HelpingHandPopupName, args));

            // Only the end of the text is compared, so other words may stand before the request.
            // The no-break spaces in the Russian lines are part of the match, and a plain space in
            // their place fails.
            Assert.EndsWith(asked, popup.Description.Text);
        });
}
