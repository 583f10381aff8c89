using Quorvel.Platform.Scenes;

namespace Zentor.UI.Flying;

/// <summary>On the target of a flight: reacts to the arrival, and may keep the flight from ending.</summary>
public interface IFlyingObjectTargetHandler
{
    bool IsFlyingObjectTargetRoutineDone => true;

    void OnFlyingObjectFlewUp(SceneObject flyingObject) { }

    /// <summary>Called after the flying object's own animation of its arrival.</summary>
    void OnFlyingObjectFinishedFlying(SceneObject flyingObject) { }
}
