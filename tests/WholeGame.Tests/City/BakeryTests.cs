using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Sequencing;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

/// <summary>The bakery, the town's second building in the new meta, played from the café's end to its own.</summary>
public sealed class BakeryTests : IDisposable
{
    private const string Bakery = "bakery_story";

    private const int CoinsPerWin = 3;

    /// <summary>The bakery's conversations, in the order of its story, each by the start of its first line.</summary>
    private static readonly (string Name, string First)[] Conversations =
    [
        ("bakery_arrival", "Ferry's in!"),
        ("bakery_flour", "Nell Marsh, back at last!"),
        ("bakery_opening", "The ovens are lit!"),
    ];

    private readonly Installation _installation = new() { Meta = MetaVersion.New };

    private readonly Installation _oldMeta = new() { Meta = MetaVersion.Old };

    public void Dispose()
    {
        _installation.Dispose();
        _oldMeta.Dispose();
    }

    /// <summary>
    /// A player who has spent every coin on the café, and wins a level only when the tablet has nothing that they can
    /// pay for, does each task through the tablet as it comes and lights the ovens with the twentieth win.
    /// </summary>
    [Fact]
    public void APlayerPastTheCafeRestoresTheBakeryThroughTheTabletByTheTwentiethWinAndTheTownMovesOn() =>
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            FinishTheCafe(game);
            game.ReloadCity();
            Picture(game, "town-after-cafe");
            game.SettleTown();
            Assert.True(game.City.IsBuildingUnlocked(game.Building("bakery").Building));
            Assert.True(game.City.TryEnterBuilding(Bakery));
            game.WaitForLocation(Bakery);
            Picture(game, "bakery-arrival");

            List<string> done = [];
            List<string> days = [];
            List<string> heard = [];
            game.FrameSeconds = 0.1f;
            game.StepUntil(
                "the bakery is restored",
                () =>
                {
                    Play(game, days);
                    foreach (var (name, first) in Conversations)
                    {
                        if (!heard.Contains(name) && game.Shows(first))
                        {
                            heard.Add(name);
                            Picture(game, name);
                        }
                    }
                    var world = WorldsManager.Instance.Get(Bakery);
                    foreach (var (id, state) in world.Objects)
                    {
                        if (
                            state.IsCompleted
                            && !done.Exists(entry => entry.StartsWith(id + "@", StringComparison.Ordinal))
                        )
                        {
                            done.Add($"{id}@{game.Profile.LevelCounter}");
                            Picture(game, id);
                        }
                    }
                    Assert.InRange(game.Profile.LevelCounter, 5, 20);
                    return world.GraphState.CompletedNodes.Contains("bakery.final");
                },
                timeoutSeconds: 1800f
            );

            // Each task comes with the win it waits for, and is paid for at once.
            Assert.Equal(
                ["bakery_rubble@6", "bakery_shutters@9", "bakery_cart@12", "bakery_bench@16", "bakery_sign@20"],
                done
            );
            Assert.Equal(["bakery_day_1", "bakery_day_2"], days);
            Assert.Equal(Conversations.Select(entry => entry.Name), heard);
            // With its story's end the bakery sends the player back to the town, which shows it restored.
            // The town then plays the morning the bakery opens, and its story ends.
            game.WaitForLocation("city");
            var cutscene = false;
            game.StepUntil(
                "the town's story ends with the bakery",
                () =>
                {
                    if (!cutscene && game.Shows("The first loaf is for the town."))
                    {
                        cutscene = true;
                        Picture(game, "bakery-opening-cutscene");
                    }
                    return WorldsManager
                        .Instance.Get(game.City.Config.WorldId)
                        .GraphState.CompletedNodes.Contains("city.final");
                },
                timeoutSeconds: 120f
            );
            Assert.True(cutscene, "The bakery's opening did not play in the town.");
            game.SettleTown();
            Picture(game, "town-after-bakery");
            Assert.Equal("Fixed", game.LookOf("bakery"));
        });

    [Fact]
    public void TheOldMetasBakeryIsRestoredStageByStageForCoinsAfterTheCafeAndReleasesTheFishMarket() =>
        _oldMeta.RunFromCity(game =>
        {
            game.Restore(count: 1);
            game.ReloadCity();
            game.FollowGuideUntil(
                "the town has celebrated the café and opened the bakery",
                () =>
                    Stage.Find<CitySequenceExecutor>() is { IsRunning: false, RunScheduled: false }
                    && Guide.Popup is null
                    && game.City.IsBuildingUnlocked(game.Building("bakery").Building)
            );
            var crystals = game.Profile.Crystals;
            game.Profile.Coins = 5000;
            Assert.True(game.City.TryEnterBuilding("bakery_01"));
            game.WaitForLocation("bakery_01");
            Picture(game, "old-bakery");

            var bakery = WorldsManager.Instance.Get("bakery_01");
            game.FollowGuideUntil("the bakery is restored", () => game.IsAt("city") && bakery.FinalSequencePlayed);
            Assert.Equal(
                [2, 1, 1, 1, 1],
                new[] { "bakery_rubble", "bakery_shutters", "bakery_cart", "bakery_bench", "bakery_sign" }.Select(id =>
                    bakery.Entities[id].CurrentStage
                )
            );
            // The stages cost 150, 250, 300, 400, 450 and 600, and the end gives 400 coins and 60 crystals.
            Assert.Equal((3250, crystals + 60), (game.Profile.Coins, game.Profile.Crystals));
            Assert.True(game.City.IsBuildingUnlocked(game.Building("fish_market").Building));
        });

    /// <summary>
    /// A player who goes back into the restored café before the bakery finds the tablet's card for the place where
    /// someone waits, and it takes them through the town into the bakery.
    /// </summary>
    [Fact]
    public void TheTabletsWayToTheBakeryLeadsFromTheCafeThroughTheTownIntoIt() =>
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            FinishTheCafe(game);
            Assert.True(game.City.TryEnterBuilding("cafe_story"));
            game.WaitForLocation("cafe_story");
            game.StepUntil(
                "the tablet shows the way to the bakery",
                () =>
                {
                    game.ReadOn();
                    var button = Stage.Find<TabletButton>();
                    if (!game.IsOpen(TabletPopup.PopupName) && button is not null && game.CanClick(button.Object.Name))
                        game.Click(button);
                    return game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close") && WayAway() is not null;
                }
            );
            Assert.Equal(Bakery, WayAway()!.Model.Task.WorldId);
            game.Click(WayAway()!);
            game.WaitForLocation(Bakery);
        });

    private static TabletTaskView? WayAway() =>
        Stage
            .Find<TabletPopup>()
            ?.TasksPage.TasksListView.Views.FirstOrDefault(card =>
                card.Object.ActiveInHierarchy && card.Model.Task.Type == TabletTaskType.OpenLocation
            );

    /// <summary>The café restored, its days closed and its coins spent, five levels won.</summary>
    private static void FinishTheCafe(HeadlessGame game)
    {
        var city = game.City.Config;
        Assert.True(ProgressDebugMenu.CompleteGraph(city.CityGraph!, "city.bakery.done").Found);
        (game.Profile.LevelCounter, game.Profile.Coins) = (5, 0);
        WorldsManager.Instance.SaveAll();
        UserDataManager.Instance.SaveProfile();
    }

    /// <summary>
    /// One step of a player who reads on, does the first task that they can pay for, starts the next day when it is
    /// there, and otherwise wins a level.
    /// </summary>
    private static void Play(HeadlessGame game, List<string> days)
    {
        game.ReadOn();
        if (Guide.Popup == TabletPopup.PopupName)
        {
            // Its cards are laid out once it has opened and lets go of the pointer.
            if (!game.IsOpen(TabletPopup.PopupName) || !game.CanClick("Close"))
            {
                game.Step();
                return;
            }
            var cards = Stage
                .Find<TabletPopup>()!
                .TasksPage.TasksListView.Views.Where(card => card.Object.ActiveInHierarchy);
            var next =
                cards.FirstOrDefault(card =>
                    card.Model.Task.Type == TabletTaskType.Interaction && card.Model.Price <= game.Profile.Coins
                ) ?? cards.FirstOrDefault(card => card.Model.Task.Type == TabletTaskType.StartNextDay);
            if (next is null)
            {
                game.Click("Close");
                Win(game);
                return;
            }
            if (next.Model.Task.Type == TabletTaskType.StartNextDay)
                days.Add(TabletUtility.GetActiveDay().Id);
            if (Reach.Targets().Contains(next.Object))
                game.Click(next);
            else
                game.Step();
            return;
        }
        if (Guide.Popup is not null)
        {
            if (Guide.NextClick() is { } point)
                game.ClickAt(point);
            else
                game.Step();
            return;
        }
        if (Reach.Targets().Find(target => target.GetInParents<TabletButton>() is not null) is { } tablet)
            game.ClickAt(Reach.PointOf(tablet));
        else
            game.Step();
    }

    /// <summary>What a won level leaves the player, without playing it, which the levels' own tests do.</summary>
    private static void Win(HeadlessGame game)
    {
        game.Profile.LevelCounter++;
        game.Profile.Coins += CoinsPerWin;
    }

    private static void Picture(HeadlessGame game, string name)
    {
        if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
            game.Screenshot(Path.Combine(folder, name + ".png"));
    }
}
