using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;

namespace Zentor.City.Buildings;

/// <summary>Takes the taps on a building of the map.</summary>
public sealed class CityBuildingController : Component, ITapHandler
{
    public BuildingDefinition BuildingConfig { get; set; } = null!;

    public CityController CityController { get; set; } = null!;

    public bool IsEndContent => BuildingConfig.IsEndContent;

    public bool RaycastTarget => IsEndContent || CityController.CanEnterBuilding(BuildingConfig);

    /// <summary>Whether the story has put the player's icon over this building.</summary>
    public bool IsStoryTarget =>
        Stage.Find<PlayerIcon_NewMeta>()?.Target is CityBuildingView view && view.Controller == this;

    public bool IsCompleted() => CityController.IsBuildingCompleted(BuildingConfig);

    public bool IsUnlocked() => CityController.IsBuildingUnlocked(BuildingConfig);

    public bool HasTurnCome() => CityController.HasTurnCome(BuildingConfig);

    public bool IsCurrentProgressBuilding() => BuildingConfig == CityController.GetCurrentProgressBuilding();

    public bool OnTap()
    {
        if (IsEndContent && IsStoryTarget)
            StartRoutine(EndContentBuildingView.NotificationRoutine());
        CityController.FireBuildingTapped(BuildingConfig);
        return IsEndContent || CityController.TryEnterBuilding(BuildingConfig);
    }
}
