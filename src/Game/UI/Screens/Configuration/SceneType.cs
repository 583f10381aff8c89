namespace Zentor.UI.Screens.Configuration;

/// <summary>Where a scene comes from.</summary>
public enum SceneType
{
    /// <summary>It is part of the build.</summary>
    Normal,

    /// <summary>It is delivered as an asset.</summary>
    Asset,
}
