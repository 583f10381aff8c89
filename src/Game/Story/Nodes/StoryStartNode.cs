using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Where a story begins.</summary>
/// <remarks>Dormant: it only marks its place in a graph, since nothing runs graphs yet.</remarks>
public sealed class StoryStartNode : StoryBaseNode
{
    public override string Name => "Start";

    public override bool Unlocked => true;
}
