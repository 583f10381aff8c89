using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Where a story begins.</summary>
public sealed class StoryStartNode : StoryBaseNode
{
    public override string Name => "Start";

    public override bool Unlocked => true;
}
