namespace Quorvel.Platform.Scenes;

/// <summary>What a scene that is loaded does to those already there.</summary>
public enum LoadMode
{
    /// <summary>It replaces them and becomes the active scene.</summary>
    Single,

    /// <summary>It joins them.</summary>
    Additive,
}
