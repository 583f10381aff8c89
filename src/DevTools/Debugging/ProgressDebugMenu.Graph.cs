using Zentor.City.Map;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.UI.Tablet;

namespace Zentor.DevTools.Debugging;

// Completing the story up to a node: the new meta's town graph is walked from its start, and each node before the target
// is written into the player's data as if it had been played.
public sealed partial class ProgressDebugMenu
{
    /// <summary>The outcome of a walk: whether the target was reached, whether every node passed, and where it lies.</summary>
    public readonly record struct GraphResult(bool Found, bool CompletedAll, BuildingDefinition? Building);

    /// <summary>The outcome of one node: whether it went, is to be marked completed, ends the walk, and where.</summary>
    public readonly record struct NodeResult(bool Success, bool MarkCompleted, bool Stop, BuildingDefinition? Building);

    private static CityConfig NewMetaCity => ZentorSettingsProvider.Instance.NewMetaSettings.CityConfig;

    /// <summary>Starts the player over and completes the story up to, not including, the node with that identifier.</summary>
    /// <remarks>
    /// The identifier is checked before the player is started over: an empty field or a mistyped identifier leaves the
    /// progress as it was.
    /// </remarks>
    public static void CompleteGraph(string finalNodeGuid)
    {
        if (string.IsNullOrWhiteSpace(finalNodeGuid))
        {
            Log.Warn("Type the GUID of a story node to complete the story up to it");
            return;
        }
        // A mistyped identifier is the developer's to correct, as an empty field is, and nothing went wrong in the game.
        if (!IsStoryNode(finalNodeGuid))
        {
            Log.Warn("Failed to find node with specified guid " + finalNodeGuid);
            return;
        }
        if (!Navigator.Instance.CanReloadProgress("Completing the story"))
            return;
        ResetProfile();
        var result = NewMetaCity.CityGraph is { } graph ? CompleteGraph(graph, finalNodeGuid) : default;
        WorldsManager.Instance.SaveAll();
        UserDataManager.Instance.SaveProfile();

        if (!result.Found)
        {
            Log.Error("Failed to find node with specified guid " + finalNodeGuid);
            return;
        }
        Log.Info("Completed up to " + finalNodeGuid);
        if (result.Building?.Location is { } location)
            _ = Navigator.Instance.LoadLocationAsync(location, Transition.DefaultName);
        else
            DebugUtility.LoadCity();
    }

    /// <summary>Whether the town's story or a building's names a node by the identifier.</summary>
    private static bool IsStoryNode(string guid)
    {
        if (ZentorSettingsProvider.Instance is not { NewMetaSettings.CityConfig: { } city })
            return false;
        return new[] { city.CityGraph }
            .Concat(city.MainFlowBuildings.Select(building => building.BuildingGraph))
            .Any(graph => graph?.OrderedNodes.Any(node => node.Guid == guid) is true);
    }

    public static GraphResult CompleteGraph(StoryGraph graph, string finalNodeGuid)
    {
        var city = NewMetaCity;
        BuildingDefinition? owner = null;
        if (graph != city.CityGraph)
        {
            owner = Array.Find(city.MainFlowBuildings, building => building.BuildingGraph == graph);
            if (owner is null)
            {
                Log.Error($"Failed to find building with specified story graph \"{graph.Name}\"");
                return new(false, false, null);
            }
        }

        var profile = UserDataManager.Instance.Profile;
        var world = UserDataManager.Instance.LoadWorld(owner?.WorldId ?? city.WorldId);
        foreach (var node in graph.OrderedMasterBranchNodes)
        {
            if (node.Guid == finalNodeGuid)
                return new(true, false, owner);

            var result = CompleteImmediate(node, finalNodeGuid, world, profile);
            if (!result.Success)
            {
                Log.Error("Failed to complete node " + node.Name);
                return new(false, false, null);
            }
            if (result.MarkCompleted)
                world.GraphState.CompletedNodes.Add(node.Guid);
            if (result.Stop)
                return new(true, false, result.Building);
        }
        return new(false, true, null);
    }

    public static NodeResult CompleteImmediate(StoryBaseNode node, string finalNodeGuid, World world, Profile profile)
    {
        var done = new NodeResult(true, true, false, null);
        switch (node)
        {
            case StoryWaitForInteractionNode wait:
                Acquire(world, wait.ObjectId);
                return done;
            case WaitForInteractionExtended wait:
                Acquire(UserDataManager.Instance.LoadWorld(wait.WorldId), wait.ObjectId);
                return done;
            case StoryWaitForLevelCompletedNode level:
                // The counter is the number of levels won, so the level of that index is won once it is one more.
                profile.LevelCounter = Math.Max(profile.LevelCounter, level.LevelIndex + 1);
                return done;
            case StoryWaitForPageCompletedNode { Day: { } day }:
                // The journal's last day is never completed: its page stays open with its work done and its gift given,
                // as a player who reaches it finds it.
                var state = profile.Journal.GetDayState(day.Id);
                state.Completed = state.Completed || !TabletUtility.IsLastDay(day);
                state.RewardGiven = true;
                if (day.CompletionReward is { } reward)
                    ItemsManager.Instance.Consume(reward, ConsumptionContext.Cheats, autoSave: false);
                return done;
            case StoryWaitForBuildingCompleted wait:
                return wait.Building.BuildingGraph is { } inner ? Inner(inner, finalNodeGuid, wait.Building) : done;
            case SetNodeCompleted set:
                MarkInBuilding(set.WorldId, set.NodeGuid);
                return done;
            case WaitForNodeCompleted wait:
                MarkInBuilding(wait.WorldId, wait.NodeGuid);
                return done;
            // A note comes as the story re-applies it on a later visit: given, though not shown as new.
            case UnlockNote unlock:
                profile.Journal.NotesGiven.Add(unlock.Note.ID);
                return done;
            case EvaluateGraph { Graph: { } evaluated } evaluate:
                GraphPlayer.Complete(
                    evaluated,
                    UserDataManager.Instance.LoadWorld(evaluate.WorldId).GraphState,
                    new GraphPlaybackContext(evaluate.WorldId, SceneAvailable: false)
                );
                return done;
            default:
                return done;
        }
    }

    private static NodeResult Inner(StoryGraph graph, string finalNodeGuid, BuildingDefinition building)
    {
        var inner = CompleteGraph(graph, finalNodeGuid);
        return inner.Found
            ? new(true, false, true, inner.Building)
            : new(inner.CompletedAll, inner.CompletedAll, false, building);
    }

    private static void Acquire(World world, string objectId)
    {
        if (!world.Objects.TryGetValue(objectId, out var state))
            world.Objects[objectId] = state = new InteractiveObjectState();
        state.AcquiredContentIndices = [0];
        state.ContentIndex = 0;
    }

    private static void MarkInBuilding(string worldId, string nodeGuid)
    {
        var building = Array.Find(NewMetaCity.MainFlowBuildings, entry => entry.WorldId == worldId);
        if (building?.BuildingGraph?.OrderedNodes.FirstOrDefault(node => node.Guid == nodeGuid) is { } node)
            UserDataManager.Instance.LoadWorld(worldId).GraphState.CompletedNodes.Add(node.Guid);
    }
}
