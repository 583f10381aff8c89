namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>How the scene of a location or a transition is found.</summary>
public enum SceneType
{
    /// <summary>Built into the game, and loaded by its name.</summary>
    Default,

    /// <summary>Loaded by a content key: it may need a download, and it can be loaded now and activated later.</summary>
    Asset,
}
