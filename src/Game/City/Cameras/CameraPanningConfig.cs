using Quorvel.Platform.Scenes;

namespace Zentor.City.Cameras;

/// <summary>Tunes how a camera looks at its object.</summary>
public sealed class CameraPanningConfig : Component
{
    public bool UseCustomZoom { get; set; }

    /// <summary>From 0, fully out, to 1.</summary>
    public float CustomZoom { get; set; }

    /// <summary>Looked at in place of the object itself.</summary>
    public SceneObject? TargetPoint { get; set; }
}
