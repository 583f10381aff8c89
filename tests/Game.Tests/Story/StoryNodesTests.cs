/*
 * Plays single story nodes in a running game and checks when they complete and what they change in
 * worlds, profile, journal and scene. Play puts the node behind a start node under the guid "node"
 * and calls Direct, which makes a world active and then adds a director, so the node has had its
 * first turn before Play returns. A test of a waiting node then changes the state it watches,
 * steps a frame and asks the director again. Two tests build their own graphs, one of them calling
 * UnlockNote.GivePassed with no director at all.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.Tests.PlayerData;
using Zentor.Tests.UI;
using Zentor.UI.Tablet;

namespace Zentor.Tests.Story;

public sealed class StoryNodesTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void AWaitForALevelIsInstantOnceTheLevelIsWon(int levelCounter, bool completesAtOnce) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            ProfileManager.Instance.ActiveProfile.LevelCounter = levelCounter;
            // The counter has to pass the index: with LevelIndex 4, a counter of 4 still waits and
            // 5 completes at once.
            var wait = new StoryWaitForLevelCompletedNode { LevelIndex = 4 };
            var story = Play(wait);
            Assert.Equal(completesAtOnce, story.IsSetAsCompleted("node"));
            Assert.Equal(completesAtOnce ? 0 : 1, story.WaitingNodes.Count());

            // This changes nothing for the case that began at 5; for the other it ends the wait on
            // the next frame.
            ProfileManager.Instance.ActiveProfile.LevelCounter = 5;
            game.Step();
            Assert.True(story.IsSetAsCompleted("node"));
        });

    [Fact]
    public void AWaitForAnotherWorldsNodeWaitsForThatWorldToBeMadeAndThenForTheNode() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var story = Play(new WaitForNodeCompleted { WorldId = "bakery", NodeGuid = "oven" });
            // Waiting alone must not make the world that the node refers to.
            game.Step(2);
            Assert.False(WorldsManager.Instance.Exists("bakery"));

            // Making an unrelated world is enough for the wait to go on, and bakery exists a frame
            // later although the test has not asked for it. The node stays open because oven is
            // not completed there yet.
            WorldsManager.Instance.Get("elsewhere");
            game.Step();
            Assert.True(WorldsManager.Instance.Exists("bakery"));
            Assert.False(story.IsSetAsCompleted("node"));

            var set = new SetNodeCompleted { WorldId = "bakery", NodeGuid = "oven" };
            // Both plays share the world "other", so the second re-applies a node already saved
            // there, and bakery must still hold a single "oven" entry.
            Play(set, world: "other");
            Play(set, world: "other");
            Assert.Equal(["oven"], WorldsManager.Instance.Get("bakery").GraphState.CompletedNodes);
            game.Step();
            Assert.True(story.IsSetAsCompleted("node"));
        });

    [Theory]
    [InlineData("", "x", "World id or node guid is not set!")]
    [InlineData("bakery", " ", "World id or node guid is not set!")]
    public void ANodeCompletedElsewhereNeedsBothItsIds(string worldId, string guid, string error) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            // The message is logged while Play runs, so it has to be expected first. A guid made
            // of one space is refused, and the node is left incomplete.
            game.Log.Expect(error);
            var story = Play(new SetNodeCompleted { WorldId = worldId, NodeGuid = guid });
            Assert.False(story.IsSetAsCompleted("node"));
            Assert.True(game.Log.Contains(error));
        });

    [Fact]
    public void AWaitInAnyWorldTakesAnyLookPaidForWhereTheSceneWantsTheOneShown() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            // Look 1 is on display while look 0 is the one acquired. That separates the two waits
            // below: the first is content with any acquired look, the second needs the displayed
            // one to be acquired.
            var state = new InteractiveObjectState { ContentIndex = 1, AcquiredContentIndices = [0] };
            WorldsManager.Instance.SetActive("cafe");
            WorldsManager.Instance.Get("cafe").Objects["awning"] = state;
            var awning = SceneObject.Create("Awning").Add(new InteractiveObject { ID = "awning" });

            Assert.True(
                Play(new WaitForInteractionExtended { WorldId = "cafe", ObjectId = "awning" }).IsSetAsCompleted("node")
            );
            var inScene = Play(new StoryWaitForInteractionNode { ObjectId = "awning" });
            Assert.False(inScene.IsSetAsCompleted("node"));

            // The displayed look is now 0, which is in the acquired list [0], so the scene's wait
            // can end.
            awning.State.ContentIndex = 0;
            game.Step();
            Assert.True(inScene.IsSetAsCompleted("node"));
        });

    [Fact]
    public void AnObjectUnlockedAgainOnALaterVisitIsNotANewTask() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            // The controller outlives the first director, so its list covers both visits and still
            // ends with one entry.
            var interactions = SceneObject.Create("Interactions").Add<InteractivityController>();
            // tasks and journal are live references, read again after each visit.
            var tasks = StateManager.Runtime.PendingNewTasks;
            var journal = ProfileManager.Instance.ActiveProfile.Journal;
            var graph = new StoryGraph();
            var start = graph.Add("start", new StoryStartNode());
            graph.Add("tables", new StoryUnlockInteractiveObjectNode { ObjectId = "cafe_tables" }, start);
            graph.Add(
                "menu",
                new UnlockNote
                {
                    Note = new TabletNote { Name = "Menu", ID = "note_cafe_1" },
                },
                start
            );

            var first = Direct(graph, "cafe");
            Assert.Equal([new TabletTask("cafe_tables", "cafe")], tasks);
            Assert.Equal(["note_cafe_1"], journal.PendingNotes);

            // Clearing these lists leaves the world's saved nodes in place, so whatever appears
            // after the second visit was put there by re-applying them.
            tasks.Clear();
            journal.PendingNotes.Clear();
            journal.NotesGiven.Clear();
            first.Object.Destroy();
            game.Step();
            Direct(graph, "cafe");
            Assert.Equal(["cafe_tables"], interactions.UnlockedObjects);
            Assert.Empty(tasks);
            // Re-applying the node records the note as given again but does not make it pending.
            Assert.Equal(["note_cafe_1"], journal.NotesGiven);
            Assert.Empty(journal.PendingNotes);
        });

    /// <summary>
    /// A saved story gives the notes whose steps it has passed, and those alone: none for a step still to come, none
    /// again for a note already given, and one that was read is not new again.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0])]
    [InlineData(new[] { "start" }, new string[0])]
    [InlineData(new[] { "start", "rubble" }, new[] { "note_1" })]
    [InlineData(new[] { "sign" }, new[] { "note_1", "note_2" })]
    [InlineData(new[] { "rubble", "note_1" }, new string[0])]
    public void APassedStepGivesItsNoteOnce(string[] done, string[] given) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var graph = new StoryGraph();
            var start = graph.Add("start", new StoryStartNode());
            var rubble = graph.Add("rubble", new StoryWaitForLevelCompletedNode { LevelIndex = 4 }, start);
            graph.Add("note_1", new UnlockNote { Note = new TabletNote { ID = "note_1" } }, rubble);
            var sign = graph.Add("sign", new StoryWaitForLevelCompletedNode { LevelIndex = 9 }, rubble);
            graph.Add("note_2", new UnlockNote { Note = new TabletNote { ID = "note_2" } }, sign);
            var journal = ProfileManager.Instance.ActiveProfile.Journal;
            // Emptied first so that the asserts see just what GivePassed adds.
            journal.NotesGiven.Clear();
            journal.PendingNotes.Clear();
            // With "sign" alone saved, both notes are given, because rubble is an ancestor of sign
            // and counts as passed too. With "rubble" and "note_1" saved, the note's own step is
            // done, so nothing is given.
            var saved = new StoryGraphState { CompletedNodes = [.. done] };

            UnlockNote.GivePassed(graph, saved);
            Assert.Equal(given, journal.NotesGiven.Order());
            Assert.Equal(given, journal.PendingNotes.Order());

            // NotesGiven is kept, so the second call meets notes already given and must not make
            // them pending again.
            journal.PendingNotes.Clear();
            UnlockNote.GivePassed(graph, saved);
            Assert.Equal(given, journal.NotesGiven.Order());
            Assert.Empty(journal.PendingNotes);
        });

    [Fact]
    public void AnObjectIsToggledByItsPathFromTheFirstSceneThatHasIt() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var lamp = SceneObject.Create("Street").AddChild("Lamp");
            // Both scenes hold Street/Lamp, so the path has two matches, and the later scene's
            // lamp must stay untouched.
            var later = Stage.CreateScene("Later");
            later.Add("Street").AddChild("Lamp");
            game.Log.Expect("Failed to find object with given path Street/Lamp/Glow");

            // A path whose last part is missing must not fall back to its parent: the node stays
            // incomplete and Lamp stays on.
            var missing = Play(
                new ToggleSceneObject { Path = "Street/Lamp/Glow", Action = ToggleSceneObject.ToggleAction.Disable }
            );
            Assert.False(missing.IsSetAsCompleted("node"));
            Assert.True(lamp.ActiveSelf);

            Play(new ToggleSceneObject { Path = "Street/Lamp", Action = ToggleSceneObject.ToggleAction.Disable });
            Assert.False(lamp.ActiveSelf);
            Assert.True(later.Roots[0].Children[0].ActiveSelf);
        });

    [Fact]
    public void APageWaitEndsOnceItsDayIsDoneWhenNoNextDayPopupIsShowing() =>
        Isolated.Run(() =>
        {
            using var stage = new UIStage();
            // The id ties this state to the node's Day, so setting Completed on it below is what
            // ends the wait.
            var day = ProfileManager.Instance.ActiveProfile.Journal.GetDayState("cafe_day_1");
            var story = Play(
                new StoryWaitForPageCompletedNode
                {
                    Day = new TabletDay { Name = "Day 1", Id = "cafe_day_1" },
                }
            );
            stage.Game.Step(2);
            Assert.False(story.IsSetAsCompleted("node"));

            day.Completed = true;
            stage.Game.Step();
            Assert.True(story.IsSetAsCompleted("node"));
        });

    [Fact]
    public void TheFinalNodeOfTheTownCompletesWithoutMarkingTheWorld() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var story = Play(new StoryFinalNode());
            Assert.True(story.IsSetAsCompleted("node"));
            Assert.False(WorldsManager.Instance.ActiveWorld!.FinalSequencePlayed);
        });

    /// <summary>Plays start -> node in a world of its own.</summary>
    private static StoryDirector Play(StoryBaseNode node, string? world = null)
    {
        var graph = new StoryGraph();
        graph.Add("node", node, graph.Add("start", new StoryStartNode()));
        // Completion is saved per world under the guid "node", so a test that plays two nodes
        // needs two worlds, or the second would count as passed already. Passing a name lets
        // several plays share one world.
        return Direct(graph, world ?? $"world{Interlocked.Increment(ref _worlds)}");
    }

    /// <summary>
    /// Shared by all instances of the class; the interlocked increment keeps the numbers distinct
    /// even if tests run at the same time.
    /// </summary>
    private static int _worlds;

    private static StoryDirector Direct(StoryGraph graph, string world)
    {
        // A director cannot play without an active world, so this has to come before it is added.
        WorldsManager.Instance.SetActive(world);
        return SceneObject.Create("Story").Add(new StoryDirector { Graph = graph });
    }
}
