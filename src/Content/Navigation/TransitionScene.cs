using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Startup;
using Zentor.Content.UI;
using Zentor.GameFlow.Transitions;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Navigation;

/// <summary>Two banks of cloud that close over one location and part on the next.</summary>
public static class TransitionScene
{
    /// <summary>Above everything that a location shows.</summary>
    public const int SortingOrder = 1000;

    private const string Left = "Clouds/Left";
    private const string Right = "Clouds/Right";
    private const string Middle = "Middle";
    private const float Closed = 270f;
    private const float Open = 1680f;

    /// <summary>How long, in seconds, the window keeps a size before the transition's pictures are made at it.</summary>
    private const float ResizeSettles = 0.5f;

    private static int _resizes;

    private static readonly AnimationClip Close = Clip(ShadedView.ShowStateName)
        .Position(Left, (0f, -Open, 0f), (0.45f, -Closed, 0f, Ease.OutCubic))
        .Position(Right, (0f, Open, 0f), (0.45f, Closed, 0f, Ease.OutCubic))
        .Scale(Middle, (0.2f, 0f), (0.5f, 1f, Ease.OutBack));

    private static readonly AnimationClip Part = Clip(ShadedView.HideStateName)
        .Scale(Middle, (0.1f, 1f), (0.28f, 0f, Ease.InBack))
        .Position(Left, (0.15f, -Closed, 0f), (0.6f, -Open, 0f, Ease.InQuad))
        .Position(Right, (0.15f, Closed, 0f), (0.6f, Open, 0f, Ease.InQuad));

    public static void Build(Scene scene)
    {
        var root = Box("Transition").Having(new Canvas { SortingOrder = SortingOrder });
        var (request, retry) = (DownloadPopups.Request(), DownloadPopups.Retry());
        var ui = root.Add(new UIController { PopupCollection = new() { Popups = [request, retry] } });
        var transition = root.Add(
            new ZentorTransition
            {
                Animator = root.Animate(Close, Part),
                UIController = ui,
                RequestDownloadPopup = request,
                RetryDownloadPopup = retry,
            }
        );

        var middle = Centre(out var bar, out var counter);
        (transition.ProgressBar, transition.DownloadProgressCounter) = (bar, counter);
        scene.Add(
            root.With(Layer("Pointer Shield").Add<HitArea>(), Clouds(), middle, ui.PopupContainer = Layer("Popups"))
        );
    }

    /// <summary>
    /// Has the banks and what comes between them rasterised at the sizes at which this window shows them. The first
    /// transition of a run would otherwise paint them in its first frame, and a bank whose raster was not ready in time
    /// would be left out of it and come in a frame after the other. The banks, large and the first thing that it
    /// shows, are held from then on: a busy place would otherwise let them go again before the next transition.
    /// </summary>
    public static Task Prewarm()
    {
        // Once made ahead, they are made again at each size the window settles on, which its next transition shows.
        Screen.Resized -= PrewarmOnceSettled;
        Screen.Resized += PrewarmOnceSettled;
        var perCanvasUnit = Canvas.PrewarmScale;
        return Task.WhenAll(
            PrewarmImages(Clouds(), CoverScreen.Factor * perCanvasUnit, Sprites.PrewarmHeld),
            PrewarmImages(Centre(out _, out _), perCanvasUnit, Sprites.Prewarm)
        );
    }

    /// <summary>
    /// Has the pictures made again once the window has kept its new size for a while: a window dragged to size passes
    /// through many, and the banks held at the old one would be painted again in the next transition's first frame.
    /// </summary>
    private static void PrewarmOnceSettled()
    {
        var resize = ++_resizes;
        Routine.Start(Steps());

        IEnumerator Steps()
        {
            yield return Wait.RealSeconds(ResizeSettles);
            if (resize == _resizes)
                _ = Prewarm();
        }
    }

    private static SceneObject Clouds() =>
        CoverScreen.Around(
            "Clouds",
            Picture("transition/clouds_left").Named("Left").At(Anchor.Center, -Closed),
            Picture("transition/clouds_right").Named("Right").At(Anchor.Center, Closed)
        );

    private static SceneObject Centre(out ProgressBar bar, out Label counter) =>
        Box(
            Middle,
            Picture("loading/logo").Sized(696f, 252f).At(Anchor.Center, 0f, 190f),
            MarbleHop.Wave(120f, "red-bird", "frog", "fox", "mouse", "owl").At(Anchor.Center, 0f, -70f),
            bar = Bar(620f, 48f, "gold").At(Anchor.Center, 0f, -190f),
            counter = Text(Typography.OnColor(40f, Hue.Blue.Line)).At(Anchor.Center, 0f, -260f)
        );

    private static Task PrewarmImages(SceneObject part, float scale, Func<IEnumerable<Sprite>, float, Task> prewarm) =>
        Task.WhenAll(
            part.GetAllInChildren<Image>(includeInactive: true)
                .Where(image => image.Sprite is not null && image.RasterScale > 0f)
                .Select(image => prewarm([image.Sprite!], image.RasterScale * scale))
        );
}
