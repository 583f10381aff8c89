using System.Globalization;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.City.Tutorials;
using Zentor.Content.City.Interactions;
using Zentor.Content.Navigation;
using Zentor.Content.Story;
using Zentor.Content.UI;
using Zentor.Content.UI.Tablet;
using Zentor.Content.UI.Tutorials;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.UI.Framework;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials;
using Zentor.UI.Tutorials.Intro;

namespace Zentor.Content.Tests.Story;

public sealed class StoryGraphsTests
{
    [Fact]
    public void TheCafesStoryPlaysThroughItsTasksDaysAndWinsAndSurvivesARestartAtEveryStep()
    {
        // What each step completes, after a restart in which the scene re-applies all that came before.
        (string Step, string Completes)[] steps =
        [
            ("", "start mood arrival cafe_rubble.unlock"),
            ("task cafe_rubble", "cafe_rubble.done note_1 cafe_tables.unlock cafe_tables.lesson"),
            // A lesson cut short by a restart is not given again once its task is done.
            ("task cafe_tables", "cafe_rubble.lesson cafe_tables.done"),
            ("day 1", "day_1"),
            // The next day's lesson, given again on every visit until the day has begun, is then passed.
            ("win 3", "next_day.lesson level_3 cafe_awning.unlock"),
            ("task cafe_awning", "to_levels cafe_awning.done edit_mode note_2"),
            ("win 5", "level_5 cafe_sign.unlock"),
            ("task cafe_sign", "cafe_sign.done"),
            // The café opens as its second day ends, before the bakery's days begin; the edit mode's lesson, cut short
            // by the restart, is passed with the sign.
            ("day 2", "edit_mode.lesson day_2 opening festive final"),
        ];
        var newTasks = PlayStepByStep(steps, () => BuildingScene.Cafe());
        Assert.Equal(["cafe_rubble", "cafe_tables", "cafe_awning", "cafe_sign"], newTasks);
    }

    [Fact]
    public void TheBakerysStoryWaitsForItsWinsAndPlaysToItsOpeningThroughARestartAtEveryStep()
    {
        (string Step, string Completes)[] steps =
        [
            ("", "start mood arrival bakery_rubble.unlock"),
            ("task bakery_rubble", "bakery_rubble.done note_1"),
            ("day 1", "day_1"),
            // The shutters come with the ninth win, and no sooner.
            ("win 8", ""),
            ("win 9", "level_9 bakery_shutters.unlock"),
            ("task bakery_shutters", "bakery_shutters.done flour"),
            ("win 12", "level_12 bakery_cart.unlock"),
            ("task bakery_cart", "bakery_cart.done"),
            ("day 2", "day_2"),
            ("win 16", "level_16 bakery_bench.unlock"),
            ("task bakery_bench", "bakery_bench.done"),
            ("win 19", ""),
            ("win 20", "level_20 bakery_sign.unlock"),
            ("task bakery_sign", "bakery_sign.done note_2"),
            // As the café does, the bakery opens as its last day ends, before the fish market's days begin.
            ("day 3", "day_3 opening festive final"),
        ];
        var newTasks = PlayStepByStep(steps, BuildingScene.Bakery);
        Assert.Equal(["bakery_rubble", "bakery_shutters", "bakery_cart", "bakery_bench", "bakery_sign"], newTasks);
    }

    [Fact]
    public void TheFishMarketsStoryWaitsForItsWinsAndPlaysToItsOpeningThroughARestartAtEveryStep()
    {
        (string Step, string Completes)[] steps =
        [
            ("", "start mood arrival fish_market_rubble.unlock"),
            ("task fish_market_rubble", "fish_market_rubble.done note_1"),
            // The stall comes with the twenty-fourth win, and no sooner.
            ("win 23", ""),
            ("win 24", "level_24 fish_market_stall.unlock"),
            ("task fish_market_stall", "fish_market_stall.done"),
            ("day 1", "day_1"),
            ("win 28", "level_28 fish_market_nets.unlock"),
            ("task fish_market_nets", "fish_market_nets.done catch"),
            ("win 32", "level_32 fish_market_lanterns.unlock"),
            ("task fish_market_lanterns", "fish_market_lanterns.done"),
            ("day 2", "day_2"),
            ("win 35", ""),
            ("win 36", "level_36 fish_market_sign.unlock"),
            ("task fish_market_sign", "fish_market_sign.done note_2"),
            // As the bakery does, the market opens as its last day ends, before the lighthouse's days begin.
            ("day 3", "day_3 opening festive final"),
        ];
        var newTasks = PlayStepByStep(steps, BuildingScene.FishMarket);
        Assert.Equal(FishMarketObjects.All.Keys, newTasks);
    }

    [Fact]
    public void TheLighthousesStoryWaitsForItsWinsAndPlaysToItsOpeningThroughARestartAtEveryStep()
    {
        (string Step, string Completes)[] steps =
        [
            ("", "start mood arrival lighthouse_rubble.unlock"),
            ("task lighthouse_rubble", "lighthouse_rubble.done note_1"),
            // The door comes with the thirty-ninth win, and no sooner.
            ("win 38", ""),
            ("win 39", "level_39 lighthouse_door.unlock"),
            ("task lighthouse_door", "lighthouse_door.done"),
            ("day 1", "day_1"),
            ("win 42", "level_42 lighthouse_railing.unlock"),
            // Bram signals from the sea once the railing is round the gallery, before the vane is won.
            ("task lighthouse_railing", "lighthouse_railing.done signal"),
            ("win 44", ""),
            ("win 45", "level_45 lighthouse_vane.unlock"),
            ("task lighthouse_vane", "lighthouse_vane.done"),
            ("day 2", "day_2"),
            ("win 47", ""),
            ("win 48", "level_48 lighthouse_lamp.unlock"),
            ("task lighthouse_lamp", "lighthouse_lamp.done note_2"),
            // As the market does, the lighthouse is lit as its last day ends, before the town hall's days begin.
            ("day 3", "day_3 opening festive final"),
        ];
        var newTasks = PlayStepByStep(steps, BuildingScene.Lighthouse);
        Assert.Equal(LighthouseObjects.All.Keys, newTasks);
    }

    [Fact]
    public void TheTownHallsStoryWaitsForItsWinsAndPlaysToItsOpeningThroughARestartAtEveryStep()
    {
        (string Step, string Completes)[] steps =
        [
            ("", "start mood arrival town_hall_rubble.unlock"),
            ("task town_hall_rubble", "town_hall_rubble.done note_1"),
            // The steps come with the fifty-first win, and no sooner.
            ("win 50", ""),
            ("win 51", "level_51 town_hall_steps.unlock"),
            ("task town_hall_steps", "town_hall_steps.done"),
            ("day 1", "day_1"),
            ("win 54", "level_54 town_hall_flowers.unlock"),
            ("task town_hall_flowers", "town_hall_flowers.done"),
            ("win 56", ""),
            ("win 57", "level_57 town_hall_flags.unlock"),
            ("task town_hall_flags", "town_hall_flags.done note_2"),
            // The keepers come to plan the festival once the square is dressed, while the last level is won.
            ("day 2", "day_2 festival"),
            ("win 59", ""),
            ("win 60", "level_60 town_hall_clock.unlock"),
            // The journal's last day is never completed, and the town hall opens with the clock.
            ("task town_hall_clock", "town_hall_clock.done opening festive final"),
        ];
        var newTasks = PlayStepByStep(steps, BuildingScene.TownHall);
        Assert.Equal(TownHallObjects.All.Keys, newTasks);
    }

    [Fact]
    public void TheTabletsDaysHoldTheCafesTasksThenTheBakerysTheFishMarketsTheLighthousesAndTheTownHallsOverThreeDaysEach()
    {
        using var game = new HeadlessGame();
        Locations.Register();
        var days = StoryMetadata.For(Zentor.Content.City.CityConfigs.For(MetaVersion.New)).TabletMetadata.Days;
        Assert.Equal(
            [
                "cafe_day_1: cafe_story/cafe_rubble cafe_story/cafe_tables",
                "cafe_day_2: cafe_story/cafe_awning cafe_story/cafe_sign",
                "bakery_day_1: bakery_story/bakery_rubble",
                "bakery_day_2: bakery_story/bakery_shutters bakery_story/bakery_cart",
                "bakery_day_3: bakery_story/bakery_bench bakery_story/bakery_sign",
                "fish_market_day_1: fish_market_story/fish_market_rubble fish_market_story/fish_market_stall",
                "fish_market_day_2: fish_market_story/fish_market_nets fish_market_story/fish_market_lanterns",
                "fish_market_day_3: fish_market_story/fish_market_sign",
                "lighthouse_day_1: lighthouse_story/lighthouse_rubble lighthouse_story/lighthouse_door",
                "lighthouse_day_2: lighthouse_story/lighthouse_railing lighthouse_story/lighthouse_vane",
                "lighthouse_day_3: lighthouse_story/lighthouse_lamp",
                "town_hall_day_1: town_hall_story/town_hall_rubble town_hall_story/town_hall_steps",
                "town_hall_day_2: town_hall_story/town_hall_flowers town_hall_story/town_hall_flags",
                "town_hall_day_3: town_hall_story/town_hall_clock",
            ],
            days.Select(day =>
                $"{day.DayId}: {string.Join(' ', day.Interactions.Select(task => $"{task.WorldId}/{task.InteractiveObjectId}"))}"
            )
        );
        // The journal lists its days in the same order, and ends with the town hall's last.
        var tablet = TabletContent.Config();
        Assert.Equal(days.Select(day => day.DayId), tablet.Days.Select(day => day.Id));
        Assert.Same(TownHallStory.Day3, tablet.LastDay);
    }

    /// <summary>
    /// The tablet heads its list with the first day not yet begun, and lists every place's tasks under it. A building
    /// that opened before its days were all begun left its last day open while the next building's tasks came, so
    /// the bakery's first task stood under the café's "Day 2", beside a "Next day" card that led back to the café.
    /// </summary>
    [Fact]
    public void EveryBuildingOpensOnlyOnceItsDaysHaveBegunSaveTheJournalsLast()
    {
        using var game = new HeadlessGame();
        var last = TabletContent.Config().LastDay;
        foreach (
            var graph in new[]
            {
                StoryGraphs.Cafe(),
                BakeryStory.Graph(),
                FishMarketStory.Graph(),
                LighthouseStory.Graph(),
                TownHallStory.Graph(),
            }
        )
        {
            var final = graph.FindMasterBranchFinalNode()!;
            var before = Ancestors(final).ToHashSet();
            var days = graph.OrderedNodes.OfType<StoryWaitForPageCompletedNode>().Where(page => page.Day != last);
            Assert.All(days, page => Assert.True(before.Contains(page), $"{final.Guid} does not wait for {page.Guid}"));
        }
    }

    [Fact]
    public void EveryNodeOfTheTownsStoriesHasAGuidOfItsOwn()
    {
        using var game = new HeadlessGame();
        StoryGraph[] graphs =
        [
            StoryGraphs.Cafe(),
            BakeryStory.Graph(),
            FishMarketStory.Graph(),
            LighthouseStory.Graph(),
            TownHallStory.Graph(),
        ];
        var guids = graphs.SelectMany(graph => graph.OrderedNodes).Select(node => node.Guid).ToList();
        Assert.Equal(guids.Count, guids.Distinct().Count());
        Assert.All(BakeryStory.Graph().OrderedNodes, node => Assert.StartsWith("bakery.", node.Guid));
        Assert.All(FishMarketStory.Graph().OrderedNodes, node => Assert.StartsWith("fish_market.", node.Guid));
        Assert.All(LighthouseStory.Graph().OrderedNodes, node => Assert.StartsWith("lighthouse.", node.Guid));
        Assert.All(TownHallStory.Graph().OrderedNodes, node => Assert.StartsWith("town_hall.", node.Guid));
    }

    /// <summary>
    /// The tablet tells the player that someone waits in a place whose story has a conversation or a cutscene right
    /// after a node that is done, in the graph's order. That is true only where the node before it is the one it
    /// follows, or comes after it: the town's opening of the café once stood after the lesson that points the way in,
    /// and the tablet sent the player to the town for it while the café was still being restored.
    /// </summary>
    [Fact]
    public void NoConversationOrCutsceneOfTheTownsStoriesSeemsToWaitBeforeItsTurn()
    {
        using var game = new HeadlessGame();
        Locations.Register();
        StoryGraph[] graphs =
        [
            .. Zentor.Content.City.CityConfigs.For(MetaVersion.New).CityGraphs,
            StoryGraphs.Cafe(),
            BakeryStory.Graph(),
            FishMarketStory.Graph(),
            LighthouseStory.Graph(),
            TownHallStory.Graph(),
        ];
        foreach (var graph in graphs)
        {
            var nodes = graph.OrderedNodes.ToList();
            foreach (var (node, index) in nodes.Select((node, index) => (node, index)))
            {
                if (node is not (StoryShowDialogue or StoryShowCutsceneNode) || index == 0)
                    continue;
                var before = nodes[index - 1];
                var done = Ancestors(before).Append(before).ToHashSet();
                Assert.All(
                    node.IncomingEdges.Select(edge => edge.Source),
                    source =>
                        Assert.True(
                            done.Contains(source),
                            $"{node.Guid} seems to wait once {before.Guid} is done, before {source.Guid} is"
                        )
                );
            }
        }
    }

    private static IEnumerable<GraphNode> Ancestors(GraphNode node) =>
        node
            .IncomingEdges.Select(edge => edge.Source)
            .SelectMany(source => Ancestors(source).Append(source))
            .Distinct();

    /// <summary>
    /// Every building after the café hands out notes of its own, written in both languages, each with its picture, from
    /// a step of its own story that its start leads to; the journal holds them in the story's order, the café's first.
    /// </summary>
    [Fact]
    public void EveryBuildingsNotesAreWrittenInBothLanguagesAndHandedOutByItsOwnStoryInTheStorysOrder()
    {
        using var game = new HeadlessGame();
        var (english, russian) = (ShippedDialogueTests.Texts("en"), ShippedDialogueTests.Texts("ru"));
        (StoryGraph Graph, IReadOnlyList<TabletNote> Notes)[] buildings =
        [
            (BakeryStory.Graph(), BakeryStory.Notes),
            (FishMarketStory.Graph(), FishMarketStory.Notes),
            (LighthouseStory.Graph(), LighthouseStory.Notes),
            (TownHallStory.Graph(), TownHallStory.Notes),
        ];
        foreach (var (graph, notes) in buildings)
        {
            Assert.InRange(notes.Count, 2, 3);
            foreach (var note in notes)
            {
                var text = note.Record.Text;
                Assert.False(string.IsNullOrWhiteSpace(english.GetValueOrDefault(text)), text);
                Assert.False(string.IsNullOrWhiteSpace(russian.GetValueOrDefault(text)), text);
                Assert.NotEqual(english[text], russian[text]);
                Assert.NotNull(Sprites.Find(note.Picture!));
                var gives = Assert.Single(graph.OrderedNodes.OfType<UnlockNote>(), node => node.Note == note);
                Assert.Contains(Ancestors(gives), node => node is StoryStartNode);
            }
        }
        Assert.Equal(
            [
                TabletContent.CafeNote1.ID,
                TabletContent.CafeNote2.ID,
                .. buildings.SelectMany(building => building.Notes.Select(note => note.ID)),
            ],
            TabletContent.Config().AllNotes.Select(note => note.ID)
        );
    }

    /// <summary>
    /// A save from before a building had notes holds its story as done without them. Back in the building, a player
    /// past a note's step is given it as new; one whose save holds the step as done, as the developers' jump leaves it,
    /// is given it as the story re-applies a done step, without the mark of a new note.
    /// </summary>
    [Theory]
    [InlineData("bakery", false)]
    [InlineData("fish_market", false)]
    [InlineData("lighthouse", true)]
    [InlineData("town_hall", true)]
    public void APlayerPastABuildingsNotesFromBeforeTheyWereWrittenIsGivenThemInTheBuilding(
        string site,
        bool stepsSaved
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var graph = BuildingScene.GraphOf(site);
            var saved = graph
                .OrderedNodes.Where(node => stepsSaved || node is not UnlockNote)
                .Select(node => node.Guid)
                .ToArray();
            var journal = ProfileManager.Instance.ActiveProfile.Journal;
            journal.NotesGiven.Clear();
            journal.PendingNotes.Clear();

            BuildingScene.Of(site, saved);
            game.Step(3);

            var notes = graph.OrderedNodes.OfType<UnlockNote>().Select(node => node.Note.ID).ToList();
            Assert.Equal(2, notes.Count);
            Assert.Equal(notes, journal.NotesGiven.Order());
            Assert.Equal(stepsSaved ? new List<string>() : notes, journal.PendingNotes.Order());
            // Given for good: the profile on the disk holds them too.
            ProfileManager.Instance.Load();
            Assert.Superset(notes.ToHashSet(), ProfileManager.Instance.ActiveProfile.Journal.NotesGiven);
        });

    /// <summary>
    /// A player who wins each level once from the building's first, with every coin of the building before spent save
    /// the gift of its last day, and always picks the dearest look, can pay for each of the building's tasks as soon as
    /// it comes: the bakery's from the sixth level, once it is won, the fish market's from the twentieth, the
    /// lighthouse's from the thirty-sixth and the town hall's from the forty-eighth to the last.
    /// </summary>
    [Theory]
    [InlineData("bakery", 6, 20)]
    [InlineData("fish_market", 20, 36)]
    [InlineData("lighthouse", 36, 48)]
    [InlineData("town_hall", 48, 60)]
    public void TheWinsFromABuildingsFirstLevelPayForEachOfItsTasksAsItComesEvenInItsDearestLook(
        string site,
        int first,
        int last
    )
    {
        using var game = new HeadlessGame();
        var perWin = ConfigManager.Instance.Config.NewMeta_WinCoinsReward;
        var (graph, objects, dearest, tasks, earned) = site switch
        {
            "bakery" => (
                BakeryStory.Graph(),
                BakeryObjects.All,
                (Func<string, int>)BakeryObjects.DearestPrice,
                BakeryObjects.Tasks,
                1
            ),
            "fish_market" => (
                FishMarketStory.Graph(),
                FishMarketObjects.All,
                FishMarketObjects.DearestPrice,
                FishMarketObjects.Tasks,
                0
            ),
            "lighthouse" => (
                LighthouseStory.Graph(),
                LighthouseObjects.All,
                LighthouseObjects.DearestPrice,
                LighthouseObjects.Tasks,
                0
            ),
            _ => (TownHallStory.Graph(), TownHallObjects.All, TownHallObjects.DearestPrice, TownHallObjects.Tasks, 0),
        };
        // A building's first level is the last of the one before, whose last task took all but its last day's gift.
        var gifts = site switch
        {
            "fish_market" => Coins(BakeryStory.Day3),
            "lighthouse" => Coins(FishMarketStory.Day3),
            "town_hall" => Coins(LighthouseStory.Day3),
            _ => 0,
        };
        var (level, spent) = (first, 0);
        List<string> paid = [];
        foreach (var node in graph.OrderedMasterBranchNodes)
        {
            switch (node)
            {
                case StoryWaitForLevelCompletedNode wait:
                    level = Math.Max(level, wait.LevelIndex + 1);
                    break;
                case StoryWaitForPageCompletedNode { Day: { } day }:
                    gifts += Coins(day);
                    break;
                case StoryWaitForInteractionNode task:
                    spent += dearest(task.ObjectId);
                    var won = perWin * (level - first + earned) + gifts;
                    Assert.True(spent <= won, $"{task.ObjectId} at level {level}: {spent} spent of {won} won");
                    paid.Add(task.ObjectId);
                    break;
            }
        }
        Assert.Equal(objects.Keys, paid);
        Assert.Equal(last, level);
        // The tablet asks the cheapest look's price, which the dearer ones only add to.
        Assert.All(tasks, task => Assert.True(task.Price > 0 && task.Price <= dearest(task.InteractiveObjectId)));

        static int Coins(TabletDay day) =>
            day.CompletionReward!.Items.Where(item => item.Type == ItemType.Coins).Sum(item => item.Value);
    }

    /// <summary>
    /// Plays each step in a run of its own on the same data folder, and checks what it completes, after a restart in
    /// which the scene re-applies all that came before.
    /// </summary>
    /// <returns>The tasks that the steps put in the tablet, in order.</returns>
    private static List<string> PlayStepByStep((string Step, string Completes)[] steps, Func<BuildingScene> scene)
    {
        var data = Path.Combine(Path.GetTempPath(), $"zentor-story-{Guid.NewGuid():N}");
        List<string> newTasks = [];
        try
        {
            foreach (var (step, completes) in steps)
            {
                var completed = Isolated.Run(() =>
                {
                    using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
                    var building = scene();
                    game.Step(3);
                    Do(step, building);
                    game.Step(3);
                    newTasks.AddRange(StateManager.Runtime.PendingNewTasks.Select(task => task.InteractiveObjectId!));

                    // The world on the disk, as every pass saved it.
                    WorldsManager.Instance.Unload(building.World);
                    return string.Join(
                        ' ',
                        building
                            .Completed.Except(building.CompletedBefore)
                            .Select(guid => guid[(building.Site.Length + 1)..])
                    );
                });
                Assert.Equal(completes, completed);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return newTasks;
    }

    [Fact]
    public void AnEditModeLessonLeftWithItsSceneIsGivenAgainOnTheNextVisitUntilItEnds()
    {
        var data = Path.Combine(Path.GetTempPath(), $"zentor-story-{Guid.NewGuid():N}");
        try
        {
            // The awning is up: the conversation passes at once here, and the lesson starts; the player leaves.
            Assert.True(Visit(data, ["cafe.cafe_awning.done"], _ => { }));
            // Back in the café, the lesson is given again; this time the player goes through edit mode to its end.
            Assert.True(
                Visit(
                    data,
                    [],
                    game =>
                    {
                        StateManager.Runtime.BuildingEditMode = true;
                        game.Step(2);
                        StateManager.Runtime.BuildingEditMode = false;
                        game.Step(2);
                    }
                )
            );
            Assert.False(Visit(data, [], _ => { }));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        // Whether the lesson was running when the visit began.
        static bool Visit(string data, string[] saved, Action<HeadlessGame> play) =>
            Isolated.Run(() =>
            {
                using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
                var cafe = BuildingScene.Cafe(saved);
                game.Step(3);
                var running = cafe.Lesson<EditModeTutorial>().IsActivated;
                play(game);
                WorldsManager.Instance.Unload(cafe.World);
                return running;
            });
    }

    /// <summary>
    /// A save from before the lessons holds only the story's main steps. A player past a lesson's place is not given it;
    /// a player before it is, at its place.
    /// </summary>
    [Theory]
    [InlineData("cafe.final", 5, "")]
    [InlineData("cafe.cafe_sign.unlock", 5, "edit_mode")]
    [InlineData("cafe.cafe_awning.done", 3, "edit_mode")]
    [InlineData("cafe.cafe_awning.unlock", 3, "")]
    [InlineData("cafe.day_1", 3, "")]
    [InlineData("cafe.day_1", 1, "coins")]
    [InlineData("cafe.cafe_tables.unlock", 1, "tables")]
    [InlineData("cafe.cafe_rubble.unlock", 0, "tablet")]
    public void ASaveFromBeforeTheLessonsMeetsOnlyThoseStillAhead(string savedStep, int wins, string lesson) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            ProfileManager.Instance.ActiveProfile.LevelCounter = wins;
            var cafe = BuildingScene.Cafe([savedStep]);
            game.Step(3);

            List<string> given = [];
            var running = Stage.Find<TutorialController>()!.ActiveTutorials;
            if (running.OfType<TabletTutorial>().Any())
                given.Add("tablet");
            if (Stage.FindByName(WorldTutorials.TablesTutorialName) is { ActiveInHierarchy: true })
                given.Add("tables");
            if (running.OfType<CoinsTutorial>().Any())
                given.Add("coins");
            if (cafe.Lesson<EditModeTutorial>().IsActivated)
                given.Add("edit_mode");
            Assert.Equal(lesson, string.Join(' ', given));
            // The café that has opened keeps every lesson as done, so that none turns up on a later visit either.
            if (savedStep == "cafe.final")
                Assert.All(
                    cafe.Graph.OrderedNodes.OfType<StoryLessonNode>(),
                    node => Assert.Contains(node.Guid, cafe.Completed)
                );
        });

    private static void Do(string step, BuildingScene cafe)
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        switch (step.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["task", var task]:
                var done = cafe.Objects[task].State;
                done.AcquiredContentIndices.Add(0);
                WorldsManager.Instance.ActiveWorld!.Objects[task] = done;
                WorldsManager.Instance.SaveActive();
                break;
            case ["day", var day]:
                profile.Journal.GetDayState($"{cafe.Site}_day_{day}").Completed = true;
                ProfileManager.Instance.Save();
                break;
            case ["win", var level]:
                profile.LevelCounter = int.Parse(level, CultureInfo.InvariantCulture);
                ProfileManager.Instance.Save();
                break;
        }
    }

    /// <summary>
    /// A building's objects, which read their states from the world, under a story director. With no dialogue player in
    /// the scene the conversations pass at once; playing them is the dialogues' own tests' job.
    /// </summary>
    private sealed class BuildingScene
    {
        /// <param name="saved">Story steps that the world on the disk holds as done.</param>
        private BuildingScene(
            string site,
            IReadOnlyDictionary<string, Func<SceneObject>> objects,
            StoryGraph graph,
            string[]? saved = null
        )
        {
            (Site, World) = (site, $"{site}_story");
            WorldsManager.Instance.SetActive(World);
            var world = WorldsManager.Instance.ActiveWorld!;
            world.GraphState.CompletedNodes.UnionWith(saved ?? []);
            SceneObject
                .Create("UI")
                .Add(
                    new UIController
                    {
                        PopupContainer = SceneObject.Create("Popups"),
                        PopupCollection = UICatalog.Current.Popups,
                    }
                );
            var root = SceneObject.Create("Building");
            root.Add<InteractivityController>();
            foreach (var (id, create) in objects)
            {
                if (!world.Objects.TryGetValue(id, out var state))
                    world.Objects[id] = state = new InteractiveObjectState();
                Objects[id] = root.AddChild(create()).Get<InteractiveObject>()!;
            }
            WorldTutorials.AddToBuilding(root);
            Graph = graph;
            CompletedBefore = [.. Completed];
            StoryStages.AddDirector(root, Graph);
        }

        public static BuildingScene Cafe(string[]? saved = null) =>
            new("cafe", CafeObjects.All, StoryGraphs.Cafe(), saved);

        public static BuildingScene Bakery() => new("bakery", BakeryObjects.All, BakeryStory.Graph());

        public static BuildingScene FishMarket() => new("fish_market", FishMarketObjects.All, FishMarketStory.Graph());

        public static BuildingScene Lighthouse() => new("lighthouse", LighthouseObjects.All, LighthouseStory.Graph());

        public static BuildingScene TownHall() => new("town_hall", TownHallObjects.All, TownHallStory.Graph());

        /// <summary>The building of the site, with the steps that the world on the disk holds as done.</summary>
        public static BuildingScene Of(string site, string[] saved) =>
            site switch
            {
                "bakery" => new(site, BakeryObjects.All, GraphOf(site), saved),
                "fish_market" => new(site, FishMarketObjects.All, GraphOf(site), saved),
                "lighthouse" => new(site, LighthouseObjects.All, GraphOf(site), saved),
                _ => new(site, TownHallObjects.All, GraphOf(site), saved),
            };

        public static StoryGraph GraphOf(string site) =>
            site switch
            {
                "bakery" => BakeryStory.Graph(),
                "fish_market" => FishMarketStory.Graph(),
                "lighthouse" => LighthouseStory.Graph(),
                _ => TownHallStory.Graph(),
            };

        public string Site { get; }

        public string World { get; }

        public StoryGraph Graph { get; }

        public HashSet<string> CompletedBefore { get; }

        public Dictionary<string, InteractiveObject> Objects { get; } = [];

        public T Lesson<T>()
            where T : Component => Stage.FindAll<T>(includeInactive: true).Single();

        /// <summary>In the story's order, as the saved world has them.</summary>
        public IEnumerable<string> Completed =>
            Graph
                .OrderedNodes.Select(node => node.Guid)
                .Where(WorldsManager.Instance.Get(World).GraphState.CompletedNodes.Contains);
    }
}
