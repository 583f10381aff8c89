/*
 * Supplies the condition and the settings check for the base class's wait: the node's guid must be
 * among the world's completed ones.
 */
using Zentor.PlayerData.Worlds;

namespace Zentor.Story.Nodes;

/// <summary>Waits until a node of another world's story is completed.</summary>
public sealed class WaitForNodeCompleted : WorldWaitNode
{
    public required string NodeGuid { get; init; }

    public override string Name => "Wait For Story Node Completed";

    protected override bool IsMet(World world) => world.GraphState.CompletedNodes.Contains(NodeGuid);

    /// <summary>
    /// Null means both settings are present; otherwise only the capitals of the message depend on
    /// the caller.
    /// </summary>
    protected override string? FindSettingsError(bool isRoutine) =>
        !string.IsNullOrEmpty(WorldId) && !string.IsNullOrEmpty(NodeGuid) ? null
        : isRoutine ? "World Id or Node Guid is not set!"
        : "World id or node guid is not set!";
}
