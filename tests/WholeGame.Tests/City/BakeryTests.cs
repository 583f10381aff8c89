using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.Buildings;
using Zentor.City.PlayerIcons;
using Zentor.City.Sequencing;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

/// <summary>
/// The bakery, the fish market, the lighthouse and the town hall, the town's second to fifth buildings in the new meta,
/// played from the café's end to the town hall's.
/// </summary>
public sealed class BakeryTests : IDisposable
{
    private const string Bakery = "bakery_story";

    private const string FishMarket = "fish_market_story";

    private const string Lighthouse = "lighthouse_story";

    private const string TownHall = "town_hall_story";

    private const int CoinsPerWin = 3;

    /// <summary>The bakery's conversations, in the order of its story, each by the start of its first line.</summary>
    private static readonly (string Name, string First)[] Conversations =
    [
        ("bakery_arrival", "Ferry's in!"),
        ("bakery_flour", "Nell Marsh, back at last!"),
        ("bakery_opening", "The ovens are lit!"),
    ];

    /// <summary>The fish market's, likewise.</summary>
    private static readonly (string Name, string First)[] MarketConversations =
    [
        ("fish_market_arrival", "Ahoy! Nell asked"),
        ("fish_market_catch", "Bram! Nell says"),
        ("fish_market_opening", "The sign's up!"),
    ];

    /// <summary>The lighthouse's, likewise.</summary>
    private static readonly (string Name, string First)[] LighthouseConversations =
    [
        ("lighthouse_arrival", "So you're the architect."),
        ("lighthouse_signal", "Ahoy, the gallery!"),
        ("lighthouse_opening", "There she is."),
    ];

    /// <summary>The town hall's, likewise.</summary>
    private static readonly (string Name, string First)[] TownHallConversations =
    [
        ("town_hall_arrival", "Ah, the architect!"),
        ("town_hall_festival", "Flowers in the windows"),
        ("town_hall_opening", "Listen! It ticks!"),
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
    /// pay for, does each task through the tablet as it comes and lights the ovens with the twentieth win; then, led by
    /// the pin, restores the fish market the same way and opens it with the thirty-sixth, then the lighthouse, lit with
    /// the forty-eighth, and last the town hall, whose clock goes again with the sixtieth, the last level's.
    /// </summary>
    [Fact]
    public void APlayerPastTheCafeRestoresEveryBuildingThroughTheTabletAndTheTownMovesOn() =>
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            FinishTheCafe(game);
            game.ReloadCity();
            Picture(game, "town-after-cafe");
            game.SettleTown();
            // Each task comes with the win it waits for, and is paid for at once. The ovens are lit as the bakery's
            // third day ends, before the fish market's first begins; the market opens as its third day ends, before
            // the lighthouse's first, and the lighthouse as its own ends, before the town hall's. With its story's end
            // each building sends the player back to the town, which shows it restored, plays the morning it opens and
            // points the pin at the next.
            RestoreInTurn(
                game,
                new(
                    Bakery,
                    Conversations,
                    (5, 20),
                    ["bakery_rubble@6", "bakery_shutters@9", "bakery_cart@12", "bakery_bench@16", "bakery_sign@20"],
                    ["bakery_day_1", "bakery_day_2", "bakery_day_3"],
                    "The first loaf is for the town.",
                    "city.fish_market.icon",
                    "fish_market"
                )
            );
            RestoreInTurn(
                game,
                new(
                    FishMarket,
                    MarketConversations,
                    (20, 36),
                    [
                        "fish_market_rubble@20",
                        "fish_market_stall@24",
                        "fish_market_nets@28",
                        "fish_market_lanterns@32",
                        "fish_market_sign@36",
                    ],
                    ["fish_market_day_1", "fish_market_day_2", "fish_market_day_3"],
                    "Market's open! Fish so fresh",
                    "city.lighthouse.icon",
                    "lighthouse"
                )
            );
            RestoreInTurn(
                game,
                new(
                    Lighthouse,
                    LighthouseConversations,
                    (36, 48),
                    [
                        "lighthouse_rubble@36",
                        "lighthouse_door@39",
                        "lighthouse_railing@42",
                        "lighthouse_vane@45",
                        "lighthouse_lamp@48",
                    ],
                    ["lighthouse_day_1", "lighthouse_day_2", "lighthouse_day_3"],
                    "Light's on! Mind the rocks",
                    "city.town_hall.icon",
                    "town_hall"
                )
            );
            // The journal's last day is never completed: the town hall opens with the clock, after the last level.
            RestoreInTurn(
                game,
                new(
                    TownHall,
                    TownHallConversations,
                    (48, 60),
                    [
                        "town_hall_rubble@48",
                        "town_hall_steps@51",
                        "town_hall_flowers@54",
                        "town_hall_flags@57",
                        "town_hall_clock@60",
                    ],
                    ["town_hall_day_1", "town_hall_day_2"],
                    "Count them, everyone!",
                    "city.final.after_town_hall",
                    "end_content"
                )
            );
            // The whole town is restored and every level won: the pin stands on the building site, and Play has only
            // the word that more is to come.
            game.FollowGuideUntil("the play button has nothing to offer", () => game.IsOpen("no_levels"));
        });

    /// <summary>
    /// One building of the story, restored through the tablet: its world, its conversations, the levels it is played
    /// within, the tasks done with the wins they were done at, the days started, the first words of the town's
    /// cutscene as it opens, the town's node that the cutscene ends on, and the site the pin points at next: the next
    /// building's, or the building site's after the last.
    /// </summary>
    private sealed record Leg(
        string World,
        (string Name, string First)[] Conversations,
        (int First, int Last) Levels,
        string[] Tasks,
        string[] Days,
        string OpeningLine,
        string EndNode,
        string Next
    );

    /// <summary>
    /// Enters the building, unlocked already, plays its story through to its end, and sees the town show it restored,
    /// play its opening and point the pin at the next.
    /// </summary>
    private static void RestoreInTurn(HeadlessGame game, Leg leg)
    {
        var site = leg.World[..^"_story".Length];
        var picture = site.Replace('_', '-');
        Assert.True(game.City.IsBuildingUnlocked(game.Building(site).Building));
        Assert.True(game.City.TryEnterBuilding(leg.World));
        game.WaitForLocation(leg.World);
        Picture(game, $"{picture}-arrival");

        var (done, days) = PlayThrough(game, leg.World, leg.Conversations, leg.Levels);
        Assert.Equal(leg.Tasks, done);
        Assert.Equal(leg.Days, days);

        WatchTheTownsOpening(game, leg.OpeningLine, $"{picture}-opening-cutscene", leg.EndNode);
        game.SettleTown();
        Picture(game, $"town-after-{picture}");
        Assert.Equal("Fixed", game.LookOf(site));
        Assert.Same(game.Building(leg.Next), Stage.Find<PlayerIcon_NewMeta>()!.Target);
    }

    /// <summary>
    /// Plays the building's story through its tablet to its end, each conversation heard in turn, within the levels.
    /// </summary>
    /// <returns>Each task done, with the wins it was done at, and the days that were started.</returns>
    private static (List<string> Done, List<string> Days) PlayThrough(
        HeadlessGame game,
        string building,
        (string Name, string First)[] conversations,
        (int First, int Last) levels
    )
    {
        List<string> done = [];
        List<string> days = [];
        List<string> heard = [];
        var site = building[..^"_story".Length];
        game.FrameSeconds = 0.1f;
        game.StepUntil(
            $"the {site} is restored",
            () =>
            {
                Play(game, days);
                foreach (var (name, first) in conversations)
                {
                    if (!heard.Contains(name) && game.Shows(first))
                    {
                        heard.Add(name);
                        Picture(game, name);
                    }
                }
                var world = WorldsManager.Instance.Get(building);
                foreach (var (id, state) in world.Objects)
                {
                    if (
                        state.IsCompleted && !done.Exists(entry => entry.StartsWith(id + "@", StringComparison.Ordinal))
                    )
                    {
                        done.Add($"{id}@{game.Profile.LevelCounter}");
                        Picture(game, id);
                    }
                }
                Assert.InRange(game.Profile.LevelCounter, levels.First, levels.Last);
                return world.GraphState.CompletedNodes.Contains($"{site}.final");
            },
            timeoutSeconds: 1800f
        );
        Assert.Equal(conversations.Select(entry => entry.Name), heard);
        return (done, days);
    }

    /// <summary>Back in the town, which plays the building's opening, until the town's story has done the node.</summary>
    private static void WatchTheTownsOpening(HeadlessGame game, string line, string picture, string node)
    {
        game.WaitForLocation("city");
        var cutscene = false;
        game.StepUntil(
            $"the town's story reaches {node}",
            () =>
            {
                if (!cutscene && game.Shows(line))
                {
                    cutscene = true;
                    Picture(game, picture);
                }
                return WorldsManager.Instance.Get(game.City.Config.WorldId).GraphState.CompletedNodes.Contains(node);
            },
            timeoutSeconds: 120f
        );
        Assert.True(cutscene, $"The opening with \"{line}\" did not play in the town.");
    }

    /// <summary>
    /// After the café the old meta's bakery, the fish market, the lighthouse and the town hall are bought stage by stage
    /// for coins; each end gives its gift once and opens the next building, and after the town hall the pin stands
    /// where the content ends.
    /// </summary>
    [Fact]
    public void TheOldMetasBuildingsAfterTheCafeAreRestoredStageByStageForCoinsEachOpeningTheNext() =>
        _oldMeta.RunFromCity(game =>
        {
            game.Restore(count: 1);
            game.ReloadCity();
            game.FollowGuideUntil(
                "the town has celebrated the café and opened the bakery",
                () => TownIsQuiet(game) && game.City.IsBuildingUnlocked(game.Building("bakery").Building)
            );
            var crystals = game.Profile.Crystals;
            game.Profile.Coins = 22000;
            Assert.True(game.City.TryEnterBuilding("bakery_01"));
            game.WaitForLocation("bakery_01");
            Picture(game, "old-bakery");

            // The stages cost 150, 250, 300, 400, 450 and 600, and the end gives 400 coins and 60 crystals.
            BuyEveryStage(
                game,
                "bakery_01",
                ["bakery_rubble", "bakery_shutters", "bakery_cart", "bakery_bench", "bakery_sign"],
                (20250, crystals + 60)
            );

            EnterByThePin(game, "fish_market", "The fish market is next!");
            // The stages cost 200, 300, 400, 500, 600 and 750, and the end gives 500 coins and 70 crystals.
            BuyEveryStage(
                game,
                "fish_market_01",
                [
                    "fish_market_rubble",
                    "fish_market_stall",
                    "fish_market_nets",
                    "fish_market_lanterns",
                    "fish_market_sign",
                ],
                (18000, crystals + 130)
            );

            EnterByThePin(game, "lighthouse", "The lighthouse is next!");
            // The stages cost 850, 950, 1050, 1150, 1250 and 1400, and the end gives 600 coins and 80 crystals.
            BuyEveryStage(
                game,
                "lighthouse_01",
                ["lighthouse_rubble", "lighthouse_door", "lighthouse_railing", "lighthouse_vane", "lighthouse_lamp"],
                (11950, crystals + 210)
            );

            EnterByThePin(game, "town_hall", "The town hall is last, and the grandest!");
            // The stages cost 1500, 1600, 1750, 1900, 2050 and 2200, and the end gives 700 coins and 100 crystals.
            BuyEveryStage(
                game,
                "town_hall_01",
                ["town_hall_rubble", "town_hall_steps", "town_hall_flowers", "town_hall_flags", "town_hall_clock"],
                (1650, crystals + 310)
            );

            // The town hall is the last building with insides: the content ends, and the pin stands where it does.
            game.FollowGuideUntil("the town has celebrated the town hall", () => TownIsQuiet(game));
            Assert.Equal("Fixed", game.LookOf("town_hall"));
            Assert.True(game.City.IsAtEndContent());
            Assert.IsType<EndContentBuildingView>(Stage.Find<PlayerIcon>()!.FindActiveView());
            Assert.Equal((1650, crystals + 310), (game.Profile.Coins, game.Profile.Crystals));
        });

    /// <summary>
    /// Waits for the town to celebrate the building before and open the old meta's next one, follows the pin into it,
    /// and hears its keeper's greeting.
    /// </summary>
    private static void EnterByThePin(HeadlessGame game, string site, string greeting)
    {
        var world = $"{site}_01";
        game.FollowGuideUntil(
            $"the town has opened the {site.Replace('_', ' ')}",
            () => TownIsQuiet(game) && game.City.CanEnterBuilding(world)
        );
        Assert.Same(game.Building(site), Stage.Find<PlayerIcon>()!.FindActiveView());
        Assert.True(game.City.TryEnterBuilding(world));
        game.WaitForLocation(world);
        game.StepUntil("the keeper greets the player", () => game.Shows(greeting), 30f);
        Picture(game, $"old-{site.Replace('_', '-')}");
    }

    /// <summary>
    /// Buys the old meta's building whole, with the coins the player has, and checks that each entity ended at its
    /// last stage and what the coins and crystals come to after its gift.
    /// </summary>
    private static void BuyEveryStage(HeadlessGame game, string world, string[] entities, (int, int) purse)
    {
        var building = WorldsManager.Instance.Get(world);
        game.FollowGuideUntil($"{world} is restored", () => game.IsAt("city") && building.FinalSequencePlayed);
        Assert.Equal([2, 1, 1, 1, 1], entities.Select(id => building.Entities[id].CurrentStage));
        Assert.Equal(purse, (game.Profile.Coins, game.Profile.Crystals));
    }

    /// <summary>
    /// A player who restored the old meta's bakery, its fish market or its lighthouse when the town still ended there,
    /// and was told that the next building waited for its plans, finds it open on the next visit and the pin on it.
    /// </summary>
    [Theory]
    [InlineData(2, "fish_market", "The fish market is next!")]
    [InlineData(3, "lighthouse", "The lighthouse is next!")]
    [InlineData(4, "town_hall", "The town hall is last, and the grandest!")]
    public void AnOldMetaPlayerWhoFinishedTheLastBuildingBeforeTheNextHadInsidesIsLedIntoIt(
        int restored,
        string next,
        string greeting
    ) =>
        _oldMeta.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.RestoreAsCelebrated(restored, sawNoCoinsPopup: true);

            game.FollowGuideUntil("the town is quiet", () => TownIsQuiet(game));
            Assert.False(game.City.IsAtEndContent());
            Assert.True(game.City.CanEnterBuilding($"{next}_01"));
            Assert.Same(game.Building(next), Stage.Find<PlayerIcon>()!.FindActiveView());
            Assert.True(game.City.TryEnterBuilding($"{next}_01"));
            game.WaitForLocation($"{next}_01");
            game.StepUntil("the keeper greets the player", () => game.Shows(greeting), 30f);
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
    /// there, and otherwise wins a level, unless the tablet only says that someone waits in the place they are in.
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
                // A card that says someone waits here needs no win: the conversation comes once the tablet closes.
                if (!cards.Any(card => card.Model.Task.Type == TabletTaskType.OpenLocation))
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

    /// <summary>In the town, with its sequence over and nothing open.</summary>
    private static bool TownIsQuiet(HeadlessGame game) =>
        game.IsAt("city")
        && Stage.Find<CitySequenceExecutor>() is { IsRunning: false, RunScheduled: false }
        && Guide.Popup is null;

    private static void Picture(HeadlessGame game, string name)
    {
        if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
            game.Screenshot(Path.Combine(folder, name + ".png"));
    }
}
