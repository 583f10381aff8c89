namespace Zentor.Story.Graphs;

/// <summary>The world whose graph is being processed, and whether that world's scene is loaded.</summary>
public readonly record struct GraphPlaybackContext(string WorldId, bool SceneAvailable);
