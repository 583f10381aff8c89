using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Interactions;
using Zentor.City.Sequencing;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Worlds;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// Restarts on the files of every write where a kill would lose the most: the café's end and the bakery's start, which
/// write the worlds of two places; the bakery's days, each ended by a look and a gift, and its end with the town's
/// celebration; the town hall's clock, which ends the journal's last day, the town hall's noon and the town's story; a
/// purchase in the store, which writes its ledger and the profile; and the old meta's buildings, restored stage by
/// stage for coins.
/// </summary>
public sealed class KilledOnEveryWriteTests : IDisposable
{
    private const string Cafe = "cafe_story";
    private const string Bakery = "bakery_story";
    private const string TownHall = "town_hall_story";
    private const string OldCafe = "cafe_01";
    private const string OldBakery = "bakery_01";
    private const string OldFishMarket = "fish_market_01";
    private const string OldLighthouse = "lighthouse_01";
    private const string OldTownHall = "town_hall_01";
    private const string BakeryFirstDay = "bakery_day_1";
    private const string BakerySecondDay = "bakery_day_2";

    /// <summary>The levels won when the bakery is first entered.</summary>
    private const int FirstBakeryLevel = 6;

    private readonly Installation _installation = new() { Meta = MetaVersion.New };

    private readonly Installation _oldMeta = new() { Meta = MetaVersion.Old };

    public void Dispose()
    {
        _installation.Dispose();
        _oldMeta.Dispose();
    }

    [Fact]
    public void FromTheCafesSignToTheBakerysArrivalEveryRestartHoldsWhatWasShownAndGoesOn()
    {
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // Five levels won and every task of the café done but its sign, whose coins the player has just won.
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "cafe.cafe_sign.unlock").Found);
            // The town's own steps that the first win began, which the story's order puts after the café's.
            CityStory().UnionWith(["city.cafe.welcome", "city.cafe.way_in"]);
            (game.Profile.LevelCounter, game.Profile.Coins) = (5, 0);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
        });

        var (root, writes) = (_installation.PathOf(""), _installation.PathOf("writes"));
        _installation.RunFromCity(game =>
        {
            Assert.True(game.City.TryEnterBuilding(Cafe));
            game.WaitForLocation(Cafe);
            game.StepUntil("the sign's task is in the tablet", () => Sign() is not null);
            // As a win leaves them: saved.
            game.Profile.Coins = InteractionUtility.GetLowestPrice(Sign()!);
            UserDataManager.Instance.SaveProfile();
            using (var history = new WriteHistory(root, writes))
                GoOnToTheBakery(game, history.FrameShown);
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        Assert.NotEqual(0, WriteHistory.Count(writes));
        var failures = WriteHistory.RestartOnEach(
            _installation,
            writes,
            game =>
            {
                GoOnToTheBakery(game);
                var (kept, end) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "end"));
                // No level is played on the way, so no life may go.
                if (!kept.Keeps(end) || kept.Lives < end.Lives)
                    throw new InvalidOperationException($"At the bakery the player had {end}, and now has {kept}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheBakerysFirstDayKeepsItsLookAndGivesItsGiftOnceThroughAKillAtAnyWrite()
    {
        // The café restored and celebrated, the bakery opened by the town, and nobody has been in yet: the tablet's card
        // for someone who is waiting takes the player in.
        var (start, end) = RestartOnEveryWriteIn(
            Bakery,
            "city.bakery.icon",
            FirstBakeryLevel,
            "the bakery's first day is over, a level won, and the next in reach",
            game =>
                game.Profile.Journal.GetDayState(BakeryFirstDay).Completed
                && game.Profile.LevelCounter > FirstBakeryLevel
                && KilledCafe.IsLevelInReach,
            walksIn: false
        );
        // The day's gift of coins and endless lives, which fill the lives.
        Assert.True(end.Lives > start.Lives, $"From {start} to {end}");
    }

    [Fact]
    public void TheBakerysSecondDayKeepsTheCartsLookAndGivesItsGiftOnceThroughAKillAtAnyWrite()
    {
        // Twelve wins, the first day and the shutters done: the cart's look ends the second day.
        var (start, end) = RestartOnEveryWriteIn(
            Bakery,
            "bakery.bakery_cart.unlock",
            levelsWon: 12,
            "the bakery's second day is over and a level is in reach",
            game => game.Profile.Journal.GetDayState(BakerySecondDay).Completed && KilledCafe.IsLevelInReach
        );
        // The day's gift of coins and crystals.
        Assert.True(end.Crystals > start.Crystals, $"From {start} to {end}");
    }

    [Fact]
    public void TheBakerysSignAndTheTownsCelebrationOfItAreKeptOnceThroughAKillAtAnyWrite() =>
        // Twenty wins and every task but the sign done: its look ends the bakery, and the town plays its opening.
        RestartOnEveryWriteIn(
            Bakery,
            "bakery.bakery_sign.unlock",
            levelsWon: 20,
            "the town has celebrated the bakery and a level is in reach",
            game => CityStory().Contains("city.bakery.opening") && KilledCafe.IsLevelInReach
        );

    [Fact]
    public void TheTownHallsClockItsNoonAndTheStorysEndAreKeptOnceThroughAKillAtAnyWrite()
    {
        // Every level won and every task but the clock done: its look ends the journal's last day and the town hall,
        // and the town plays the town hall's noon, with which its story ends.
        var (start, end) = RestartOnEveryWriteIn(
            TownHall,
            "town_hall.town_hall_clock.unlock",
            levelsWon: 60,
            "the town has played the town hall's noon and its story is over",
            // The story's end is recorded as the noon ends, a moment before its fade back to the town is over.
            game =>
                CityStory().Contains("city.final.after_town_hall")
                && game.IsAt("city")
                && TownIsQuiet
                && Guide.Popup is null
                && Guide.Cutscene is null
        );
        // The journal's last day's gift of coins and crystals.
        Assert.True(end.Crystals > start.Crystals, $"From {start} to {end}");
    }

    /// <summary>
    /// Completes the story up to the node, and plays from the town as the kill run's player does until the play is over.
    /// Every restart on the files of a write in between must then play to the same end with the same looks, crystals,
    /// wins and lives: each look is taken once, each gift given once, and the coins of a look are paid once, unless the
    /// kill fell after the look was written and before it was paid for.
    /// </summary>
    /// <param name="building">The world of the building whose story goes on, into which the player goes.</param>
    /// <param name="walksIn">Whether the player goes into the building by itself, where the tablet has no card for it.</param>
    /// <returns>What was shown when the play began, and when it was over.</returns>
    private (Holdings Start, Holdings End) RestartOnEveryWriteIn(
        string building,
        string node,
        int levelsWon,
        string what,
        Func<HeadlessGame, bool> isOver,
        bool walksIn = true
    )
    {
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, node).Found);
            game.Profile.LevelCounter = levelsWon;
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
        });

        var (root, writes) = (_installation.PathOf(""), _installation.PathOf("writes"));
        void PlayOn(HeadlessGame game, Action? frameShown = null)
        {
            // The building's next task is in its tablet only once its story goes on inside, so a player in the town,
            // whose tablet has no card for it, goes in by the building itself.
            if (walksIn && game.IsAt("city") && !WorldsManager.Instance.Get(building).FinalSequencePlayed)
            {
                game.StepUntil(
                    "the building lets the player in",
                    () =>
                    {
                        game.ReadOn();
                        return game.City.TryEnterBuilding(building);
                    }
                );
                game.WaitForLocation(building);
            }
            game.Follow(what, () => isOver(game), patient: true, frameShown: frameShown);
        }
        _installation.RunFromCity(game =>
        {
            game.SettleTown();
            game.Profile.Coins = 100;
            // The days give endless lives too, which show only below the most lives and only once the café's have run
            // out. One life, whatever the start left: a start that took one must not leave none, which nothing can take
            // again.
            game.Profile.SetInfinityLivesUntil(GameTime.Current);
            game.Profile.RemoveLives(game.Profile.Lives - 1);
            UserDataManager.Instance.SaveProfile();
            WriteHistory.Note(writes, "start", WriteHistory.Shown());
            using (var history = new WriteHistory(root, writes))
                PlayOn(game, history.FrameShown);
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        var (start, last) = (WriteHistory.Noted(writes, "start"), WriteHistory.Noted(writes, "end"));
        Assert.True(last.Looks > start.Looks, $"From {start} to {last}");
        Assert.True(WriteHistory.Count(writes) >= 3, $"{WriteHistory.Count(writes)} writes");
        // What the look cost, as the screen showed it being paid.
        var shown = WriteHistory.AllShown(writes);
        var price = shown.Zip(shown.Skip(1)).Single(pair => pair.Second.Looks > pair.First.Looks) is var (before, after)
            ? before.Coins - after.Coins
            : 0;
        Assert.True(price > 0, $"The look cost {price}.");
        var failures = WriteHistory.RestartOnEach(
            _installation,
            writes,
            game =>
            {
                PlayOn(game);
                var (kept, end) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "end"));
                if (
                    (kept.Looks, kept.Crystals, kept.LevelsWon, kept.Lives)
                        != (end.Looks, end.Crystals, end.LevelsWon, end.Lives)
                    || kept.Coins - end.Coins is not 0 && kept.Coins - end.Coins != price
                )
                    throw new InvalidOperationException($"The play left {end}, and the restart {kept}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        return (start, last);
    }

    [Fact]
    public void APurchaseInTheStoreCutShortAtAnyWriteIsGrantedOnceOnRestart()
    {
        var (root, writes) = (_installation.PathOf(""), _installation.PathOf("writes"));
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            BuyCrystalsInTheStore(game, root, writes);
        });

        // The payment is the first thing written, so that every restart must end with the crystals once.
        Assert.True(WriteHistory.Count(writes) >= 3, $"{WriteHistory.Count(writes)} writes");
        var failures = WriteHistory.RestartOnEach(
            _installation,
            writes,
            game =>
            {
                game.StepFor(3f);
                HoldsThePurchaseOnce(writes);
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Follows the guide to the store and through a purchase of crystals, keeping each write of it.</summary>
    internal static void BuyCrystalsInTheStore(HeadlessGame game, string root, string writes)
    {
        game.FollowGuideUntil("the store's sheet asks to pay", () => Guide.Popup == "test_store", shopping: true);
        using (var history = new WriteHistory(root, writes))
            game.Follow(
                "the crystals are bought and shown",
                () => game.Profile.Payments == 1 && Guide.Popup is null or "shop",
                shopping: true,
                frameShown: history.FrameShown
            );
        WriteHistory.Note(writes, "bought", WriteHistory.Shown());
    }

    /// <summary>In a restart after <see cref="BuyCrystalsInTheStore"/>: the purchase is held once, as it was shown.</summary>
    internal static void HoldsThePurchaseOnce(string writes)
    {
        var (kept, bought) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "bought"));
        if ((kept.Payments, kept.Crystals) != (bought.Payments, bought.Crystals))
            throw new InvalidOperationException($"The purchase showed {bought}, and the restart has {kept}.");
    }

    /// <param name="before">How many buildings of the town's chain are restored before it.</param>
    /// <param name="celebrated">
    /// Whether the town has celebrated those already, as for a player who restored them before the building had
    /// insides: the happiness of three buildings celebrated on the way fills the meter, and its gift is not what is
    /// tried here.
    /// </param>
    [Theory]
    [InlineData(OldCafe, 0)]
    [InlineData(OldBakery, 1)]
    [InlineData(OldFishMarket, 2)]
    [InlineData(OldLighthouse, 3, true)]
    [InlineData(OldTownHall, 4, true)]
    public void TheOldMetasBuildingRestoredForCoinsKeepsEveryStagePaidForAndItsRewardThroughAKillAtAnyWrite(
        string building,
        int before,
        bool celebrated = false
    )
    {
        var (root, writes) = (_oldMeta.PathOf(""), _oldMeta.PathOf("writes"));
        _oldMeta.RunFromCity(game =>
        {
            if (celebrated)
            {
                game.WaitForQuiet();
                // Never short of coins, the player is offered no level that the restarts would not play.
                game.RestoreAsCelebrated(before, sawNoCoinsPopup: false);
                game.SettleTown();
            }
            else if (before > 0)
            {
                game.Restore(count: before);
                game.ReloadCity();
                // The town ends by showing the building that it has opened, and a player who follows its pin goes in
                // with the coins of the moment: here the player stays, and goes in below with coins enough.
                var last = game.City.Config.MainFlowBuildings[before - 1];
                game.FollowGuideUntil(
                    "the town has celebrated what was restored",
                    () => last.SavedWorld.CompletedAnimationShown && Guide.Popup is null
                );
                game.SettleTown();
                Assert.True(game.City.IsBuildingUnlocked(game.City.Config.MainFlowBuildings[before]));
            }
            // Enough for the dearest building, the town hall, whose stages come to 11000.
            game.Profile.Coins = 12000;
            Assert.True(game.City.TryEnterBuilding(building));
            game.WaitForLocation(building);
            // The first stage's lesson would send the player to a level on the way, whose coins the end would hold and
            // a restart after it need not earn.
            Stage.Find<PlayLevelTutorial>()?.Object.SetActive(false);
            using (var history = new WriteHistory(root, writes))
                RestoreInTheOldMeta(game, building, history.FrameShown);
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        Assert.NotEqual(0, WriteHistory.Count(writes));
        var failures = WriteHistory.RestartOnEach(
            _oldMeta,
            writes,
            game =>
            {
                if (!WorldsManager.Instance.Get(building).FinalSequencePlayed)
                {
                    Assert.True(game.City.TryEnterBuilding(building));
                    game.WaitForLocation(building);
                    RestoreInTheOldMeta(game, building);
                }
                var (kept, end) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "end"));
                // Every stage is paid for once, and the building's reward is given once: a stage whose payment the kill
                // cut short is kept with its coins.
                if (kept.Looks != end.Looks || kept.Coins < end.Coins || kept.Crystals != end.Crystals)
                    throw new InvalidOperationException($"The restored building left {end}, and the restart {kept}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void GoOnToTheBakery(HeadlessGame game, Action? frameShown = null)
    {
        // Restarted in the town while the café's story still waits for them there, the player goes in, as the tablet's
        // card for the place where someone waits would take them.
        if (game.IsAt("city") && !WorldsManager.Instance.Get(Cafe).FinalSequencePlayed)
        {
            game.StepUntil(
                "the café lets the player in",
                () =>
                {
                    game.ReadOn();
                    return game.City.TryEnterBuilding(Cafe);
                }
            );
            game.WaitForLocation(Cafe);
        }
        game.Follow(
            "the café is done and the town has opened the bakery",
            () =>
                CityStory().Contains("city.bakery.icon")
                && (Guide.Place == Bakery || (game.IsAt("city") && Guide.Popup is null && TownIsQuiet)),
            patient: true,
            frameShown: frameShown
        );
        if (!game.IsAt(Bakery))
        {
            Assert.True(game.City.TryEnterBuilding(Bakery));
            game.WaitForLocation(Bakery);
        }
        game.Follow(
            "the bakery's arrival is heard and a level is in reach",
            () =>
                WorldsManager.Instance.Get(Bakery).GraphState.CompletedNodes.Contains("bakery.arrival")
                && KilledCafe.IsLevelInReach,
            patient: true,
            frameShown: frameShown
        );
    }

    private static void RestoreInTheOldMeta(HeadlessGame game, string building, Action? frameShown = null) =>
        game.Follow(
            "the building is restored",
            () => game.IsAt("city") && WorldsManager.Instance.Get(building).FinalSequencePlayed,
            restoring: false,
            frameShown: frameShown
        );

    private static bool TownIsQuiet => Stage.Find<CitySequenceExecutor>() is { IsRunning: false, RunScheduled: false };

    private static HashSet<string> CityStory() =>
        WorldsManager.Instance.Get(PlayedInstallation.CityWorld).GraphState.CompletedNodes;

    private static InteractiveObject? Sign() =>
        InteractivityController.Instance?.InteractiveObjects.FirstOrDefault(target => target.ID == "cafe_sign");
}
