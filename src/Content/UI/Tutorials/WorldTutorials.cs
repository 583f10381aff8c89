using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Map;
using Zentor.City.Tutorials;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Start;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials.Intro;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.UI.Tutorials;

/// <summary>The tutorials of the town and of the level's start, which the story and the popups run.</summary>
public static class WorldTutorials
{
    public const string TabletTutorialName = "tablet_tutorial";
    public const string CoinsTutorialName = "coins_tutorial";
    public const string BuildingTutorialName = "building_tutorial";

    private const float ArrowHeight = 1.8f;
    private const float ArrowScale = 1.5f;

    // Over every building and tree of the town.
    private const int ArrowOrder = 30000;

    private static readonly AnimationClip Bob = Clip("bob")
        .Move("Arrow", (0f, 0f, 0f), (0.45f, 0f, 0.3f), (0.9f, 0f, 0f))
        .Loop();

    /// <summary>Adds the tutorials that the story runs by name, and the one that points at the first building.</summary>
    public static void AddTo(SceneObject root, CityView city, IEnumerable<CityBuildingView> buildings)
    {
        var tutorials = root.AddChild("Tutorials");
        tutorials.AddChild(TabletTutorialName).Add(new TabletTutorial { DoTaskText = "tutorials/tablet/do_task" });
        tutorials.AddChild(CoinsTutorialName).Add<CoinsTutorial>();
        if (buildings.FirstOrDefault() is not { } first)
            return;

        first.Tutorial = first.Object.Add(
            new Zentor.City.Tutorials.BuildingTutorial
            {
                Name = $"{BuildingTutorialName}_{first.Building.Id}",
                CityView = city,
                CityController = city.Controller,
                BuildingController = first.Controller,
                Arrow = Arrow(first),
            }
        );
        tutorials
            .AddChild(BuildingTutorialName)
            .Add(new Zentor.UI.Tutorials.Intro.BuildingTutorial { Building = first });
    }

    /// <summary>An arrow that bobs over the building's icon, pointing down at it.</summary>
    private static SceneObject Arrow(CityBuildingView view)
    {
        var arrow = view.Object.AddChild("Tutorial Arrow");
        arrow.Position = view.PlayerIconPosition + new Vector3(0f, ArrowHeight, 0f);
        arrow
            .AddChild("Arrow")
            .Add(new SpriteRenderer { Sprite = Sprites.Get("ui/tutorial/arrow"), SortingOrder = ArrowOrder });
        arrow.LocalScale = new Vector3(ArrowScale);
        arrow.Add(new SimpleAnimation { Clip = Bob });
        arrow.SetActive(false);
        return arrow;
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
