/*
 * Ties an open scene to its location and to the handles of the nested locations opened under it.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>An open location.</summary>
public sealed class LocationHandle(Location location, Scene scene, SceneLoad? sceneHandle = null)
    : OpenScene(scene, sceneHandle)
{
    public Location Location => location;

    public List<LocationHandle> NestedHandles { get; } = [];
}
