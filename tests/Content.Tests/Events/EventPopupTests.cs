using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Kinds;
using Zentor.Content.Events;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Tests.Events;

public sealed class EventPopupTests
{
    private static EventsConfig Events => EventsCatalog.Read();

    private static ClassicDailyRewardState ThirdDay =>
        new()
        {
            RewardsGiven = 3,
            RewardsShown = 2,
            RewardsCollection = 1,
        };

    private static WinStreakConfig Streak => Events.WinStreakConfig!;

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
            ui.CheckPopup(
                EventsUtility.HelpingHandPopupName,
                () => new PopupArgs().Add("task", Task).Add("value", 15).Add("end_time", end),
                "helping_hand-asking"
            );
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
}
