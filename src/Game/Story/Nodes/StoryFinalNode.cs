using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Where a story ends. A building is restored once this node of its graph is completed.</summary>
/// <remarks>Dormant: it only marks its place in a graph, since nothing runs graphs yet.</remarks>
public sealed class StoryFinalNode : StoryBaseNode
{
    public override string Name => "Final";
}
