/*
 * Runs whole screen changes through ScreenManager: an exclusive scene, an additive one and a
 * template. The constructor registers small stand-alone scenes and the configuration, then loads
 * Menu as the starting point. Participants in the scenes write to one shared event list, which
 * makes the order of loading and unloading across scenes visible. The tests request a screen, step
 * the game until the transition has completed or time has passed, and compare the loaded scenes
 * with what is expected.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens;
using Zentor.UI.Screens.Configuration;
using Zentor.UI.Screens.Loading;
using Zentor.UI.Screens.Participants;
using Zentor.UI.Screens.Transitions;
using Zentor.UI.Screens.Workers;

namespace Zentor.Tests.UI;

public sealed class ScreenManagerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// Scenes and configuration are registered before the first load, so that names can be resolved
    /// from then on. Each of the three screens gets a camera, which also serves as a parent or as
    /// something to count.
    /// </summary>
    public ScreenManagerTests()
    {
        foreach (var name in new[] { "Menu", "Shop", "Map" })
            Stage.Register(
                name,
                scene => scene.Add($"{name} Camera").Add<Camera>().Object.Add(new Participant(name, _events))
            );
        Stage.Register("Cut", scene => scene.Add("Cut").Add<NoAnimationTransition>());
        Stage.Register("Fade", BuildFade);
        AssetLibrary.Register(ScreenManagerConfig.AssetPath, CreateConfig);
        Stage.LoadFirst("Menu");
    }

    private static IEnumerable<string> Loaded => Stage.Scenes.Select(scene => scene.Name);

    /// <summary>
    /// Whether the old screen hears Unloading before or after the new one is ready depends on the
    /// mode. In each of them "Map ready" comes before "Map Loaded", so Loaded waits for the
    /// participant's own loading.
    /// </summary>
    [Theory]
    [InlineData(CommonTransitionWorkerMode.AsyncUnloadFirst, "Shop Unloading, Map ready, Map Loaded")]
    [InlineData(CommonTransitionWorkerMode.AsyncUnloadLast, "Map ready, Map Loaded, Shop Unloading")]
    [InlineData(CommonTransitionWorkerMode.SyncUnloadFirst, "Shop Unloading, Map ready, Map Loaded")]
    public void AnExclusiveScreenReplacesTheOthersBehindTheCover(CommonTransitionWorkerMode mode, string order)
    {
        // A second scene beside Menu, so that the exclusive screen has more than one to replace.
        Stage.Load("Shop", LoadMode.Additive);
        List<float> progress = [];
        var completed = false;

        ScreenManager.OpenScreen(
            "Map",
            createWorker: screen =>
            {
                var worker = new CommonTransitionWorker(screen, mode);
                worker.OnProgressChanged += change => progress.Add(MathF.Round(change.New, 2));
                return worker;
            },
            onTransitionCompleted: () => completed = true
        );
        _game.StepUntil("the screen is ready", () => completed);
        // Completion is reported while the cover is still loaded. The old screens are already
        // gone, and the fade scene itself leaves during the next half second.
        Assert.Equal(["Fade", "Map"], Loaded);
        _game.StepFor(0.5f);

        Assert.Equal(["Map"], Loaded);
        Assert.Equal("Map Camera", Assert.Single(Stage.FindAll<Camera>()).Object.Name);
        Assert.Equal(
            order,
            string.Join(", ", _events.Where(line => !line.StartsWith("Menu", StringComparison.Ordinal)))
        );
        // Only the first two and last three values are compared, since the number of steps between
        // them depends on how loading falls across frames.
        Assert.Equal([0f, 0.1f, 0.7f, 0.8f, 1f], [.. progress[..2], .. progress[^3..]]);
    }

    [Fact]
    public void AnOrdinaryScreenOpensBesideTheOthersAndCloses()
    {
        ScreenManager.OpenScreen("Shop");
        // Opening only starts the transition, so the screen does not count as open until frames
        // have run.
        Assert.False(ScreenManager.IsScreenOpen("Shop"));
        _game.StepFor(1f);
        Assert.Equal(["Menu", "Shop"], Loaded);
        // Shop is configured with MakeActive off, so Menu stays the active scene. Being an asset
        // screen, Shop is also tracked by the SceneLoader until it is closed.
        Assert.Equal("Menu", Stage.ActiveScene.Name);
        var shop = Stage.Scenes[1];
        Assert.Contains(shop, SceneLoader.Instance.AssetScenes);

        ScreenManager.CloseScreen("Shop");
        _game.StepFor(1f);

        Assert.Equal(["Menu"], Loaded);
        Assert.DoesNotContain(shop, SceneLoader.Instance.AssetScenes);
    }

    [Fact]
    public void ATemplateScreenReportsItsOpeningButCannotBeClosed()
    {
        var completed = false;
        // Names the "cut" transition explicitly, in place of the default "fade".
        ScreenManager.OpenScreen("Banner", "cut", onTransitionCompleted: () => completed = true);

        _game.StepUntil("the screen is ready", () => completed);

        // The template's copy hangs under the custom parent named in the configuration. Closing
        // such a screen throws, and the test holds the manager to that.
        Assert.Single(Stage.FindByName("Menu Camera")!.Children);
        Assert.Throws<NotImplementedException>(() => ScreenManager.CloseScreen("Banner"));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a cover with two clips of 0.2 s, "show" and "hide", so a fade takes measurable time
    /// where the cut does not.
    /// </summary>
    private static void BuildFade(Scene scene)
    {
        var cover = scene.Add("Cover");
        var animator = cover.Add(
            new SimpleAnimation { States = [Clips.Clip("show").Lasting(0.2f), Clips.Clip("hide").Lasting(0.2f)] }
        );
        cover.Add(new CommonTransition { Animator = animator });
    }

    /// <summary>
    /// Transition keys are the names callers pass to OpenScreen, and each leads to a registered
    /// scene. Map alone is exclusive, which is why opening Shop leaves Menu loaded.
    /// </summary>
    private static ScreenManagerConfig CreateConfig() =>
        new()
        {
            DefaultTransition = "fade",
            TransitionCollection = new()
            {
                Transitions =
                {
                    ["fade"] = new() { TransitionScene = "Fade" },
                    ["cut"] = new() { TransitionScene = "Cut" },
                },
            },
            ScreenCollection = new()
            {
                Screens =
                [
                    new()
                    {
                        Name = "Map",
                        Scene = "Map",
                        Exclusive = true,
                    },
                    new()
                    {
                        Name = "Shop",
                        Scene = "Shop",
                        AssetScene = "Shop",
                        SceneType = SceneType.Asset,
                        MakeActive = false,
                    },
                    new()
                    {
                        Name = "Banner",
                        Type = ScreenType.Template,
                        Template = new SceneObject("Banner"),
                        TemplateParentType = ScreenTemplateParentType.Custom,
                        CustomTemplateParentName = "Menu Camera",
                    },
                ],
            },
        };

    private sealed class Participant(string screen, List<string> events)
        : Component,
            IAsyncScreenLoader,
            IScreenEventHandler
    {
        public bool IsAsyncLoadingStarted { get; private set; }

        public void StartLoading() => IsAsyncLoadingStarted = true;

        /// <summary>
        /// The wait of 0.1 s makes loading span several frames. Without it, "ready" could not show
        /// that the manager waits for the participant.
        /// </summary>
        public IEnumerator WaitForAsyncLoading()
        {
            yield return Wait.Seconds(0.1f);
            events.Add($"{screen} ready");
        }

        public void OnScreenEvent(ScreenEvent screenEvent) => events.Add($"{screen} {screenEvent}");
    }
}
