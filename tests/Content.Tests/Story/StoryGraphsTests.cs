using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.Content.City.Interactions;
using Zentor.Content.Navigation;
using Zentor.Content.Story;
using Zentor.Content.UI.Tutorials;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Dialogues;
using Zentor.Story.Graphs;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.Story;

public sealed class StoryGraphsTests
{
    private const string Cafe = "cafe_story";

    [Fact]
    public void TheCafesStoryPlaysThroughItsTasksDaysAndWinsAndSurvivesARestartAtEveryStep()
    {
        // What each step completes, after a restart in which the scene re-applies all that came before.
        (string Step, string Completes)[] steps =
        [
            ("", "start mood arrival cafe_rubble.unlock"),
            ("task cafe_rubble", "cafe_rubble.done note_1 cafe_tables.unlock cafe_tables.lesson"),
            ("task cafe_tables", "cafe_tables.done"),
            ("day 1", "day_1"),
            ("win 3", "level_3 cafe_awning.unlock"),
            ("task cafe_awning", "cafe_awning.done edit_mode note_2"),
            ("win 5", "level_5 cafe_sign.unlock"),
            // The journal's last day is never completed, so the café must open without it.
            ("task cafe_sign", "cafe_sign.done opening festive final"),
        ];
        var data = Path.Combine(Path.GetTempPath(), $"zentor-story-{Guid.NewGuid():N}");
        List<string> newTasks = [];
        try
        {
            foreach (var (step, completes) in steps)
            {
                var completed = Isolated.Run(() =>
                {
                    using var game = new HeadlessGame(new HeadlessOptions { DataPath = data });
                    var cafe = new CafeScene();
                    game.Step(3);
                    Do(step, cafe);
                    game.Step(3);
                    newTasks.AddRange(StateManager.Runtime.PendingNewTasks.Select(task => task.InteractiveObjectId!));

                    // The world on the disk, as every pass saved it.
                    WorldsManager.Instance.Unload(Cafe);
                    return string.Join(
                        ' ',
                        cafe.Completed.Except(cafe.CompletedBefore).Select(guid => guid["cafe.".Length..])
                    );
                });
                Assert.Equal(completes, completed);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        Assert.Equal(["cafe_rubble", "cafe_tables", "cafe_awning", "cafe_sign"], newTasks);
    }

    [Fact]
    public void TheTabletsTwoCafeDaysEachHoldTheirTwoTasks()
    {
        using var game = new HeadlessGame();
        Locations.Register();
        var days = StoryMetadata.For(Zentor.Content.City.CityConfigs.For(MetaVersion.New)).TabletMetadata.Days;
        Assert.Equal(
            ["cafe_day_1: cafe_rubble cafe_tables", "cafe_day_2: cafe_awning cafe_sign"],
            days.Select(day =>
                $"{day.DayId}: {string.Join(' ', day.Interactions.Select(task => task.InteractiveObjectId))}"
            )
        );
        Assert.All(days.SelectMany(day => day.Interactions), task => Assert.Equal(Cafe, task.WorldId));
    }

    private static void Do(string step, CafeScene cafe)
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
                profile.Journal.GetDayState($"cafe_day_{day}").Completed = true;
                ProfileManager.Instance.Save();
                break;
            case ["win", var level]:
                profile.LevelCounter = int.Parse(level);
                ProfileManager.Instance.Save();
                break;
        }
    }

    /// <summary>
    /// The café's objects, which read their states from the world, under a story director. With no dialogue player in
    /// the scene the conversations pass at once; playing them is the dialogues' own tests' job.
    /// </summary>
    private sealed class CafeScene
    {
        public CafeScene()
        {
            WorldsManager.Instance.SetActive(Cafe);
            var world = WorldsManager.Instance.ActiveWorld!;
            SceneObject.Create("UI").Add(new UIController { PopupContainer = SceneObject.Create("Popups") });
            var root = SceneObject.Create("Building");
            root.Add<InteractivityController>();
            foreach (var id in (string[])["cafe_rubble", "cafe_tables", "cafe_awning", "cafe_sign"])
            {
                if (!world.Objects.TryGetValue(id, out var state))
                    world.Objects[id] = state = new InteractiveObjectState();
                Objects[id] = root.AddChild(CafeObjects.All[id]()).Get<InteractiveObject>()!;
            }
            WorldTutorials.AddToBuilding(root);
            Graph = StoryGraphs.Cafe();
            CompletedBefore = [.. Completed];
            StoryStages.AddDirector(root, Graph);
        }

        public StoryGraph Graph { get; }

        public HashSet<string> CompletedBefore { get; }

        public Dictionary<string, InteractiveObject> Objects { get; } = [];

        /// <summary>In the story's order, as the saved world has them.</summary>
        public IEnumerable<string> Completed =>
            Graph
                .OrderedNodes.Select(node => node.Guid)
                .Where(WorldsManager.Instance.Get(Cafe).GraphState.CompletedNodes.Contains);
    }
}
