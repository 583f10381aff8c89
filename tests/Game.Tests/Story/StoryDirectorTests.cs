/*
 * Plays small hand-built story graphs through a StoryDirector and checks which nodes complete,
 * when the world is saved and how routine nodes hold back what follows them. Inside Isolated.Run a
 * test launches a game, activates a world (the last one first tries without), builds a graph and
 * passes it to Direct, which runs the first pass while adding the director to the scene. After
 * that the test moves on by stepping frames and opening the gates of HeldNode, while both node
 * classes count their own runs.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.Tests.PlayerData;

namespace Zentor.Tests.Story;

public sealed class StoryDirectorTests
{
    // start -> intro -> talk (held, blocking) -> after -> final, start -> aside (not saved)
    private static (StoryGraph Graph, HeldNode Talk, Step Aside) Story()
    {
        var graph = new StoryGraph();
        var start = graph.Add("start", new StoryStartNode());
        var intro = graph.Add("intro", new Step(), start);
        var talk = graph.Add("talk", new HeldNode { Blocks = true }, intro);
        graph.Add("final", new StoryFinalNode(), graph.Add("after", new Step(), talk));
        var aside = graph.Add("aside", new Step { DontSave = true }, start);
        return (graph, talk, aside);
    }

    [Fact]
    public void AStoryRunsThroughItsPassesAndSavesTheWorldAfterEach() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var saves = ActivateWorld("cafe");
            var (graph, talk, aside) = Story();

            var director = Direct(graph);
            // No frame has been stepped yet: the first pass ran while the director was being added
            // and stopped at talk, so "after" and "final" are missing.
            Assert.Equal(["aside", "intro", "start"], Completed(director));
            // The director counts aside as completed, but DontSave keeps it out of the saved
            // state.
            Assert.Equal(["intro", "start"], WorldsManager.Instance.Get("cafe").GraphState.CompletedNodes.Order());
            Assert.Equal([talk], director.WaitingNodes);
            Assert.True(director.SequenceExecutorBlocked);
            // Three nodes completed with one save, since a save follows a pass and not a node.
            Assert.Equal(1, saves());

            game.Step(3);
            Assert.Equal(1, talk.Starts);
            talk.Release();
            game.Step();
            Assert.False(director.SequenceExecutorBlocked);
            Assert.Equal(["after", "aside", "final", "intro", "start", "talk"], Completed(director));
            // talk, after and final finish in the second pass, which adds one more save.
            Assert.Equal(2, saves());
            Assert.Equal(1, aside.Runs);

            // On the next visit the saved nodes are re-applied once, the unsaved one runs again and no routine starts.
            director.Object.Destroy();
            game.Step();
            var again = Direct(graph);
            // The order is aside, talk, intro. Both directors share the node objects, so 2 means
            // one run per visit, and talk staying at 1 shows that a saved routine is not started
            // again.
            Assert.Equal([2, 1, 2], new[] { aside.Runs, talk.Starts, ((Step)graph.NodesByGuid["intro"]).Runs });
            Assert.Empty(again.WaitingNodes);
            Assert.Equal(3, saves());
            again.Run(0);
            Assert.Equal([2, 2], new[] { aside.Runs, ((Step)graph.NodesByGuid["intro"]).Runs });
        });

    [Fact]
    public void ARoutineStoppedWithItsSceneRunsAgainAndAFinalizingRoutineHoldsTheNextOneBack() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            ActivateWorld("cafe");
            var graph = new StoryGraph();
            var start = graph.Add("start", new StoryStartNode());
            var show = graph.Add("show", new HeldNode { Blocks = true, Finalizes = true }, start);
            var next = graph.Add("next", new HeldNode(), show);

            var director = Direct(graph);
            // Destroying the director while show still waits stops the routine before it
            // completes, so nothing is saved for it and the next visit has to start it again.
            director.Object.Destroy();
            game.Step();
            Assert.Equal(1, show.Stops);
            Assert.DoesNotContain("show", WorldsManager.Instance.Get("cafe").GraphState.CompletedNodes);

            director = Direct(graph);
            Assert.Equal(2, show.Starts);
            show.Release();
            // The main routine is over, but the finalizing one waits on its own gate, so the
            // director stays blocked and next is queued without having been started.
            game.Step(3);
            Assert.True(director.SequenceExecutorBlocked);
            Assert.Equal([next], director.WaitingNodes);
            Assert.Equal(0, next.Starts);

            show.ReleaseFinalizing();
            game.Step(2);
            Assert.Equal(1, next.Starts);
            Assert.False(director.SequenceExecutorBlocked);
        });

    [Fact]
    public void RoutinesWhoseWaitsAreAlreadyOverCompleteInTheirOwnPass() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            ActivateWorld("cafe");
            var graph = new StoryGraph();
            var start = graph.Add("start", new StoryStartNode());
            // With the gate open beforehand the wait ends at once, so "both", which needs the two
            // routines, completes without a single game.Step.
            var first = graph.Add("first", new HeldNode { IsReleased = true }, start);
            var second = graph.Add("second", new HeldNode { IsReleased = true }, start);
            graph.Add("both", new Step(), first, second);

            var director = Direct(graph);
            Assert.Equal(["both", "first", "second", "start"], Completed(director));
            Assert.Empty(director.WaitingNodes);
        });

    [Fact]
    public void ADirectorWithoutAGraphOrAWorldDoesNothing() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var saves = 0;
            WorldsManager.Instance.WorldSaved += (_, _) => saves++;
            // The message has to be expected before Direct, because the director reports the
            // missing world as it is added.
            game.Log.Expect("cannot be played without an active world");
            var lost = Direct(Story().Graph);
            Assert.False(lost.SequenceExecutorBlocked);

            ActivateWorld("cafe");
            Direct(null);
            Assert.Equal(0, saves);
        });

    /// <summary>
    /// Graph is set in the initializer because adding the director already runs the first pass.
    /// </summary>
    private static StoryDirector Direct(StoryGraph? graph) =>
        SceneObject.Create("Story").Add(new StoryDirector { Graph = graph });

    /// <summary>
    /// Subscribes before activating the world, so a save made during activation would count too.
    /// The returned function reads the captured counter, so a call gives the current total for this
    /// id and not a snapshot.
    /// </summary>
    private static Func<int> ActivateWorld(string id)
    {
        var saves = 0;
        WorldsManager.Instance.WorldSaved += (saved, _) => saves += saved == id ? 1 : 0;
        WorldsManager.Instance.SetActive(id);
        return () => saves;
    }

    /// <summary>
    /// Asks the director rather than the saved world, so nodes with DontSave are included. Guids
    /// come back sorted by name, not in order of play.
    /// </summary>
    private static IEnumerable<string> Completed(StoryDirector director) =>
        director
            .Graph!.OrderedNodes.Where(node => director.IsSetAsCompleted(node.Guid))
            .Select(node => node.Guid)
            .Order();

    private sealed class Step : StoryBaseNode
    {
        /// <summary>
        /// Goes up when a saved node is re-applied as well as on its first completion.
        /// </summary>
        public int Runs { get; private set; }

        protected override bool ProcessStoryNode()
        {
            Runs++;
            return true;
        }
    }

    private sealed class HeldNode : StoryBaseNode
    {
        /// <summary>
        /// Kept apart from IsReleased so that a test can end the main routine and still hold the
        /// finalizing one.
        /// </summary>
        private bool _finalized;

        public bool Blocks { get; init; }

        public bool Finalizes { get; init; }

        public bool IsReleased { get; set; }

        public int Starts { get; private set; }

        public int Stops { get; private set; }

        public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

        public override bool BlockSequenceExecutor => Blocks;

        public override bool HasFinalizingRoutine => Finalizes;

        public void Release() => IsReleased = true;

        public void ReleaseFinalizing() => _finalized = true;

        public override void OnProcessRoutineStop() => Stops++;

        protected override IEnumerator ProcessStoryNodeRoutine()
        {
            // An iterator's body runs only once it is first advanced, so this counts routines that
            // really began, not calls to the method.
            Starts++;
            yield return Wait.Until(() => IsReleased);
        }

        protected override IEnumerator StoryNodeFinalizingRoutine()
        {
            yield return Wait.Until(() => _finalized);
        }
    }
}
