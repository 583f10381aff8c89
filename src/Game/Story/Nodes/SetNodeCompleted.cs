using Quorvel.Logging;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Marks a node of another world's story completed. That world keeps it until it is next saved.</summary>
public sealed class SetNodeCompleted : StoryBaseNode
{
    public required string WorldId { get; init; }

    public required string NodeGuid { get; init; }

    public override string Name => "Set Node Completed";

    protected override bool ProcessStoryNode()
    {
        if (string.IsNullOrWhiteSpace(WorldId) || string.IsNullOrWhiteSpace(NodeGuid))
        {
            ULog.Error("World id or node guid is not set!");
            return false;
        }
        WorldsManager.Instance.Get(WorldId).GraphState.CompletedNodes.Add(NodeGuid);
        return true;
    }
}
