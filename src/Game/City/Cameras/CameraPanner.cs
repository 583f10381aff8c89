/*
 * Polls two sources each update, the tracked entities and the active processor of the
 * InteractivityController, and starts a camera pan when one of them is at work. The camera's own
 * IsPanning flag is the shared state: it keeps a running pan from being started again, and shows
 * when there is one to reset.
 */
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;

namespace Zentor.City.Cameras;

/// <summary>Brings the camera in on whatever is being restored in a building, and back out afterwards.</summary>
public sealed class CameraPanner : Component
{
    private const float FittedZoomShare = 0.5f;

    /// <summary>
    /// Keeps the order of registration, so when several entities are applying at once, the earliest
    /// one is followed.
    /// </summary>
    private readonly OrderedDictionary<string, InteractiveEntity> _entities = [];

    public WorldCameraController? WorldCamera { get; set; }

    public EntitiesHub? EntitiesHub { get; set; }

    public void MoveTo(InteractiveEntity entity) =>
        WorldCamera?.MoveTo(entity.PointOfInterestPosition, ZoomFor(entity));

    protected override void OnCreate()
    {
        if (EntitiesHub is null)
            return;
        // Entities registered before this component existed raise no event for it, so they are
        // picked up here first.
        foreach (var entity in EntitiesHub.RegisteredEntities.Where(entity => entity.IsAlive()))
            Track(entity);
        EntitiesHub.EntityRegistred += Track;
        EntitiesHub.EntityUnregistred += Forget;
    }

    protected override void OnDestroy()
    {
        EntitiesHub?.EntityRegistred -= Track;
        EntitiesHub?.EntityUnregistred -= Forget;
    }

    protected override void OnUpdate()
    {
        if (WorldCamera is not { } camera)
            return;
        // A building may hold both kinds; what its objects say wins.
        var isApplying = FollowEntity(camera);
        if (InteractivityController.Instance is { } interactivity)
            isApplying = FollowObject(camera, interactivity.ActiveProcessor);
        // ResetPan clears IsPanning, so the way back is begun once and not in every update.
        if (!isApplying && camera.IsPanning)
            camera.ResetPan();
    }

    /// <summary>
    /// Add throws on an id that is already tracked, so ids must be unique among registered
    /// entities.
    /// </summary>
    private void Track(InteractiveEntity entity) => _entities.Add(entity.Id, entity);

    private void Forget(InteractiveEntity entity) => _entities.Remove(entity.Id);

    private bool FollowEntity(WorldCameraController camera)
    {
        foreach (var entity in _entities.Values)
        {
            if (!entity.IsApplyingInteraction || entity.DoNotZoomInWhenApplying)
                continue;
            if (!camera.IsPanning)
                camera.PanAndZoomAt(entity.PointOfInterestPosition, ZoomFor(entity));
            return true;
        }
        return false;
    }

    private bool FollowObject(WorldCameraController camera, InteractionProcessor? processor)
    {
        // From the Animating state on, the object no longer holds the camera, which may then pan
        // back out.
        if (processor is not { State: < InteractionProcessorState.Animating, InteractiveObject: var target })
            return false;
        if (!camera.IsPanning && target.Get<PolygonShape>() is { } shape)
        {
            var config = target.Get<CameraPanningConfig>();
            var zoom = config is { UseCustomZoom: true } ? config.CustomZoom : FittedZoom(shape.Bounds);
            camera.PanAndZoomAt((config?.TargetPoint ?? target.Object).Position, zoom);
        }
        // An object without a polygon shape starts no pan, but still keeps a running one from
        // being reset.
        return true;
    }

    private float ZoomFor(InteractiveEntity entity) =>
        entity.UseCustomZoomInValue
            ? entity.CustomZoomInValue
            : FittedZoom(new Box(entity.BoundsCenter, entity.BoundsSize));

    /// <summary>
    /// Measured through the camera's present view, so the result depends on where it stands: a box
    /// taking 0.4 of the screen's width gives 0.6, halved to 0.3. Callers make sure that
    /// WorldCamera is set.
    /// </summary>
    private float FittedZoom(Box bounds) => WorldCamera!.EngineCamera.ZoomToShow(bounds) * FittedZoomShare;
}
