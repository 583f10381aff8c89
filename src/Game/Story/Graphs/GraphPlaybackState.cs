namespace Zentor.Story.Graphs;

/// <summary>What one evaluation completed of the nodes that are not saved.</summary>
public sealed class GraphPlaybackState
{
    public HashSet<string> SilentlyCompleted { get; } = [];
}
