namespace Zentor.Story.Graphs;

/// <summary>Why a node is being processed away from its scene.</summary>
public enum ProcessMode
{
    Playback,
    Evaluate,
    Rewind,
}
