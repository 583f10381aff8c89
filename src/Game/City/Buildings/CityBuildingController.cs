using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;
using Zentor.GameFlow.Navigation;
using Zentor.Story;

namespace Zentor.City.Buildings;

/// <summary>Takes the taps on a building of the map.</summary>
public sealed class CityBuildingController : Component, ITapHandler
{
    public BuildingDefinition BuildingConfig { get; set; } = null!;

    public CityController CityController { get; set; } = null!;

    public bool IsEndContent => BuildingConfig.IsEndContent;

    public bool RaycastTarget => !IsScreenTaken && (IsEndContent || CityController.CanEnterBuilding(BuildingConfig));

    /// <summary>
    /// Whether the town is still coming in behind its transition, or its story is about to show, or shows, a building
    /// being restored or a cutscene: a tap on the map then lapses. The map takes no taps during a restoration, but only
    /// from once the town is in; a player who tapped on through a building's last conversation entered the building
    /// under their finger as the town came in, and the restoration and the opening were put off to a later visit.
    /// </summary>
    internal static bool IsScreenTaken =>
        Navigator.Instance.IsLoading || Stage.Find<StoryDirector>() is { IsShowDue: true };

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
