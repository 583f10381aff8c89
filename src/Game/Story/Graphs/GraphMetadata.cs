using Quorvel.Platform.Assets;
using Zentor.UI.Tablet;

namespace Zentor.Story.Graphs;

/// <summary>What is worked out from the story graphs ahead of time, for those who read the story without playing it.</summary>
/// <remarks>Dormant: nothing generates it yet, and it holds no days.</remarks>
public sealed class GraphMetadata : Asset
{
    public TabletMetadata TabletMetadata { get; init; } = new();
}
