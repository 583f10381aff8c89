using Quorvel.Platform.Scenes;

namespace Zentor.City.Entities;

/// <summary>The registry of a building's enabled entities.</summary>
/// <remarks>Dormant: no scene has entities yet, so nothing registers.</remarks>
public sealed class EntitiesHub : Component
{
    private readonly OrderedDictionary<string, InteractiveEntity> _entities = [];

    public event Action<InteractiveEntity>? EntityRegistred;

    public event Action<InteractiveEntity>? EntityUnregistred;

    public IEnumerable<InteractiveEntity> RegisteredEntities => _entities.Values;

    public void RegisterEntity(InteractiveEntity entity)
    {
        if (_entities.TryAdd(entity.Id, entity))
            EntityRegistred?.Invoke(entity);
    }

    public void UnregisterEntity(InteractiveEntity entity)
    {
        if (_entities.Remove(entity.Id))
            EntityUnregistred?.Invoke(entity);
    }
}
