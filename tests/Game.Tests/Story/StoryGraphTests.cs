/*
 * Checks the graph itself, without a director: how it orders nodes, finds the branch from start to
 * final, measures progress and fills in missing ancestors. The constructor builds one small graph,
 * and xUnit makes a new instance for each test case, so a test may add edges or make _long fail
 * without touching the others.
 */
using Zentor.City.Map;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;

namespace Zentor.Tests.Story;

public sealed class StoryGraphTests
{
    private readonly StoryGraph _graph = new();
    private readonly Step _long = new();

    // Stored out of order: start -> short -> final, start -> long -> longer -> final -> epilogue.
    public StoryGraphTests()
    {
        var final = _graph.Add("final", new StoryFinalNode());
        _graph.Add("epilogue", new Step(), final);
        _graph.Add("loose", new Step());
        var start = _graph.Add("start", new StoryStartNode());
        _graph.Connect(_graph.Add("short", new Step(), start), final);
        _graph.Connect(_graph.Add("longer", new Step(), _graph.Add("long", _long, start)), final);
    }

    [Fact]
    public void TheMasterBranchRunsFromStartToFinalAndMeasuresProgress()
    {
        Assert.Equal(
            ["start", "short", "long", "longer", "final"],
            _graph.OrderedMasterBranchNodes.Select(node => node.Guid)
        );

        var building = new BuildingDefinition
        {
            Id = "a",
            WorldId = "a",
            BuildingGraph = _graph,
        };
        // The branch has five nodes and two of them, start and long, are done: 2 / 5 = 0.4.
        // epilogue lies after final and deleted is not in the graph, so neither counts.
        var world = new World { GraphState = { CompletedNodes = ["start", "long", "epilogue", "deleted"] } };
        Assert.Equal(0.4f, building.NewMeta_CalculateProgress(world));
        // Completing final gives 1 outright, although short and longer are still missing from the
        // list.
        world.GraphState.CompletedNodes.Add("final");
        Assert.Equal(1f, building.NewMeta_CalculateProgress(world));
    }

    [Theory]
    [InlineData(false, "start short")]
    [InlineData(true, "start short long longer final epilogue")]
    public void CompletionFlowsForwardInOnePassAndWaitsForEveryBranch(bool longSucceeds, string completed)
    {
        _long.Succeeds = longSucceeds;
        foreach (var node in _graph.OrderedNodes)
        {
            // A node is reloaded after its parents have had their turn. If long fails, longer
            // stays locked, and so does final, which needs both short and longer.
            node.Reload();
            if (node.Unlocked)
                node.OnProcessStoryNode(unwind: false);
        }
        Assert.Equal(completed.Split(' '), _graph.OrderedNodes.Where(node => node.Completed).Select(node => node.Guid));
    }

    [Fact]
    public void BackFillingCompletesOnlyAncestorsAndSurvivesACycle()
    {
        // The edge longer -> long closes a loop.
        _graph.Connect(_graph.NodesByGuid["longer"], _long);
        var saved = new StoryGraphState { CompletedNodes = ["longer", "deleted"] };
        _graph.BackFillAncestors(
            saved,
            node => saved.CompletedNodes.Contains(node.Guid),
            node => saved.CompletedNodes.Add(node.Guid)
        );

        // long and start are added once each; final, a descendant, and short, on the other branch,
        // are not.
        Assert.Equal(["deleted", "long", "longer", "start"], saved.CompletedNodes.Order());
        Assert.Equal(7, _graph.OrderedNodes.Count());
    }

    private sealed class Step : StoryBaseNode
    {
        public bool Succeeds { get; set; } = true;

        protected override bool ProcessStoryNode() => Succeeds;
    }
}
