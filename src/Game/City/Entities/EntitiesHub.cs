using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.City.Map;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Entities;

/// <summary>The registry of a building's enabled entities, which says whether one may be interacted with now.</summary>
public sealed class EntitiesHub : Component, IDebugMenuOptionProvider
{
    private readonly OrderedDictionary<string, InteractiveEntity> _entities = [];
    private readonly Dictionary<int, Func<string, bool>> _filters = [];
    private bool _everythingIsUnlocked;

    /// <summary>The live hub; one whose object has been destroyed counts as none.</summary>
    public static EntitiesHub? Instance => Live.Hub.OrNull();

    public event Action<InteractiveEntity>? EntityRegistred;

    public event Action<InteractiveEntity>? EntityUnregistred;

    /// <summary>Whose dependency rules lock entities; without one, none is locked.</summary>
    public BuildingDefinition? Building { get; set; }

    public IEnumerable<InteractiveEntity> RegisteredEntities => _entities.Values;

    // Before the entities, which register as they are enabled.
    protected override int ExecutionOrder => -80;

    private static Slot Live => Runtime.Current.Module<Slot>();

    /// <summary>A second entity under an id already registered is ignored.</summary>
    public void RegisterEntity(InteractiveEntity entity)
    {
        if (_entities.TryAdd(entity.Id, entity))
            EntityRegistred?.Invoke(entity);
    }

    public void UnregisterEntity(InteractiveEntity entity)
    {
        if (_entities.TryGetValue(entity.Id, out var registered) && registered == entity)
        {
            _entities.Remove(entity.Id);
            EntityUnregistred?.Invoke(entity);
        }
    }

    /// <returns>The handle by which the filter is removed.</returns>
    public int AddInteractiveFilter(Func<string, bool> predicate)
    {
        int handle;
        do handle = Toolbox.Rand();
        while (_filters.ContainsKey(handle));
        _filters[handle] = predicate;
        return handle;
    }

    public void RemoveInteractiveFilter(int handle) => _filters.Remove(handle);

    /// <summary>An id that is not registered is interactive, for the hub has nothing to say about it.</summary>
    public bool IsInteractive(string id)
    {
        if (!_entities.TryGetValue(id, out var entity))
            return true;
        if (WorldsManager.World is not { } world)
            return false;
        if (Building?.EntitiesFlow is { } flow && !_everythingIsUnlocked && !flow.IsEntityUnlocked(world, id))
            return false;

        // Outside the edit mode only unfinished entities take taps, and in it only finished ones.
        if (StateManager.Runtime.BuildingEditMode != entity.IsCompleted())
            return false;
        foreach (var admits in _filters.Values)
        {
            if (!admits(id))
                return false;
        }
        return entity.IsInteractive();
    }

    public void HandleDebugMenu(MenuModel menu) =>
        menu.GetBuildingGroup("Utils", -1000)
            .AddAction(
                _everythingIsUnlocked ? "Disable All Interactions Unlocked" : "Unlock All Interactions",
                () => _everythingIsUnlocked = !_everythingIsUnlocked
            );

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }
        Live.Hub = this;
    }

    private sealed class Slot
    {
        public EntitiesHub? Hub { get; set; }
    }
}
