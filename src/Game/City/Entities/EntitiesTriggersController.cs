/*
 * Listens to the entities and objects of a scene through a follower, reports their interactions to
 * analytics and raises events for interaction, completion and unlocking. Tracking a target first
 * notes what the save already says of it, so that old progress is not announced as new. Both kinds
 * of target then meet in Handle, which raises the events in a fixed order: interacted, completed,
 * then unlocked for each dependent. The two id sets hold what is already done or open.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Analytics;

namespace Zentor.City.Entities;

/// <param name="id">The entity's or object's id.</param>
/// <param name="entity">Its entry in the building's flow, if it has one.</param>
public delegate void EntityEventHandler(string id, BuildingEntity? entity);

/// <param name="currentStage">The number of the entity's stages done after the interaction.</param>
public delegate void InteractiveEntityEventHandler(string id, BuildingEntity? buildingEntity, int currentStage);

/// <summary>Turns every interaction applied in a scene into what the building's sequence listens for.</summary>
public sealed class EntitiesTriggersController : Component
{
    public const string UnknownLocation = "unknown_location";
    public const string UnknownDay = "unknown_day";

    private readonly HashSet<string> _completedEntities = [];
    /// <summary>
    /// Ids already known to be open, from the save or from an earlier event; Handle skips them when
    /// a dependency is completed.
    /// </summary>
    private readonly HashSet<string> _unlockedEntities = [];
    private InteractiveTargetsFollower? _follower;

    public event EntityEventHandler? EntityUnlocked;

    public event EntityEventHandler? EntityCompleted;

    public event InteractiveEntityEventHandler? EntityInteracted;

    public BuildingController? BuildingController { get; set; }

    public CityController? CityController { get; set; }

    // After the hub and the entities, whose states it reads as it starts.
    protected override int ExecutionOrder => -40;

    private BuildingDefinition? Building => BuildingController?.Building;

    /// <summary>
    /// Asks about the building's own world, not the active one. Without a building or a flow the
    /// answer is false.
    /// </summary>
    public bool IsEntityCompleted(string id) =>
        Building?.EntitiesFlow is { } flow && flow.IsEntityCompleted(WorldsManager.Instance.Get(Building.WorldId), id);

    public bool IsEntityUnlocked(string id) =>
        Building?.EntitiesFlow is { } flow && flow.IsEntityUnlocked(WorldsManager.Instance.Get(Building.WorldId), id);

    public World? GetWorld() => WorldsManager.World;

    public string? GetWorldId() => WorldsManager.Instance.ActiveWorldID;

    /// <summary>
    /// Takes the building's id, else the city's world id, else a fixed name, so analytics gets a
    /// value in each case.
    /// </summary>
    public string GetLocationId() =>
        Building?.Id ?? (CityController is { } city ? city.Config.WorldId : UnknownLocation);

    protected override void OnCreate() => _follower = new InteractiveTargetsFollower(Track, Untrack, Track, Untrack);

    protected override void OnDestroy() => _follower?.Dispose();

    private void Track(InteractiveEntity entity)
    {
        // Noted before subscribing, so that an entity finished in the save does not raise
        // EntityCompleted at its next edit.
        NoteSavedState(entity.Id);
        entity.InteractionMade += OnInteractionMade;
    }

    private void Untrack(InteractiveEntity entity) => entity.InteractionMade -= OnInteractionMade;

    private void Track(InteractiveObject target)
    {
        NoteSavedState(target.ID);
        target.ContentChanged += OnContentChanged;
    }

    private void Untrack(InteractiveObject target) => target.ContentChanged -= OnContentChanged;

    private void NoteSavedState(string id)
    {
        if (IsEntityCompleted(id))
            _completedEntities.Add(id);
        if (IsEntityUnlocked(id))
            _unlockedEntities.Add(id);
    }

    private void OnInteractionMade(InteractiveEntity entity, int index, int variant, bool edit)
    {
        var totalStages = entity.FlowInteractions.Length;
        var locationId = GetLocationId();
        if (edit)
            ZentorAnalytics.EditInteractionMade(locationId, entity.Id, index, variant, totalStages);
        else
            ZentorAnalytics.InteractionMade(locationId, entity.Id, index, variant, totalStages);
        // The entity raises its event after advancing its stage, so the first purchase arrives
        // with index 0 and a current stage of 1.
        Handle(entity.Id, entity.EntityState?.CurrentStage ?? 0, totalStages);
    }

    private void OnContentChanged(InteractiveObject target, int variant, bool edit)
    {
        var pageId = FindDayId(target.ID) ?? UnknownDay;
        if (edit)
            ZentorAnalytics.NewMeta_EditInteractionMade(pageId, GetLocationId(), target.ID, variant);
        else
            ZentorAnalytics.NewMeta_InteractionMade(pageId, GetLocationId(), target.ID, variant);
        // An object has no stages here, so its first change counts as stage 1 of 1 and completes
        // it. Later changes raise EntityInteracted alone.
        Handle(target.ID, stage: 1, totalStages: 1);
    }

    private string? FindDayId(string id) =>
        GetWorldId() is { } worldId
            ? ZentorSettingsProvider.Instance.Settings.GraphMetadata?.TabletMetadata?.FindDay(id, worldId)?.DayId
            : null;

    private void Handle(string id, int stage, int totalStages)
    {
        var entry = Building?.EntitiesFlow?.FindEntity(id);
        EntityInteracted?.Invoke(id, entry, stage);
        // With three stages, stage 2 stops here and stage 3 goes on. An edit made afterwards also
        // has stage 3, but the id is already in the set, so it stops too.
        if (stage != totalStages || !_completedEntities.Add(id))
            return;
        EntityCompleted?.Invoke(id, entry);

        if (Building?.EntitiesFlow is not { } flow)
            return;
        var world = WorldsManager.World;
        // The dependents are gathered into a list before any unlock listener runs.
        foreach (var dependent in flow.FindEntitiesWithDependencyOf(id).ToList())
        {
            // A dependent that still waits for another entity fails this test, and is tested again
            // when that one is completed.
            if (!_unlockedEntities.Contains(dependent.Id) && flow.IsEntityUnlocked(world, dependent.Id))
            {
                _unlockedEntities.Add(dependent.Id);
                EntityUnlocked?.Invoke(dependent.Id, dependent);
            }
        }
    }
}
