using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>
/// Where a story ends. A building is restored once this node of its graph is completed; the first time, it takes the
/// player back to the town.
/// </summary>
public sealed class StoryFinalNode : StoryBaseNode
{
    public override string Name => "Final";

    protected override bool ProcessStoryNode()
    {
        var world = WorldsManager.Instance.ActiveWorld;
        if (world is null or { FinalSequencePlayed: true })
            return true;
        // Played with no scene at all, as when another world's story is moved on before any scene is up, there is no
        // building to leave.
        if (Runtime.IsRunning && Stage.Find<BuildingController>() is { } building)
        {
            world.FinalSequencePlayed = true;
            // Recorded as done in the same write: a world saved as played with its end still open would keep the town
            // from ever celebrating the building after a restart, and so from opening the next one.
            if (SaveNode)
                world.GraphState.CompletedNodes.Add(Guid);
            WorldsManager.Instance.SaveActive();
            building.ReturnBackToCity();
        }
        return true;
    }
}
