using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI;
using Zentor.UI.Hud;

namespace Zentor.City.Map;

/// <summary>What the map shows of the buildings, which a celebration or a tutorial may hold behind the rules.</summary>
public sealed class CityView : Component
{
    private HUDScope? _hudScope;

    public event Action? ViewChanged;

    public CityController Controller { get; set; } = null!;

    /// <summary>Ids of buildings to show as locked, whatever the rules say.</summary>
    public HashSet<string> LockedBuildingsOverride { get; } = [];

    /// <summary>The id of a building to show as the current one, in place of the profile's.</summary>
    public string? ActiveBuildingOverride { get; set; }

    public void Refresh() => ViewChanged?.Invoke();

    public bool IsBuildingViewUnlocked(BuildingDefinition building) =>
        !LockedBuildingsOverride.Contains(building.Id) && Controller.IsBuildingUnlocked(building);

    public bool IsBuildingViewCompleted(BuildingDefinition building) => Controller.IsBuildingCompleted(building);

    public bool IsCurrentProgressBuilding(BuildingDefinition building) =>
        ActiveBuildingOverride is { } id ? building.Id == id : building == Controller.GetCurrentProgressBuilding();

    protected override void OnEnable()
    {
        Controller.BuildingUnlocked += OnBuildingUnlocked;
        StartRoutine(ShowReturnButton());
    }

    protected override void OnDisable()
    {
        Controller.BuildingUnlocked -= OnBuildingUnlocked;
        StopAllRoutines();
        _hudScope?.Dispose();
    }

    private void OnBuildingUnlocked(string id) => Refresh();

    private IEnumerator ShowReturnButton()
    {
        // The scene's interface may wake later in this frame.
        yield return null;
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        _hudScope = new HUDScope(show: HUDElementType.ReturnToBuildingButton, immediately: true);
    }
}
