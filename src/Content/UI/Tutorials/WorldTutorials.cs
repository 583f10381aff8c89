using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.City.Map;
using Zentor.City.Tutorials;
using Zentor.Content.City.Interactions;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Start;
using Zentor.PlayerData;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials;
using Zentor.UI.Tutorials.Intro;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.UI.Tutorials;

/// <summary>The tutorials of the town and of the level's start, which the story and the popups run.</summary>
public static class WorldTutorials
{
    public const string TabletTutorialName = "tablet_tutorial";

    /// <summary>Points at the tablet's card that starts the next day, the first time a day's tasks are all done.</summary>
    public const string NextDayTutorialName = "next_day_tutorial";
    public const string CoinsTutorialName = "coins_tutorial";
    public const string BuildingTutorialName = "building_tutorial";
    public const string EditModeTutorialName = "edit_mode_tutorial";

    /// <summary>Tells the old meta's player that levels earn what repairs cost; the café's first stage switches it on.</summary>
    public const string PlayLevelTutorialName = "play_level_tutorial";

    /// <summary>The object under the building's tutorials that points at the tables; the story switches it on.</summary>
    public const string TablesTutorialName = "tables_tutorial";

    public const string TutorialsObject = "Tutorials";

    /// <summary>Darker than the dim behind popups, so that what is lit stands out.</summary>
    private static readonly Color WorldTint = new(0.05f, 0.08f, 0.16f, 0.62f);

    // Over the café, its objects and the heads beside it, which have no words while a lesson points; under their
    // thoughts and the arrow.
    private const int WorldTintOrder = 250;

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
        var tutorials = root.AddChild(TutorialsObject);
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

    /// <summary>
    /// Teaches each level-start boost on the level where it is free, in the bubble of the one who stands beside the popup.
    /// </summary>
    public static void AddTo(StartLevelPopup popup, SceneObject speaker)
    {
        var play = AssetLibrary.Require<PlayController>(PlayController.AssetPath);
        popup.Object.Add(
            new PreboosterTutorial
            {
                Popup = popup,
                Speaker = speaker,
                Panel = popup.Object.SelfAndDescendants().First(part => part.Name == "Panel").Get<UIRect>(),
                UnlockQueue = play.BoostersUnlockQueue,
                Preboosters = [.. play.SelectablePreboosters],
                ActivateBombAndLineText = "tutorials/prebooster/bomb_and_line",
                ActivateLightningText = "tutorials/prebooster/lightning",
                ActivateDoubleKitesText = "tutorials/prebooster/double_kites",
                PlayLevelText = "tutorials/prebooster/play",
            }
        );
    }

    /// <summary>
    /// Adds the tutorials of a building of the new meta, which its story runs: the tablet's, its next day's, the way to
    /// the next level and, where the café's tables stand, the choice of a look for them and the edit mode. The choice
    /// waits switched off until the story switches it on.
    /// </summary>
    public static void AddToBuilding(SceneObject root)
    {
        root.Add<TutorialController>();
        root.Add<TutorialManager>();
        root.AddChild(WorldHighlighter().Object);

        var tutorials = root.AddChild(TutorialsObject);
        tutorials.AddChild(TabletTutorialName).Add(new TabletTutorial { DoTaskText = "tutorials/tablet/do_task" });
        tutorials
            .AddChild(NextDayTutorialName)
            .Add(
                new TabletTutorial
                {
                    OpenTabletText = "tutorials/tablet/open_for_next_day",
                    DoTaskText = "tutorials/tablet/next_day",
                    PointsAtNextDay = true,
                }
            );
        tutorials.AddChild(CoinsTutorialName).Add<CoinsTutorial>();
        var objects = root.GetAllInChildren<InteractiveObject>(includeInactive: true);
        if (objects.Find(target => target.ID == CafeObjects.Tables) is { } tables)
        {
            var choice = tutorials.AddChild(TablesTutorialName);
            choice.SetActive(false);
            choice.Add(
                new InteractionTutorial
                {
                    Name = TablesTutorialName,
                    Obj = tables,
                    Text = "tutorials/cafe/choose_tables",
                }
            );
            tutorials
                .AddChild(EditModeTutorialName)
                .Add(
                    new EditModeTutorial
                    {
                        Name = EditModeTutorialName,
                        EditObject = tables,
                        EnterEditModeText = "tutorials/cafe/enter_edit_mode",
                        MakeInteractionText = "tutorials/cafe/edit_tables",
                        ExitEditModeText = "tutorials/cafe/exit_edit_mode",
                    }
                );
        }
    }

    /// <summary>
    /// Adds the way to the levels to a building of the old meta, for a player who has not yet been told that coins are
    /// needed: one who pays for a stage without running short would otherwise never see the play button there, and one
    /// who cannot pay for anything, as a new player in the café, is shown it at once.
    /// </summary>
    public static void AddToOldBuilding(SceneObject root)
    {
        root.Add<TutorialManager>();
        if (UserDataManager.Instance.Profile.PlayerSawNoCoinsPopup)
            return;
        var lesson = root.AddChild(TutorialsObject).AddChild(PlayLevelTutorialName);
        lesson.Add(new PlayLevelTutorial { Name = PlayLevelTutorialName });
        root.Add<ShortOfCoinsLesson>();
    }

    /// <summary>Dims the building's view around what a tutorial points at.</summary>
    private static WorldHighlighter WorldHighlighter()
    {
        var tint = new SceneObject("Tutorial Tint");
        tint.LocalPosition = new Vector3(0f, 0f, -1f);
        var renderer = tint.Add(
            new SpriteRenderer
            {
                Sprite = Sprites.White,
                Size = new Vector2(40f, 24f),
                Color = Color.Clear,
                SortingOrder = WorldTintOrder,
                MaskInteraction = MaskInteraction.VisibleOutsideMask,
            }
        );
        return tint.Add(new WorldHighlighter { Tint = renderer, TintColor = WorldTint });
    }
}
