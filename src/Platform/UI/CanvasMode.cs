namespace Quorvel.Platform.UI;

/// <summary>When a canvas is drawn. Either way it is laid out in screen pixels and does not move with a camera.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that the cameras have drawn.</summary>
    Overlay,

    /// <summary>By the camera, sorted among the world's renderers, as for a backdrop behind the board.</summary>
    Scene,
}
