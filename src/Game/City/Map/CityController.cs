using System.Diagnostics.CodeAnalysis;
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Nodes;

namespace Zentor.City.Map;

/// <summary>Runs the city scene: knows which building is the current one, and which the player may enter.</summary>
public sealed class CityController : Component, IDebugMenuOptionProvider
{
    private const int NavigationGroupPriority = 1000;

    private static readonly WorldGetter SavedWorlds = id => WorldsManager.Instance.Get(id);

    private readonly List<Func<BuildingDefinition, bool>> _enterFilters = [];
    private readonly HashSet<string> _unlockedByStory = [];

    public event Action<BuildingDefinition>? OpeningBuilding;

    public event Action<BuildingDefinition>? BuildingTapped;

    public event Action<string>? BuildingUnlocked;

    public CityConfig Config { get; set; } = null!;

    public CityBuildingOpener? BuildingOpener { get; set; }

    /// <summary>The player had reached the end of the content, and the chain has grown since.</summary>
    public bool EndContentBuildingChanged { get; set; }

    // Whatever else wakes with the scene counts on the active world and the current building.
    protected override int ExecutionOrder => -100;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public bool IsBuildingUnlocked(BuildingDefinition building) =>
        StaticPreferences.IsNewMeta
            ? _unlockedByStory.Contains(building.Id)
            : Config.IsBuildingUnlocked(building, SavedWorlds);

    public bool IsBuildingCompleted(BuildingDefinition building) => building.IsCompleted(building.SavedWorld);

    public bool IsBuildingCompleted(int index) => IsBuildingCompleted(Config.MainFlowBuildings[index]);

    public bool IsBuildingCompleted(string id) =>
        Config.FindBuildingObject(id) is { } building && IsBuildingCompleted(building);

    /// <summary>
    /// Whether the building before this one in the chain, and any that it requires, are restored, in either meta: the
    /// story may not have opened it yet, and it may have nothing inside to restore.
    /// </summary>
    public bool HasTurnCome(BuildingDefinition building) => Config.IsBuildingUnlocked(building, SavedWorlds);

    public BuildingDefinition? FindLastCompletedBuilding() =>
        Config.FindCompletedBuildingsOrdered(SavedWorlds).LastOrDefault();

    public bool IsAtEndContent() => Config.IsAtEndContent(SavedWorlds);

    public void SetBuildingUnlocked(string id)
    {
        _unlockedByStory.Add(id);
        BuildingUnlocked?.Invoke(id);
    }

    public void FireBuildingTapped(BuildingDefinition building) => BuildingTapped?.Invoke(building);

    public void AddEnterBuildingFilter(Func<BuildingDefinition, bool>? filter)
    {
        if (filter is not null)
            _enterFilters.Add(filter);
    }

    public void RemoveEnterBuildingFilter(Func<BuildingDefinition, bool>? filter)
    {
        if (filter is not null)
            _enterFilters.Remove(filter);
    }

    public bool CanEnterBuilding(string id) => CanEnterBuilding(Config.FindBuildingObject(id));

    public bool CanEnterBuilding([NotNullWhen(true)] BuildingDefinition? building) =>
        building is not null
        && _enterFilters.TrueForAll(admits => admits(building))
        && IsBuildingUnlocked(building)
        && building.HasInsides;

    public bool TryEnterBuilding(string id) => TryEnterBuilding(Config.FindBuildingObject(id));

    public bool TryEnterBuildingWithWorldId(string worldId) =>
        TryEnterBuilding(Config.FindBuildingObjectByWorld(worldId));

    public bool TryEnterBuilding(BuildingDefinition? building)
    {
        if (!CanEnterBuilding(building))
            return false;
        BuildingOpener?.HandleOpenRequest(building);
        OpeningBuilding?.Invoke(building);
        if (BuildingOpener is null)
            building.Location!.Open();
        return true;
    }

    public void ReloadCityScreen() => Config.CityLocation.Open();

    public BuildingDefinition? GetCurrentProgressBuilding()
    {
        EnsureCurrentProgressBuilding(save: true);
        return Config.FindBuildingObject(Profile.CurrentProgressBuilding);
    }

    /// <summary>Moves the profile's current building along the chain, past those that are completed.</summary>
    public void EnsureCurrentProgressBuilding(bool save)
    {
        var stored = Profile.CurrentProgressBuilding;
        var known = Config.FindBuildingObject(stored);
        var isNewProfile = string.IsNullOrEmpty(stored);
        var current = known ?? Config.MainFlowBuildings[0];
        while (!isNewProfile && IsBuildingCompleted(current) && Config.TryGetNextBuilding(current.Id, out var next))
        {
            EndContentBuildingChanged |= known is not null && current.Id == Profile.LastAvailableBuilding;
            current = next;
        }

        Profile.CurrentProgressBuilding = current.Id;
        if (save && current.Id != stored && (isNewProfile || known is not null))
            ProfileManager.Instance.Save();
        Profile.LastAvailableBuilding = Config.GetEndContentBuilding().Id;
    }

    public void HandleDebugMenu(MenuModel menu)
    {
        var group = menu.GetCityGroup("Navigation", NavigationGroupPriority);
        foreach (var building in Config.GetAllBuildings())
        {
            var remark = building.HasInsides ? "" : "(no screen) ";
            group.AddAction($"{remark}Open \"{building.Id}\"", () => building.Location?.Open());
        }
    }

    protected override void OnCreate()
    {
        EnsureCurrentProgressBuilding(save: false);
        WorldsManager.Instance.SetActive(Config.WorldId);
        Profile.LastOpenedBuilding = null;
        GiveNotesPassed();
        ProfileManager.Instance.Save();
        ProfileManager.Instance.ProfileReplaced += OnProfileReplaced;
        WorldsManager.Instance.WorldReplaced += OnWorldReplaced;
        BuildingPreloader.Init(Config);
    }

    protected override void OnDestroy()
    {
        ProfileManager.Instance.ProfileReplaced -= OnProfileReplaced;
        WorldsManager.Instance.WorldReplaced -= OnWorldReplaced;
    }

    // A save from before a building's notes were written holds its story past their steps: the journal in the town has
    // them, and not only the building once the player goes in again.
    private void GiveNotesPassed()
    {
        foreach (var building in Config.MainFlowBuildings)
        {
            if (building.BuildingGraph is { } graph && WorldsManager.Instance.Exists(building.WorldId))
                UnlockNote.GivePassed(graph, building.SavedWorld.GraphState);
        }
    }

    private void OnProfileReplaced(Profile previous, Profile replacement) => ReloadCityScreen();

    // The town is built from every building's world, and one may be replaced by itself, as when it could not be read
    // and comes back from the account's copy. With the profile, the first replacement's reload is under way already.
    private void OnWorldReplaced(string id, World previous, World replacement) => ReloadCityScreen();
}
