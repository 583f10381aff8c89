using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Navigation;
using Zentor.Content.UI;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Navigation.Flow;
using Zentor.GameFlow.Navigation.Flow.Operations;
using Zentor.GameFlow.Startup;
using Zentor.GameFlow.Startup.Operations;
using Zentor.GameFlow.Transitions;
using Zentor.UI.Framework;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Startup;

/// <summary>The logo over the key art, with a progress bar that turns into the play button.</summary>
public static class LoadingScene
{
    private const string Bar = "Progress";
    private const string Play = "Play";
    private const float BarReturnSeconds = 0.5f;

    private static readonly AnimationClip Waiting = Clip("waiting").Active(Play, (0f, false));

    private static readonly AnimationClip Ready = Clip("ready")
        .Scale(Bar, (0f, 1f), (0.12f, 0f, 1f, Ease.InQuad))
        .Active(Play, (0f, true))
        .Scale(Play, (0f, 0f), (0.3f, 1f, Ease.OutBack));

    private static readonly AnimationClip Inviting = Clip("inviting")
        .Active(Bar, (0f, false))
        .Scale(Play, (0f, 1f), (0.7f, 1.06f), (1.4f, 1f))
        .Loop();

    // What the town still waits for on a first launch can take seconds, so the bar comes back for it, unless the town
    // is there first: by then the whole screen has faded out.
    private static readonly AnimationClip Leaving = Clip("leaving")
        .Active(Bar, (0f, false), (BarReturnSeconds, true))
        .Scale(Bar, (BarReturnSeconds, 0f), (BarReturnSeconds + 0.12f, 1f, Ease.OutQuad))
        .Scale(Play, (0f, 1f), (0.2f, 0f, Ease.InBack));

    private static readonly AnimationClip Appear = Clip("appear")
        .Alpha("Haze", (0f, 1f), (0.25f, 0f))
        .Active("Haze", (0f, true), (0.25f, false))
        .Scale("Title", (0f, 0.6f), (0.45f, 1f, Ease.OutBack));

    private static readonly AnimationClip Hide = Clip(ShadedView.HideStateName)
        .Scale("Art/Title", (0f, 1f), (0.25f, 0f, Ease.InBack))
        .Alpha("", (0.15f, 1f), (0.5f, 0f));

    public static void Build(Scene scene)
    {
        var root = Box("Loading Screen")
            .Having(new Canvas { SortingOrder = TransitionScene.SortingOrder })
            .Having(new UIGroup());
        var transition = root.Add(new LoadingTransition { Animator = root.Animate(Hide) });
        var screen = root.Add(
            new LoadingScreen
            {
                Flow = CreateFlow(),
                PlayController = AssetLibrary.Require<PlayController>(PlayController.AssetPath),
            }
        );

        screen.Ready += HeadStart.Begin;
        // The haze fades off the art as it comes in, and a tap on the logo meanwhile is the logo's.
        var haze = Sky("Haze");
        haze.IsHitTarget = false;
        var art = Layer("Art", KeyArt.Create(), Title(), haze).Playing(Appear).Hidden();
        var sky = Sky("Sky").Object;
        // The town is built behind the screen once the play button is pressed, and its buttons would take the taps
        // that land on the art: nothing but the screen's own buttons is within reach until the screen has gone.
        var shield = Layer("Pointer Shield").Add<HitArea>();
        root.Having(new ArtReveal { Art = art, Placeholder = sky })
            .With(shield, sky, art, Controls(screen, transition));
        scene.Add(root);
    }

    private static FlowData CreateFlow() =>
        new()
        {
            Operations =
            [
                new FindTransitionHandlers(),
                new LoadingScreenFlowOperation(),
                new PreloadLocationsFlowOperation(),
                new WaitForPlayClickedFlowOperation(),
                new ActivateLoadedLocationsFlowOperation(),
                new UnloadTransitionScene(),
            ],
        };

    private static Image Sky(string name) => Layer(name).Add(new Image { Color = StarterScene.Sky });

    private static SceneObject Title()
    {
        var logo = Picture("loading/logo").Named("Logo").Sized(1044f, 378f);
        logo.AsButton(() => Wobble(logo.Object));
        return Box("Title", logo).At(Anchor.Center, 0f, 320f);
    }

    private static void Wobble(SceneObject logo)
    {
        EngineLog.Write(LogPriority.Info, "loading", "The logo wobbles.");
        logo.PunchRotation(3f, 0.5f);
    }

    private static SceneObject Controls(LoadingScreen screen, LoadingTransition transition)
    {
        var bar = transition.ProgressBar = Kit.Bar(540f, 72f, "gold").Named(Bar);
        bar.Caption.Localized("loading/loading");
        var play = MainButton("loading/play", screen.OnPlayButtonClicked);
        screen.DisableList.Add(play);
        screen.PlayButton = play;

        var controls = Box("Controls", bar, play).At(Anchor.Bottom, 0f, 130f);
        screen.BarAnimator = controls.Add(new StateAnimator { Charts = [BarChart()] });
        return controls;
    }

    private static StateChart BarChart() =>
        new StateChart()
            .State(Waiting)
            .State(Ready)
            .State(Inviting)
            .State(Leaving)
            .FromAny(Leaving.Name, When.Trigger(LoadingScreen.ContinueTrigger))
            .Transition(Waiting.Name, Ready.Name, When.Trigger(LoadingScreen.ShowButtonTrigger))
            .Transition(Ready.Name, Inviting.Name, When.Finished);
}
