/*
 * Fetches the world that the building names, not the active one, and polls the building against it
 * until it counts as completed.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.City.Map;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Waits until a building has been restored, as its own world tells.</summary>
public sealed class StoryWaitForBuildingCompleted : StoryBaseNode
{
    public required BuildingDefinition Building { get; init; }

    public override string Name => "Wait For Building Completed";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        // Fetched once: the wait keeps asking this same world object.
        var world = WorldsManager.Instance.Get(Building.WorldId);
        yield return Wait.Until(() => Building.IsCompleted(world));
    }
}
