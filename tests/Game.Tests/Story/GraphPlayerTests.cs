using Zentor.City.Map;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Dialogues;
using Zentor.Story.Graphs;
using Zentor.Story.Metadata;
using Zentor.Story.Nodes;
using Zentor.Tests.PlayerData;
using Zentor.UI.Tablet;

namespace Zentor.Tests.Story;

public sealed class GraphPlayerTests
{
    [Fact]
    public void AnEvaluationGoesOnFromTheLatestSavedNodeAsFarAsSavedDataAllows() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            // start -> talk -> tables (unlock) -> oven (wait in the bakery) -> aside (the same, not saved) -> chat -> after
            var graph = new StoryGraph();
            var start = graph.Add("start", new StoryStartNode());
            var talk = graph.Add("talk", Dialogue(), start);
            var tables = graph.Add("tables", new StoryUnlockInteractiveObjectNode { ObjectId = "cafe_tables" }, talk);
            var oven = graph.Add("oven", new WaitForNodeCompleted { WorldId = "bakery", NodeGuid = "lit" }, tables);
            var aside = graph.Add(
                "aside",
                new WaitForNodeCompleted
                {
                    WorldId = "bakery",
                    NodeGuid = "lit",
                    DontSave = true,
                },
                oven
            );
            graph.Add("after", new StoryWaitForLevelCompletedNode(), graph.Add("chat", Dialogue(), aside));
            WorldsManager.Instance.Get("bakery").GraphState.CompletedNodes.Add("lit");
            var saved = new StoryGraphState { CompletedNodes = ["talk"] };
            var context = new GraphPlaybackContext("cafe", SceneAvailable: false);

            GraphPlayer.Complete(graph, saved, context);
            Assert.Equal(["oven", "start", "tables", "talk"], saved.CompletedNodes.Order());
            Assert.Equal([new TabletTask("cafe_tables", "cafe")], StateManager.Runtime.PendingNewTasks);
            Assert.True(aside.Completed);

            // The unsaved node is evaluated again, the saved ones are only skipped, and the dialogue holds its branch.
            GraphPlayer.Complete(graph, saved, context);
            Assert.Single(StateManager.Runtime.PendingNewTasks);
            Assert.Equal(4, saved.CompletedNodes.Count);
            Assert.False(((StoryBaseNode)graph.NodesByGuid["after"]).Unlocked);
        });

    [Fact]
    public void AStoryThatWasNeverPlayedDoesNotStartAwayFromItsScene()
    {
        var graph = new StoryGraph();
        graph.Add("then", new StoryUnlockMemoryNode(), graph.Add("start", new StoryStartNode()));
        var saved = new StoryGraphState();
        GraphPlayer.Complete(graph, saved, new("cafe", SceneAvailable: false));
        Assert.Empty(saved.CompletedNodes);
    }

    [Fact]
    public void TheTabletsDaysAreCutAtEachPageWithTheBuildingsInteractionsInTheirPlace()
    {
        var bakeryGraph = new StoryGraph();
        var bakeryStart = bakeryGraph.Add("b.start", new StoryStartNode());
        var ovenUnlock = bakeryGraph.Add(
            "b.oven.unlock",
            new StoryUnlockInteractiveObjectNode { ObjectId = "oven" },
            bakeryStart
        );
        var oven = bakeryGraph.Add("b.oven", new StoryWaitForInteractionNode { ObjectId = "oven" }, ovenUnlock);
        bakeryGraph.Add("b.final", new StoryFinalNode(), oven);
        var bakery = new BuildingDefinition
        {
            Id = "bakery",
            WorldId = "bakery",
            BuildingGraph = bakeryGraph,
        };

        var city = new StoryGraph();
        var start = city.Add("start", new StoryStartNode());
        var well = city.Add("well", new StoryWaitForInteractionNode { ObjectId = "well" }, start);
        var built = city.Add("built", new StoryWaitForBuildingCompleted { Building = bakery }, well);
        var bench = city.Add("bench", new WaitForInteractionExtended { WorldId = "park", ObjectId = "bench" }, built);
        var unlocked = city.Add(
            "unlocked",
            new SetNodeCompleted { WorldId = "bakery", NodeGuid = "b.oven.unlock" },
            bench
        );
        var final = city.Add("final", new StoryFinalNode());
        var first = city.Add("first", Page("day_1"), unlocked);
        var late = city.Add(
            "late",
            new StoryWaitForInteractionNode { ObjectId = "flag" },
            city.Add(
                "second",
                Page("day_2"),
                city.Add("elsewhere", new SetNodeCompleted { WorldId = "bakery", NodeGuid = "b.final" }, first)
            )
        );
        city.Connect(late, final);
        var config = new CityConfig
        {
            WorldId = "city",
            CityLocations = [],
            CityGraphs = [city],
            MainFlowBuildings = [bakery],
        };

        var days = GraphMetadataGenerator.Generate(config).TabletMetadata.Days;
        Assert.Equal(["day_1 city", "day_2 city"], days.Select(day => $"{day.DayId} {day.CompletionWorldId}"));
        Assert.Equal(
            ["well city", "oven bakery", "bench park", "oven bakery"],
            days[0].Interactions.Select(task => $"{task.InteractiveObjectId} {task.WorldId}")
        );
        Assert.Empty(days[1].Interactions);
    }

    private static StoryWaitForPageCompletedNode Page(string day) =>
        new()
        {
            Day = new TabletDay { Name = day, Id = day },
        };

    private static StoryShowDialogue Dialogue() => new() { Dialogue = new DialogueObject { Name = "chat" } };
}
