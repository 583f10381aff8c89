using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Interactions;
using Zentor.City.Sequencing;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.Harness;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.WholeGame.Tests.City;
using Zentor.WholeGame.Tests.Driver;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// Restarts on the files of every write where a kill would lose the most: the café's end and the bakery's start, which
/// write the worlds of two places; a purchase in the store, which writes its ledger and the profile; and the old meta's
/// stages, paid for in coins.
/// </summary>
public sealed class KilledOnEveryWriteTests : IDisposable
{
    private const string Cafe = "cafe_story";
    private const string Bakery = "bakery_story";
    private const string OldCafe = "cafe_01";
    private const string BakeryFirstDay = "bakery_day_1";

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
                if (!kept.Keeps(end))
                    throw new InvalidOperationException($"At the bakery the player had {end}, and now has {kept}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheBakerysFirstDayKeepsItsLookAndGivesItsGiftOnceThroughAKillAtAnyWrite()
    {
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // The café restored and celebrated, the bakery opened by the town, and nobody has been in yet.
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.bakery.icon").Found);
            game.Profile.LevelCounter = FirstBakeryLevel;
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
        });

        var (root, writes) = (_installation.PathOf(""), _installation.PathOf("writes"));
        _installation.RunFromCity(game =>
        {
            game.SettleTown();
            game.Profile.Coins = 100;
            // The day gives lives too, which show only below the most.
            game.Profile.RemoveLives(Profile.MaxLives - 1);
            UserDataManager.Instance.SaveProfile();
            WriteHistory.Note(writes, "start", WriteHistory.Shown());
            using (var history = new WriteHistory(root, writes))
                EndTheBakerysFirstDay(game, history.FrameShown);
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        var (start, last) = (WriteHistory.Noted(writes, "start"), WriteHistory.Noted(writes, "end"));
        // The rubble's look paid for, and the day's gift of coins and lives.
        Assert.True(last.Looks > start.Looks && last.Lives > start.Lives, $"From {start} to {last}");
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
                EndTheBakerysFirstDay(game);
                var (kept, end) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "end"));
                // The look is taken once, the level's reward and the day's gift are given once, and the look's coins
                // are paid once, unless the kill fell after the look was written and before it was paid for.
                if (
                    (kept.Looks, kept.Crystals, kept.LevelsWon, kept.Lives)
                        != (end.Looks, end.Crystals, end.LevelsWon, end.Lives)
                    || kept.Coins - end.Coins is not 0 && kept.Coins - end.Coins != price
                )
                    throw new InvalidOperationException($"The bakery's first day left {end}, and the restart {kept}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Into the bakery by the tablet, through its arrival, its rubble's look, a level and its next day, to a level: the
    /// player takes the level that the bakery offers while its arrival waits for a quiet screen.
    /// </summary>
    private static void EndTheBakerysFirstDay(HeadlessGame game, Action? frameShown = null) =>
        game.Follow(
            "the bakery's first day is over, a level won, and the next in reach",
            () =>
                game.Profile.Journal.GetDayState(BakeryFirstDay).Completed
                && game.Profile.LevelCounter > FirstBakeryLevel
                && KilledCafe.IsLevelInReach,
            patient: true,
            frameShown: frameShown
        );

    [Fact]
    public void APurchaseInTheStoreCutShortAtAnyWriteIsGrantedOnceOnRestart()
    {
        var (root, writes) = (_installation.PathOf(""), _installation.PathOf("writes"));
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.FollowGuideUntil("the store's sheet asks to pay", () => Guide.Popup == "test_store", shopping: true);
            using (var history = new WriteHistory(root, writes))
                game.Follow(
                    "the crystals are bought and shown",
                    () => game.Profile.Payments == 1 && Guide.Popup is null or "shop",
                    shopping: true,
                    frameShown: history.FrameShown
                );
            WriteHistory.Note(writes, "bought", WriteHistory.Shown());
        });

        // The payment is the first thing written, so that every restart must end with the crystals once.
        Assert.True(WriteHistory.Count(writes) >= 3, $"{WriteHistory.Count(writes)} writes");
        var failures = WriteHistory.RestartOnEach(
            _installation,
            writes,
            game =>
            {
                game.StepFor(3f);
                var (kept, bought) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "bought"));
                if ((kept.Payments, kept.Crystals) != (bought.Payments, bought.Crystals))
                    throw new InvalidOperationException($"The purchase showed {bought}, and the restart has {kept}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheOldMetasCafeRestoredForCoinsKeepsEveryStagePaidForAndItsRewardThroughAKillAtAnyWrite()
    {
        var (root, writes) = (_oldMeta.PathOf(""), _oldMeta.PathOf("writes"));
        _oldMeta.RunFromCity(game =>
        {
            game.Profile.Coins = 5000;
            Assert.True(game.City.TryEnterBuilding(OldCafe));
            game.WaitForLocation(OldCafe);
            using (var history = new WriteHistory(root, writes))
                RestoreTheOldCafe(game, history.FrameShown);
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        Assert.NotEqual(0, WriteHistory.Count(writes));
        var failures = WriteHistory.RestartOnEach(
            _oldMeta,
            writes,
            game =>
            {
                if (!WorldsManager.Instance.Get(OldCafe).FinalSequencePlayed)
                {
                    Assert.True(game.City.TryEnterBuilding(OldCafe));
                    game.WaitForLocation(OldCafe);
                    RestoreTheOldCafe(game);
                }
                var (kept, end) = (WriteHistory.Kept(), WriteHistory.Noted(writes, "end"));
                // Every stage is paid for once, and the café's reward is given once: a stage whose payment the kill cut
                // short is kept with its coins.
                if (kept.Looks != end.Looks || kept.Coins < end.Coins || kept.Crystals != end.Crystals)
                    throw new InvalidOperationException($"The restored café left {end}, and the restart {kept}.");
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

    private static void RestoreTheOldCafe(HeadlessGame game, Action? frameShown = null) =>
        game.Follow(
            "the café is restored",
            () => game.IsAt("city") && WorldsManager.Instance.Get(OldCafe).FinalSequencePlayed,
            restoring: false,
            frameShown: frameShown
        );

    private static bool TownIsQuiet => Stage.Find<CitySequenceExecutor>() is { IsRunning: false, RunScheduled: false };

    private static HashSet<string> CityStory() =>
        WorldsManager.Instance.Get(PlayedInstallation.CityWorld).GraphState.CompletedNodes;

    private static InteractiveObject? Sign() =>
        InteractivityController.Instance?.InteractiveObjects.FirstOrDefault(target => target.ID == "cafe_sign");
}
