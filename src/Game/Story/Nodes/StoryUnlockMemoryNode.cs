using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Once gave the player a memory; it now only completes, so that older stories still run.</summary>
public sealed class StoryUnlockMemoryNode : StoryBaseNode
{
    public override string Name => "(Obsolete) Unlock Memory";
}
