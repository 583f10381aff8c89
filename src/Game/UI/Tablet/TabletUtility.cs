using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;

namespace Zentor.UI.Tablet;

/// <summary>
/// The rules of the tablet's journal. Nothing is kept: every answer is worked out again from the saved worlds, the
/// journal and the configuration, so callers ask when the tablet opens or a task is done, never every frame.
/// </summary>
public static class TabletUtility
{
    private const int OpenLocationPriority = 100;
    private const int StartNextDayPriority = 200;

    /// <summary>None in the old meta, which has no journal.</summary>
    public static TabletConfig? Config => Settings.TabletConfig;

    private static ZentorSettings Settings => ZentorSettingsProvider.Instance.Settings;

    private static TabletMetadata Metadata => Settings.GraphMetadata?.TabletMetadata ?? new TabletMetadata();

    private static TabletState Journal => UserDataManager.Instance.Profile.Journal;

    public static TabletDay GetActiveDay() => GetActiveDay(RequireConfig(), Journal);

    /// <summary>The first day that is not completed, or the last one when all are.</summary>
    /// <exception cref="InvalidOperationException">The configuration has no days.</exception>
    public static TabletDay GetActiveDay(TabletConfig config, TabletState state)
    {
        if (config.Days.Count == 0)
            throw new InvalidOperationException("The tablet has no days.");
        // The tablet's button asks once a second while the town is open, so this makes no closure.
        foreach (var day in config.Days)
        {
            if (!(state.PagesState.GetValueOrDefault(day.Id)?.Completed ?? false))
                return day;
        }
        return config.Days[^1];
    }

    /// <summary>How many of the day's interactions are complete in their worlds, out of how many.</summary>
    public static (int Completed, int Total) GetProgressionCounters(TabletDay day)
    {
        if (Metadata.FindDayById(day.Id) is not { } metadata)
            return (0, 0);
        var completed = metadata.Interactions.Count(interaction =>
            WorldsManager.Instance.Get(interaction.WorldId).Objects.GetValueOrDefault(interaction.InteractiveObjectId)
                is { IsCompleted: true }
        );
        return (completed, metadata.Interactions.Count);
    }

    public static bool IsFinished(this (int Completed, int Total) counters) => counters.Completed >= counters.Total;

    public static bool IsLastDay(TabletDay day) => ReferenceEquals(day, Config?.LastDay);

    /// <summary>What the player can do now: interactions, a trip to a story that waits, and the start of the next day.</summary>
    public static List<TabletTask> GetAvailableTasks()
    {
        if (Config is not { Days.Count: > 0 })
            return [];

        var tasks = new List<TabletTask>();
        var waitingWorlds = new List<string>();
        var city = Settings.CityConfig;
        var worlds = WorldsManager.Instance;

        void Collect(StoryGraph? graph, string worldId)
        {
            if (graph is null || !worlds.Exists(worldId))
                return;
            var objects = GetAvailableInteractiveObjects(graph, worlds.Get(worldId), out var waiting);
            tasks.AddRange(objects.Select(id => new TabletTask(id, worldId)));
            if (waiting)
                waitingWorlds.Add(worldId);
        }

        Collect(city.CityGraph, city.WorldId);
        foreach (var building in city.MainFlowBuildings)
        {
            // A building that the town has opened and the player has not entered yet has its first scene waiting, so
            // the journal leads there rather than listing nothing until the player finds the way in alone.
            if (IsOpenedAndNotEntered(city, building))
                waitingWorlds.Add(building.WorldId);
            else
                Collect(building.BuildingGraph, building.WorldId);
        }

        if (tasks.Count == 0 && waitingWorlds.Count > 0)
            tasks.Add(new TabletTask { Type = TabletTaskType.OpenLocation, WorldId = waitingWorlds[0] });

        var day = GetActiveDay();
        var state = Journal.GetDayState(day.Id);
        if (!GetProgressionCounters(day).IsFinished() || state.Completed)
            return tasks;

        tasks.Add(
            new TabletTask
            {
                Type = TabletTaskType.StartNextDay,
                WorldId = Metadata.FindDayById(day.Id)?.CompletionWorldId,
            }
        );
        return tasks;
    }

    /// <summary>
    /// The objects that the world's story has unlocked and does not wait for any more, in the order of unlocking.
    /// </summary>
    /// <param name="hasUnfinishedCutsceneOrDialogue">
    /// Whether a dialogue or a cutscene is next to play, right after a node that is completed.
    /// </param>
    public static List<string> GetAvailableInteractiveObjects(
        StoryGraph graph,
        World world,
        out bool hasUnfinishedCutsceneOrDialogue
    )
    {
        var objects = new List<string>();
        hasUnfinishedCutsceneOrDialogue = false;
        var previousCompleted = false;
        foreach (var node in graph.OrderedNodes)
        {
            var completed = world.GraphState.CompletedNodes.Contains(node.Guid);
            switch (node)
            {
                case StoryUnlockInteractiveObjectNode unlock when completed && !objects.Contains(unlock.ObjectId):
                    objects.Add(unlock.ObjectId);
                    break;
                case StoryWaitForInteractionNode wait when completed:
                    objects.Remove(wait.ObjectId);
                    break;
                case StoryShowDialogue or StoryShowCutsceneNode when !completed && previousCompleted:
                    hasUnfinishedCutsceneOrDialogue = true;
                    break;
            }
            previousCompleted = completed;
        }
        return objects;
    }

    /// <summary>Whether the town's story has opened the building and the building's own story has not begun.</summary>
    private static bool IsOpenedAndNotEntered(CityConfig city, BuildingDefinition building)
    {
        var worlds = WorldsManager.Instance;
        if (building.BuildingGraph is null || city.CityGraph is not { } graph || !worlds.Exists(city.WorldId))
            return false;
        if (worlds.Exists(building.WorldId) && worlds.Get(building.WorldId).GraphState.CompletedNodes.Count > 0)
            return false;
        var played = worlds.Get(city.WorldId).GraphState.CompletedNodes;
        return graph.OrderedNodes.Any(node =>
            node is StoryUnlockBuildingNode { Building.Id: var id } && id == building.Id && played.Contains(node.Guid)
        );
    }

    /// <summary>The coins that the task costs. Only an interaction that the configuration does not know has no price.</summary>
    public static bool TryGetTaskPrice(this TabletTask task, out int price)
    {
        price = 0;
        switch (task.Type)
        {
            case TabletTaskType.OpenLocation or TabletTaskType.StartNextDay:
                return true;
            case TabletTaskType.Interaction:
                var data = InteractivityConfig
                    .Find()
                    ?.FindInteractionData(task.WorldId ?? "", task.InteractiveObjectId ?? "");
                price = data?.Price ?? 0;
                return data is not null;
            default:
                return false;
        }
    }

    /// <summary>Tasks are listed by descending priority.</summary>
    public static int GetTaskPriority(this TabletTaskType type) =>
        type switch
        {
            TabletTaskType.OpenLocation => OpenLocationPriority,
            TabletTaskType.StartNextDay => StartNextDayPriority,
            _ => 0,
        };

    private static TabletConfig RequireConfig() =>
        Config ?? throw new InvalidOperationException("The active settings have no tablet.");
}
