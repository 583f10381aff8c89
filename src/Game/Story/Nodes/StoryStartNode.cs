using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Where a story begins: always unlocked, it completes at once and unlocks the rest.</summary>
public sealed class StoryStartNode : StoryBaseNode
{
    public override string Name => "Start";

    public override bool Unlocked => true;
}
