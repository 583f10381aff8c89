/*
 * Fills the debug menu with actions that change the player's profile. HandleDebugMenu sets up the
 * tabs and groups and leaves the actions to one helper per subject, while boosters and preboosters
 * share a generic helper that differs only in its setter. Level and life changes run through
 * Saving, which writes the profile straight after the change; the coin, crystal and booster
 * actions call the profile alone. Resetting the profile ends by opening the city again.
 */
using Quorvel.DebugMenu.Model;
using Zentor.Board.Model.Boosters;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Rewards;
using Zentor.Services.Notifications;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.City.Worlds;

public sealed partial class WorldController
{
    private const int MatchTabPriority = 300;

    /// <summary>
    /// Decides both which kinds get their own Set and Clear actions and which ones the action that
    /// removes all boosters goes through.
    /// </summary>
    private static readonly M3BoosterKind[] Boosters =
    [
        M3BoosterKind.Shovel,
        M3BoosterKind.Lightning,
        M3BoosterKind.Shuffle,
    ];

    // In the order of their declaration: the enumeration's own listing puts None, which is -1, last.
    private static readonly PreboosterType[] Preboosters =
    [
        .. Enum.GetValues<PreboosterType>().OrderBy(type => (int)type),
    ];

    /// <summary>
    /// Asked of the provider at each use, so a menu action works on the profile that the provider
    /// holds when it is run, not when the menu was built.
    /// </summary>
    private Profile Profile => ProfileProvider.Profile;

    public void HandleDebugMenu(MenuModel menu)
    {
        var main = menu.GetOrCreateTab();
        AddProgressCheats(main.GetOrCreateGroup("Progress"));
        AddLivesCheats(main.GetOrCreateGroup("Lives"));
        AddCurrencyCheats(main.GetOrCreateGroup("Economics"));

        var match = menu.GetOrCreateTab("Match3", MatchTabPriority);
        AddStockCheats(
            match.GetOrCreateGroup("Boosters"),
            "Remove all boosters",
            Boosters,
            (kind, count) => Profile.SetBoosterCount(kind, count)
        );
        AddStockCheats(
            match.GetOrCreateGroup("Preboosters"),
            "Remove all preboosters",
            Preboosters,
            (type, count) => Profile.SetPreLevelBoosterCount(type, count)
        );

        // The group is asked for inside the loop, so it is not created here when there is no
        // config or no trigger, and all triggers share it otherwise.
        foreach (var trigger in RewardsConfig?.Triggers ?? [])
            main.GetOrCreateGroup("Rewards").AddAction($"Give reward {trigger.Name}", () => GiveReward(trigger.Reward));
    }

    /// <summary>
    /// The sign picks the operation: 2 calls AddLives(2), -2 calls RemoveLives(2), and 0 falls to
    /// RemoveLives(0). The discard is there because a conditional expression cannot stand alone as
    /// a statement.
    /// </summary>
    public void ChangeLivesCheat(int count) =>
        Saving(() => _ = count > 0 ? Profile.AddLives(count) : Profile.RemoveLives(-count));

    public void CheatCoinsCount(int count) => Profile.AddCoins(count);

    /// <summary>
    /// A spend is cut to the balance: with 40 crystals, a delta of -100 becomes Math.Max(-100, -40)
    /// = -40 and leaves 0. Positive deltas pass unchanged while the balance is not negative.
    /// </summary>
    public void CheatCrystalsCount(int delta) => Profile.AddCrystals(Math.Max(delta, -Profile.Crystals));

    private static void AddStockCheats<T>(GroupModel group, string clearAll, T[] kinds, Action<T, int> setCount)
    {
        // Each pass has its own kind variable, so the lambdas made in it keep that kind after the
        // loop has moved on.
        foreach (var kind in kinds)
        {
            group.AddActionWithIntInput($"Set {kind}", count => setCount(kind, count));
            group.AddAction($"Clear {kind}", () => setCount(kind, 0));
        }
        group.AddAction(clearAll, () => Array.ForEach(kinds, kind => setCount(kind, 0)));
    }

    /// <summary>
    /// The reward is consumed in the popup's Closed handler, so showing the popup grants nothing by
    /// itself.
    /// </summary>
    private static void GiveReward(Reward reward) =>
        UIService.Instance.RunWithUI(ui =>
            ui.ShowPopup("simple_reward", new PopupArgs().Add("reward", reward)).Closed += () =>
                RewardsManager.Instance.ConsumeReward(reward)
        );

    private void AddProgressCheats(GroupModel group)
    {
        group.AddAction("Reset Profile", ResetProfile);
        // LevelCounter runs one behind the typed level: entering 5 stores 4, and entering 1 stores
        // 0.
        group.AddActionWithIntInput("Set level", number => Saving(() => Profile.LevelCounter = number - 1));
        group.AddAction("Send Notications", SkarnNotificationService.Instance.ScheduleNotifications);
    }

    private void AddLivesCheats(GroupModel group)
    {
        group.AddAction("Add 1 life", () => ChangeLivesCheat(1));
        group.AddAction("Restore <b>all</b> lives", () => ChangeLivesCheat(Profile.MaxLives));
        group.AddAction("Remove 1 life", () => ChangeLivesCheat(-1));
        group.AddAction("Remove <b>all</b> lives", () => ChangeLivesCheat(-Profile.MaxLives));
        group.AddActionWithIntInput(
            "Add to inf. lives duration",
            seconds => Saving(() => Profile.AddInfinityLivesDuration(TimeSpan.FromSeconds(seconds)))
        );
        group.AddActionWithIntInput("Set inf. lives duration", SetInfiniteLives);
        group.AddAction("Remove inf. lives", () => SetInfiniteLives(0));
    }

    private void AddCurrencyCheats(GroupModel group)
    {
        group.AddActionWithIntInput("Add Coins", CheatCoinsCount);
        group.AddAction("Add 1000 coins", () => CheatCoinsCount(1000));
        group.AddAction("Add 30000 coins", () => CheatCoinsCount(30000));
        group.AddAction("Add 1000 crystals", () => CheatCrystalsCount(1000));
        group.AddAction("Spend 100 coins", () => CheatCoinsCount(-100));
        group.AddAction("Spend <b>all</b> coins", () => CheatCoinsCount(-Profile.Coins));
        group.AddAction("Spend 100 crystals", () => CheatCrystalsCount(-100));
        group.AddAction("Spend <b>all</b> crystals", () => CheatCrystalsCount(-Profile.Crystals));
    }

    // Under a transition, the place being opened is built from the profile as it was, and the town opened after the
    // reset would not replace it: the new profile would stand in a town of the other meta, with no level in reach.
    private void ResetProfile()
    {
        if (!Navigator.Instance.CanReloadProgress("Resetting the profile"))
            return;
        // The city is opened last because it is built from the profile: both the reset and the
        // registration in group A have to be done by then.
        ProfileProvider.Reset();
        ABTestService.Instance.Register(isNewUser: true, ABGroupName.A);
        OpenCityScreen();
    }

    /// <summary>
    /// The end is counted from the game clock's present, not added to an end already set: 60 means
    /// one minute from now. With 0 the end is the present moment, which is how the removal action
    /// works.
    /// </summary>
    private void SetInfiniteLives(int seconds) =>
        Saving(() => Profile.SetInfinityLivesUntil(GameTime.Current.AddSeconds(seconds)));

    /// <summary>
    /// The change runs first so that the save includes it; if it throws, nothing is saved.
    /// </summary>
    private void Saving(Action change)
    {
        change();
        ProfileProvider.Save();
    }
}
