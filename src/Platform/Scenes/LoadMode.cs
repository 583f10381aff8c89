namespace Quorvel.Platform.Scenes;

/// <summary>What a scene that is loaded does to those already there.</summary>
public enum LoadMode
{
    /// <summary>It replaces them and becomes the active scene.</summary>
    Single,

    /// <summary>It joins them.</summary>
    Additive,

    /// <summary>Beside the loaded scenes, as the active one: what its objects create as they wake belongs to it.</summary>
    AdditiveActive,
}
