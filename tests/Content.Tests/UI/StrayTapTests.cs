using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Content.Events;
using Zentor.Content.Tests.Shop;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Rewards;

namespace Zentor.Content.Tests.UI;

/// <summary>
/// The popups that open by themselves, after a level or at the town's return, stand where the player may still be
/// tapping: such a tap must neither spend, nor start a level, nor close what has just come in.
/// </summary>
public sealed class StrayTapTests
{
    private static Profile Profile => UIGame.Profile;

    private static EventsConfig Events => EventsCatalog.Read();

    public static TheoryData<string, string> Popups =>
        new()
        {
            { NoLivesPopup.PopupName, "Refill" },
            { "pre_lose", "Buy" },
            { ClassicDailyRewardPopup.ClaimablePopupName, "Claim" },
            { WeeklyRewardPopup.ClaimablePopupName, "Claim" },
            { EventsUtility.HelpingHandPopupName, "Footer" },
            { EventsUtility.WinStreakPopupName, "Ok" },
            { "simple_reward", "Great" },
        };

    [Theory]
    [MemberData(nameof(Popups))]
    public void ATapLandingAsThePopupComesInDoesNothingButALaterOneCounts(string name, string button) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            Profile.RemoveLives(Profile.MaxLives);
            Profile.Crystals = 5000;
            var asked = 0;
            var popup = ui.Controller.ShowPopup(name, ArgsOf(name, () => asked++));
            ui.Game.StepUntil("it is in", () => popup.State == PopupState.Shown);
            var target = ButtonOf(popup, button);
            ui.Game.ClickAt(target.Object.Require<UIRect>().WorldRect.Center);
            // Nor may a tap on the shade beside it close what the player has not seen.
            ui.Game.ClickAt(new Vector2(5f));
            ui.Game.StepFor(1f);

            Assert.Equal(PopupState.Shown, popup.State);
            Assert.Equal((0, 5000, 0), (Profile.Lives, Profile.Crystals, asked));

            ui.Game.ClickAt(target.Object.Require<UIRect>().WorldRect.Center);
            // Moves bought away from a board are paid for, but only a board takes them and closes the popup.
            ui.Game.StepUntil("it acts", () => popup.State >= PopupState.Closing || Profile.Crystals < 5000);
        });

    private static Button ButtonOf(PopupController popup, string name) =>
        popup
            .Object.GetAllInChildren<Button>()
            .First(button => button.Object.Name == name || button.Object.Parent?.Name == name);

    /// <summary>What each of <see cref="Popups"/> opens with; <paramref name="asked"/> is its call for help.</summary>
    internal static PopupArgs ArgsOf(string name, Action asked)
    {
        var events = Events;
        var args = new PopupArgs().ConfigureForNewMeta();
        return name switch
        {
            "pre_lose" => args.Add(
                    "tasks",
                    new Dictionary<M3TaskKind, M3Task> { [M3TaskKind.Box] = new() { targetProgress = 8 } }
                )
                .Add("can_add_moves", true),
            ClassicDailyRewardPopup.ClaimablePopupName => args.Add(
                    "state",
                    new ClassicDailyRewardState { RewardsGiven = 3, RewardsShown = 2 }
                )
                .Add("config", events.ClassicDailyRewardConfig),
            WeeklyRewardPopup.ClaimablePopupName => args.Add(
                    "state",
                    new WeeklyRewardState { RewardsGiven = 2, RewardsShown = 1 }
                )
                .Add("config", events.WeeklyRewardsConfig)
                .Add("next_reward_time", GameTime.Current.AddHours(30)),
            EventsUtility.HelpingHandPopupName => args.Add("task", events.HelpingHandConfig!.Tasks[0])
                .Add("end_time", GameTime.Current.AddHours(5))
                .Add("help_clicked", asked),
            EventsUtility.WinStreakPopupName => args.Add("step", 1)
                .Add("config", events.WinStreakConfig)
                .Add("end_time", GameTime.Current.AddHours(26)),
            "simple_reward" => args.Add(
                SimpleRewardPopup.RewardKey,
                new ItemsPack { Items = [new Item(ItemType.Coins, 100)] }
            ),
            _ => args,
        };
    }
}
