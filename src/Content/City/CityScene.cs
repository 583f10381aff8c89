/*
 * Assembles the town by hand: Build makes the controllers, camera, scenery, buildings, HUD and
 * cutscenes, and passes each to those that need it. The city's controller and view come first,
 * because nearly all that follows refers to them, and AddSequence comes near the end, because it
 * ties the finished parts together. Camera, town and HUD are three separate roots, and they enter
 * the scene only when the wiring is done. The meta version and whether the first building has
 * insides decide what is added or switched on.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Happiness;
using Zentor.City.Map;
using Zentor.City.Sequencing;
using Zentor.City.Taps;
using Zentor.City.Worlds;
using Zentor.Content.Audio;
using Zentor.Content.City.Scenery;
using Zentor.Content.Events;
using Zentor.Content.Match;
using Zentor.Content.Navigation;
using Zentor.Content.Story;
using Zentor.Content.Story.Cutscenes;
using Zentor.Content.Story.Dialogues;
using Zentor.Content.Story.Speech;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.Content.UI.Tutorials;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Configuration;
using Zentor.Story;
using Zentor.Story.Cutscenes;
using Zentor.Story.Dialogues;
using Zentor.UI.Tutorials;

namespace Zentor.Content.City;

/// <summary>The town: its scenery and buildings under the player's camera, with the HUD over them.</summary>
public static class CityScene
{
    public static void Build(Scene scene)
    {
        // Started before anything is built, with its result discarded, so Build goes on without
        // waiting for the art.
        _ = Sprites.Prewarm(TownScenery.Art, TownCamera.OpeningScale);

        var root = new SceneObject("City");
        var city = root.Add(new CityController { Config = ZentorSettingsProvider.Instance.Settings.CityConfig });
        var view = root.Add(new CityView { Controller = city });
        var camera = TownCamera.Create();
        // The sequence and the home button are handed this component and not the bare camera;
        // AddSequence also reads the city, the view and the camera's moves from it, so that they
        // all share one set.
        var cityCamera = root.Add(
            new CityCamera
            {
                CityView = view,
                CameraUtility = root.Add(TownCamera.Moves(camera)),
                FocusOnActiveBuildingOnStart = HasInsides(city.Config),
            }
        );

        TownScenery.Build(root);
        var voices = TownSpeech.AddTo(root);
        // The buildings get a parent of their own, under which the new meta's tutorials look up
        // the building views. That search must follow CityBuildings.AddTo, or it would find none.
        var buildings = root.AddChild("Buildings");
        CityBuildings.AddTo(buildings, view);
        if (StaticPreferences.IsNewMeta)
            WorldTutorials.AddTo(root, view, buildings.GetAllInChildren<CityBuildingView>(includeInactive: true));
        SeaAmbience.AddTo(root);
        root.Add(new ScreenTapCaster { SceneCamera = camera.EngineCamera });
        root.Add(new WorldController { RewardsConfig = MatchCatalog.Rewards });

        // Where the story and the dialogues find the town's tutorials by name.
        root.Add<TutorialController>();
        root.Add<TutorialManager>();

        // The HUD has to exist before the home button, the speech bubbles, the cutscenes and the
        // map markers, which are all given it or added to it.
        var hud = CreateHud(city.Config);
        HomeButton.AddTo(hud, cityCamera);
        // The folk walk under the icons at the screen's edges too, and what they say is not to be cut off by them; the
        // screen's fade and a cutscene's bars still cover it.
        hud.Root.Add(voices.BubbleLayer);
        // Each opening is passed as a function of the stage, since the stage comes into being only
        // inside AddTo. The voices come from TownSpeech above, so that the cutscenes use the same
        // speakers, phrases and animators as the town.
        var cutscenes = CutsceneStage.AddTo(
            root,
            hud,
            camera,
            voices.Phrases,
            voices.Animators,
            stage => CafeOpening.Build(stage, camera, voices.Speakers),
            stage => BakeryOpening.Build(stage, camera, voices.Speakers),
            stage => FishMarketOpening.Build(stage, camera, voices.Speakers),
            stage => LighthouseOpening.Build(stage, camera, voices.Speakers),
            stage => TownHallOpening.Build(stage, camera, voices.Speakers)
        );
        // Kept in a variable because it is needed twice: as a layer beneath the HUD, and by the
        // sequence as its icons manager.
        var happinessIcons = HappinessViews.IconLayer(camera.EngineCamera);
        AddBeneathHud(
            hud,
            happinessIcons,
            PlayerIcons.LayerFor(cityCamera),
            DownloadIcons.CreateLayer(camera.EngineCamera)
        );
        AddSequence(root, cityCamera, happinessIcons, cutscenes, StoryStages.AddDirector(root, city.Config.CityGraph));

        // The camera is a root of its own, because it outlives the scene while the next one loads.
        scene.Add(camera.Object.Root);
        scene.Add(root);
        scene.Add(hud.Root.Object);
    }

    /// <summary>
    /// The first building answers for the whole city, so the configuration must hold at least one:
    /// an empty list would throw here. The answer governs both the camera's focus at the start and
    /// the play button.
    /// </summary>
    private static bool HasInsides(CityConfig config) => config.MainFlowBuildings[0].HasInsides;

    private static CityHud CreateHud(CityConfig config)
    {
        var hud = new CityHud();
        EventIcons.AddTo(hud);
        // Only the bar is left out in the new meta; the icon layer and the HappymeterManager are
        // created in both.
        if (!StaticPreferences.IsNewMeta)
            HappinessViews.AddBar(hud);

        // The old meta introduces the play button inside its first building, so it must not wait for one that is closed.
        hud.Play.HideUntilPlayerSawNoCoinsPopup = HasInsides(config);
        return hud;
    }

    private static void AddBeneathHud(CityHud hud, params SceneNode[] layers)
    {
        var markers = Kit.Layer("Map Markers", layers);
        hud.Root.Add(markers);
        // Build adds the speech bubbles to the same root before this runs, so adding alone would
        // not put the markers beneath them. Moved to the front of the siblings, they come before
        // all that the HUD already holds.
        markers.SetAsFirstSibling();
    }

    /// <summary>
    /// Sequence and opener need each other's surroundings: the sequence is given the city, the
    /// opener is given the sequence, and the city gets the opener last, which closes the circle.
    /// The sequence therefore has to be built first.
    /// </summary>
    private static void AddSequence(
        SceneObject root,
        CityCamera camera,
        HappymeterIconsManager happinessIcons,
        CutsceneManager cutscenes,
        StoryDirector story
    )
    {
        var city = camera.CityView.Controller;
        // The dialogue controller gets a child object of its own, while the HappymeterManager sits
        // on the root beside the sequence.
        var sequence = root.Add(
            new CitySequenceExecutor
            {
                City = city,
                CityView = camera.CityView,
                CityCamera = camera,
                CameraUtility = camera.CameraUtility,
                DialogueController = root.AddChild("Dialogues")
                    .Add(new DialogueController { NewDialoguePopup = StaticPreferences.IsNewMeta }),
                IntroDialogue = StoryDialogues.Find(StoryDialogues.CityIntro),
                StoryDirector = story,
                HappymeterManager = root.Add(
                    new HappymeterManager { FlyingTemplate = HappinessViews.FlyingHappiness() }
                ),
                HappymeterIconsManager = happinessIcons,
                CutsceneManager = cutscenes,
            }
        );
        city.BuildingOpener = root.Add(
            new CityBuildingOpener
            {
                CityConfig = city.Config,
                CitySequence = sequence,
                CityCamera = camera,
            }
        );
    }
}
