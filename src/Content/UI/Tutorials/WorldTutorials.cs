using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Map;
using Zentor.City.Tutorials;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Start;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials.Intro;

namespace Zentor.Content.UI.Tutorials;

/// <summary>The tutorials of the town and of the level's start, which the story and the popups run.</summary>
public static class WorldTutorials
{
    public const string TabletTutorialName = "tablet_tutorial";
    public const string CoinsTutorialName = "coins_tutorial";
    public const string BuildingTutorialName = "building_tutorial";

    /// <summary>Adds the tutorials that the story runs by name, and the one that points at the first building.</summary>
    public static void AddTo(SceneObject root, CityView city, IEnumerable<CityBuildingView> buildings)
    {
        var tutorials = root.AddChild("Tutorials");
        tutorials.AddChild(TabletTutorialName).Add(new TabletTutorial { DoTaskText = "tutorials/tablet/do_task" });
        tutorials.AddChild(CoinsTutorialName).Add<CoinsTutorial>();
        if (buildings.FirstOrDefault() is { } first)
            tutorials
                .AddChild(BuildingTutorialName)
                .Add(new Zentor.UI.Tutorials.Intro.BuildingTutorial { Building = first });
    }

    /// <summary>Teaches each level-start boost on the level where it is free.</summary>
    public static void AddTo(StartLevelPopup popup)
    {
        var play = AssetLibrary.Require<PlayController>(PlayController.AssetPath);
        popup.Object.Add(
            new PreboosterTutorial
            {
                Popup = popup,
                UnlockQueue = play.BoostersUnlockQueue,
                Preboosters = [.. play.SelectablePreboosters],
                ActivateBombAndLineText = "tutorials/prebooster/bomb_and_line",
                ActivateLightningText = "tutorials/prebooster/lightning",
                ActivateDoubleKitesText = "tutorials/prebooster/double_kites",
                PlayLevelText = "tutorials/prebooster/play",
            }
        );
    }
}
