/*
 * Replays what is already registered with the hub and the interactivity controller to the caller's
 * callbacks, then subscribes those callbacks to both sources' events. Either source may be null
 * when the follower is built, and its half is then skipped for good. Dispose ends the
 * subscriptions but does not call the untrack callbacks for what is still registered.
 */
using Zentor.City.Interactions;

namespace Zentor.City.Entities;

/// <summary>
/// Hands on the entities of the old meta and the objects of the new that a scene has, and those that register later,
/// and those that leave, until it is disposed.
/// </summary>
public sealed class InteractiveTargetsFollower : IDisposable
{
    /// <summary>
    /// Kept from construction, so that Dispose unsubscribes from the same instance that was
    /// subscribed to, whatever Instance returns by then.
    /// </summary>
    private readonly EntitiesHub? _hub = EntitiesHub.Instance;
    private readonly InteractivityController? _interactivity = InteractivityController.Instance;
    private readonly Action<InteractiveEntity> _trackEntity;
    private readonly Action<InteractiveEntity> _untrackEntity;
    private readonly Action<InteractiveObject> _trackObject;
    private readonly Action<InteractiveObject> _untrackObject;

    /// <summary>
    /// The track callbacks already run in here, before the caller holds the follower, so whatever
    /// they use must be ready beforehand.
    /// </summary>
    public InteractiveTargetsFollower(
        Action<InteractiveEntity> trackEntity,
        Action<InteractiveEntity> untrackEntity,
        Action<InteractiveObject> trackObject,
        Action<InteractiveObject> untrackObject
    )
    {
        (_trackEntity, _untrackEntity, _trackObject, _untrackObject) = (
            trackEntity,
            untrackEntity,
            trackObject,
            untrackObject
        );
        if (_hub is not null)
        {
            // Walks a copy, so a callback that changes the registrations does not disturb the
            // loop.
            foreach (var entity in _hub.RegisteredEntities.ToList())
                trackEntity(entity);
            _hub.EntityRegistred += _trackEntity;
            _hub.EntityUnregistred += _untrackEntity;
        }
        if (_interactivity is not null)
        {
            foreach (var target in _interactivity.InteractiveObjects.ToList())
                trackObject(target);
            _interactivity.ObjectRegistred += _trackObject;
            _interactivity.ObjectUnregistred += _untrackObject;
        }
    }

    public void Dispose()
    {
        if (_hub is not null)
        {
            _hub.EntityRegistred -= _trackEntity;
            _hub.EntityUnregistred -= _untrackEntity;
        }
        if (_interactivity is not null)
        {
            _interactivity.ObjectRegistred -= _trackObject;
            _interactivity.ObjectUnregistred -= _untrackObject;
        }
    }
}
