/*
 * Runs GraphPlayer.Complete on another world's graph and state, in one call. The node completes
 * once that run has returned, even if the other story got no further; an empty world id or a
 * missing graph logs an error and leaves the node uncompleted.
 */
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Moves another world's story on as far as it can go without its scene.</summary>
public sealed class EvaluateGraph : StoryBaseNode
{
    public required string WorldId { get; init; }

    public StoryGraph? Graph { get; init; }

    public override string Name => "Evaluate Graph";

    protected override bool ProcessStoryNode()
    {
        if (string.IsNullOrEmpty(WorldId))
        {
            Log.Error("Invalid world id!");
            return false;
        }
        if (Graph is null)
        {
            Log.Error("Graph is not set!");
            return false;
        }
        var world = WorldsManager.Instance.Get(WorldId);
        GraphPlayer.Complete(Graph, world.GraphState, new GraphPlaybackContext(WorldId, SceneAvailable: false));
        return true;
    }
}
