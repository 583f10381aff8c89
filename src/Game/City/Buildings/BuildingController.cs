/*
 * Runs a building's scene from creation to teardown. OnCreate makes the building's world active
 * and notes whether the building is already complete; OnStart then listens to the entity triggers,
 * so that a completion during the visit reaches analytics once. A HUD scope is held while the
 * component is enabled, and OnUpdate revives it when it is found inactive. The debug menu's
 * completion and reset actions change the world's state and then reload the scene.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Analytics;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;

namespace Zentor.City.Buildings;

/// <summary>
/// Binds a building's scene to its building: makes the building's world the active one, keeps the building's HUD,
/// notices the building's completion and goes back to the town when asked.
/// </summary>
public sealed class BuildingController : Component, IBuildingScreen, IDebugMenuOptionProvider
{
    private const int ProgressGroupPriority = 1000;
    private const int UtilsGroupPriority = 0;

    private static readonly string[] SetNames = ["1st", "2nd", "3rd", "rnd"];

    private HUDScope? _hudScope;
    /// <summary>
    /// Starts from the state found in OnCreate, so a building entered already complete is not
    /// reported again by OnEntityCompleted.
    /// </summary>
    private bool _isCompleted;

    /// <summary>
    /// Must be set before OnCreate, which reads its id and world id at once.
    /// </summary>
    public BuildingDefinition Building { get; set; } = null!;

    /// <summary>
    /// OnStart subscribes through this and OnDestroy unsubscribes through it, so it must be set by
    /// OnStart and stay the same object until the end.
    /// </summary>
    public EntitiesTriggersController? EntitiesTriggers { get; set; }

    public string BuildingId => Building.Id;

    public string? Match3Background => Building.Match3Background;

    // Before anything that reads the active world as it wakes.
    protected override int ExecutionOrder => -100;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public (int Completed, int Tracked) CalculateEntities(World world) => Building.CalculateEntities(world);

    public bool IsCompleted() => Building.IsCompleted(UserDataManager.Instance.GetWorld(Building.WorldId));

    /// <summary>Loads the town of the active settings behind the default transition.</summary>
    public void ReturnBackToCity() =>
        _ = Navigator.Instance.LoadLocationAsync(
            ZentorSettingsProvider.Instance.Settings.CityConfig.CityLocation,
            Transition.DefaultName
        );

    public void ReloadBuildingScreen()
    {
        if (Building.Location is { } location)
            _ = Navigator.Instance.LoadLocationAsync(location, Transition.DefaultName);
    }

    /// <summary>
    /// Can be called repeatedly: it builds a scope when there is none, reactivates one that has
    /// lapsed and leaves an active one alone.
    /// </summary>
    public void EnableHudScope()
    {
        if (_hudScope is null)
        {
            _hudScope = new HUDScope(
                show: HUDElementType.BackToCityButton | HUDElementType.EditModeButton,
                hide: HUDElementType.Happymeter,
                immediately: true
            );
        }
        else if (!_hudScope.IsScopeActive)
        {
            _hudScope.TryActivate();
        }
    }

    public void DisableHudScope()
    {
        _hudScope?.Dispose();
        _hudScope = null;
    }

    public void ResetLocation()
    {
        // The world is dropped and loaded again before the scene is, so that the new scene does
        // not start from the old progress.
        UserDataManager.Instance.RemoveWorld(Building.WorldId);
        UserDataManager.Instance.LoadWorld(Building.WorldId);
        ReloadBuildingScreen();
    }

    /// <param name="set">The variant to take wherever there is a choice; a negative one draws one at random each time.</param>
    public void CompleteLocation(int set, bool completeFinalEntity)
    {
        if (Building.EntitiesFlow is not { } flow)
            return;
        var world = UserDataManager.Instance.GetWorld(Building.WorldId);
        // An entry is final when no entry depends on it: with B depending on A and C on B, C alone
        // is final. Two separate chains give two finals, and both are skipped unless
        // completeFinalEntity is set.
        var finals = flow.Entities.Where(entry => !flow.Entities.Any(other => other.Dependencies.Contains(entry.Id)));
        var finalIds = finals.Select(entry => entry.Id).ToHashSet();
        foreach (var (id, entities) in EntityMap())
        {
            if (flow.FindEntity(id) is null || (finalIds.Contains(id) && !completeFinalEntity))
                continue;
            var state = world.Entities.GetValueOrDefault(id) ?? new InteractiveEntityState();
            // Entities that share an id write into one state, so the last of them settles its
            // stage counts.
            foreach (var entity in entities)
                Finish(state, entity, set < 0 ? Chance.Range(0, 3) : set);
            world.Entities[id] = state;
        }
        world.HaveLastCameraPosition = false;
        UserDataManager.Instance.SaveWorld(Building.WorldId);
        ReloadBuildingScreen();
    }

    public void HandleDebugMenu(MenuModel menu)
    {
        var progress = menu.GetBuildingGroup("Building Progress", ProgressGroupPriority);
        foreach (var exceptLast in new[] { false, true })
        {
            for (var index = 0; index < SetNames.Length; index++)
            {
                // Index 3, the random entry, becomes -1. The value goes into a local of the loop
                // body because the action runs later, when a captured index would have reached 4.
                var set = index == SetNames.Length - 1 ? -1 : index;
                var name = $"Complete with {SetNames[index]} set" + (exceptLast ? " (except last)" : "");
                progress.AddAction(name, () => CompleteLocation(set, completeFinalEntity: !exceptLast));
            }
        }
        progress.AddAction("Reset Location", ResetLocation);
        menu.GetBuildingGroup("Building Utils", UtilsGroupPriority).AddAction("Unlock edit mode", UnlockEditMode);
    }

    protected override void OnCreate()
    {
        Profile.LastOpenedBuilding = Building.Id;
        ProfileManager.Instance.Save();
        WorldsManager.Instance.SetActive(Building.WorldId);
        _isCompleted = IsCompleted();
        WorldsManager.Instance.WorldReplaced += OnWorldReplaced;
    }

    protected override void OnStart()
    {
        if (EntitiesTriggers is not null)
            EntitiesTriggers.EntityCompleted += OnEntityCompleted;

        // The bar reads the building's share from the moment its screen opens, not only after a stage.
        Stage.Find<LocationProgressBar>()?.TrySetCurrentProgress(immediately: true);
    }

    protected override void OnEnable() => EnableHudScope();

    protected override void OnUpdate()
    {
        // A null scope does not match this pattern, so a HUD given up through DisableHudScope
        // stays off until EnableHudScope is called.
        if (_hudScope is { IsScopeActive: false })
            EnableHudScope();
    }

    protected override void OnDisable()
    {
        // The flag is shared runtime state; left on, it would make a later building's sequence
        // skip its stage dialogues.
        StateManager.Runtime.BuildingEditMode = false;
        DisableHudScope();
    }

    protected override void OnDestroy()
    {
        // The worlds manager is shared, so a handler left attached would keep this component
        // reachable and could still send the player to the town after its scene had gone.
        WorldsManager.Instance.WorldReplaced -= OnWorldReplaced;
        if (EntitiesTriggers is not null)
            EntitiesTriggers.EntityCompleted -= OnEntityCompleted;
    }

    private static void UnlockEditMode()
    {
        Profile.EditModeUnlocked = true;
        ProfileManager.Instance.Save();
        Stage.Find<EditModeButtonController>()?.RefreshElement();
    }

    private void OnEntityCompleted(string id, BuildingEntity? entry)
    {
        // The assignment inside the condition checks completion anew at each event until it first
        // holds. If the third entity completes the building, the first two events return here, the
        // third is reported and a later one stops at the flag.
        if (_isCompleted || !(_isCompleted = IsCompleted()))
            return;
        ZentorAnalytics.LocationCompleted(Building.Id, Profile.LevelCounter);
    }

    private void OnWorldReplaced(string id, World previous, World next)
    {
        if (id == Building.WorldId)
            ReturnBackToCity();
    }

    /// <summary>
    /// Groups entities by id for CompleteLocation. A nested entity can be listed more than once, by
    /// the stage search and by EntitiesInside; Finish then just writes the same values again.
    /// </summary>
    private Dictionary<string, List<InteractiveEntity>> EntityMap()
    {
        var map = new Dictionary<string, List<InteractiveEntity>>();
        foreach (var entity in Stage.FindAll<InteractiveEntity>())
        {
            foreach (var listed in new[] { entity }.Concat(EntitiesInside(entity.Object)))
            {
                if (!map.TryGetValue(listed.Id, out var list))
                    map[listed.Id] = list = [];
                list.Add(listed);
            }
        }
        return map;
    }

    /// <summary>
    /// Yields the entities in the content templates of the node's own swap interactions, which are
    /// reached through the interaction and not the child list, then those below its children,
    /// descending into each of the latter in turn.
    /// </summary>
    private static IEnumerable<InteractiveEntity> EntitiesInside(SceneObject node)
    {
        if (node.Get<InteractiveEntity>() is { } entity)
        {
            foreach (var interaction in entity.FlowInteractions)
            {
                if (interaction is SwapContent { Content.Content: { } template })
                {
                    foreach (var inner in template.GetAllInChildren<InteractiveEntity>(includeInactive: true))
                        yield return inner;
                }
            }
        }
        foreach (var child in node.Children)
        {
            foreach (var inner in child.GetAllInChildren<InteractiveEntity>(includeInactive: true))
            {
                yield return inner;
                foreach (var deeper in EntitiesInside(inner.Object).Where(found => found != inner))
                    yield return deeper;
            }
        }
    }

    private static void Finish(InteractiveEntityState state, InteractiveEntity entity, int set)
    {
        // Puts the entity past its last stage: three interactions give stage 3 of 3.
        state.CurrentStage = state.TotalStages = entity.FlowInteractions.Length;
        foreach (var interaction in entity.FlowInteractions.OfType<SwapContent>())
        {
            // A single content is the only variant there is.
            const int variants = 1;
            // With one variant the upper bound is 0, so a set of 2 becomes 0 and the index stays
            // inside the array.
            var chosen = Math.Clamp(set, 0, variants - 1);
            var record = state.InteractionsStates.GetValueOrDefault(interaction.ID) ?? new InteractionState();
            // Flags of the right length are kept; an array of another length is replaced, which
            // drops the choices recorded in it.
            if (record.BoughtVariants.Length != variants)
                record.BoughtVariants = new bool[variants];
            (record.ActiveVariant, record.BoughtVariants[chosen]) = (chosen, true);
            state.InteractionsStates[interaction.ID] = record;
        }
    }
}
