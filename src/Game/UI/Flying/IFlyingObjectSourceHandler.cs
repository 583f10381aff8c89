using Quorvel.Platform.Scenes;

namespace Zentor.UI.Flying;

/// <summary>On the origin of a flight: reacts to the take-off.</summary>
public interface IFlyingObjectSourceHandler
{
    void OnFlyStarted(SceneObject flyingObject);
}
