using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Cameras;

/// <summary>The camera through which the interface sees the world.</summary>
public static class CameraTracker
{
    private static Camera? _camera;

    /// <summary>The main camera, which is looked for again only once it is gone.</summary>
    public static Camera? ActiveCamera => _camera = _camera.OrNull() ?? Camera.Main;
}
