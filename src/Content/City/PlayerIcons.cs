/*
 * Builds the pin as nested scene objects and gives its icon component to the city camera, in the
 * form that the player's meta calls for. Both forms take picture and button from Pin; the old one
 * gets separate show, hide and jump clips, the new one a chart that a flag toggles. Movement is
 * split over the nesting so that none overwrites another: those clips work on Body, the hover on
 * the pin inside it, and the cutscene scaling on the outer box. A tap goes through Click, to the
 * icon or to a closed building's notice.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;
using Zentor.Content.UI;
using Zentor.PlayerData.Configuration;

namespace Zentor.Content.City;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The pin with the architect's portrait, which stands over the building that the player is working on.</summary>
internal static class PlayerIcons
{
    /// <summary>
    /// The clips find their target by this name, so the box that Pin puts round the picture must
    /// bear it.
    /// </summary>
    private const string Body = UIClips.Body;
    private const float PortraitSize = 104f;

    private static readonly AnimationClip Show = Clip(PlayerIcon.ShowClip)
        .Scale(Body, (0f, 0f), (0.35f, 1f, Ease.OutBack));

    private static readonly AnimationClip Hide = Clip(PlayerIcon.HideClip)
        .Scale(Body, (0f, 1f), (0.2f, 0f, Ease.InBack));

    private static readonly AnimationClip Absent = Clip("absent").Active(Body, (0f, false));

    /// <summary>
    /// Squashes to 0.8 of its height, rises 80 between 0.1 s and 0.3 s and is down by 0.5 s; the
    /// second squash, at 0.58 s, is the landing.
    /// </summary>
    private static readonly AnimationClip Jump = Clip(PlayerIcon.JumpClip)
        .Scale(
            Body,
            (0f, 1f),
            (0.1f, 1.15f, 0.8f),
            (0.25f, 0.92f, 1.1f),
            (0.5f, 1f),
            (0.58f, 1.12f, 0.86f),
            (0.75f, 1f)
        )
        .Move(Body, (0.1f, 0f, 0f), (0.3f, 0f, 80f, Ease.OutQuad), (0.5f, 0f, 0f, Ease.InQuad));

    /// <summary>
    /// The empty path means the object that plays the clip, the pin inside Body, so the bobbing
    /// adds to a jump. It ends where it began, which hides the seam of the loop.
    /// </summary>
    private static readonly AnimationClip Hover = Clip("hover")
        .Move("", (0f, 0f, 0f), (0.9f, 0f, 12f), (1.8f, 0f, 0f))
        .Loop();

    /// <summary>Holds the icon of the player's meta version, and makes it known to the camera.</summary>
    public static SceneObject LayerFor(CityCamera camera) =>
        Layer(
            "Player Icon",
            StaticPreferences.IsNewMeta ? camera.PlayerIconNew = NewMeta() : camera.PlayerIcon = OldMeta(camera)
        );

    /// <summary>The new meta's pin, which shows once the story gives it a building to stand over.</summary>
    internal static PlayerIcon_NewMeta NewMeta()
    {
        var icon = new PlayerIcon_NewMeta();
        var chart = StateChart.Toggle(PlayerIcon_NewMeta.ShowingFlag, Absent, Show);
        icon.Animator = Pin(() => Click(icon))
            .Having(icon)
            .Having(new PinAsideInCutscenes())
            .Add(new StateAnimator { Charts = [chart] });
        return icon;
    }

    private static PlayerIcon OldMeta(CityCamera camera)
    {
        // CameraUtility must be set before this runs, since its null is only suppressed here.
        var icon = new PlayerIcon
        {
            Camera = camera.CameraUtility!.Camera.EngineCamera,
            CityView = camera.CityView,
            LeftFlyingSpline = Leap(-1f),
            RightFlyingSpline = Leap(1f),
            FlyingCurve = Curve.Smooth((0f, 0f), (1f, 1f)),
            FlyingDuration = 1.1f,
        };
        icon.Animator = Pin(() => Click(icon)).Having(icon).Animate(Show, Hide, Jump);
        return icon;
    }

    // The icon offers its tap to the building alone, which a closed one would leave unanswered.
    private static void Click(PlayerIcon icon)
    {
        // Matches only a building view whose controller takes no raycasts; no view at all, or an
        // open one, falls through to the icon.
        if (icon.FindActiveView() is CityBuildingView { Controller.RaycastTarget: false } closed)
            TapRouter.Tap(CityBuildings.NoticeOf(closed).Object);
        else
            icon.HandleClick();
    }

    // Where the story leads the player to a building that cannot be entered yet, the pin says what it is.
    private static void Click(PlayerIcon_NewMeta icon)
    {
        if (icon is { HasTarget: true, Target: CityBuildingView { Controller.RaycastTarget: false } closed })
            TapRouter.Tap(CityBuildings.NoticeOf(closed).Object);
        else
            icon.HandleClick();
    }

    private static SceneObject Pin(Action clicked)
    {
        var portrait = Icon("ui/knob", PortraitSize)
            .At(Anchor.Top, 0f, -73f)
            .Having(new ImageMask())
            .With(Icon("characters/architect_joy").Sized(168f, 210f).At(Anchor.Center, 0f, -32f));
        var pin = Picture("city/pin")
            .Pinned(Anchor.Bottom)
            .With(portrait)
            .Playing(Hover)
            .AsButton(clicked)
            .Named("Pin");
        // Neither box has a size, so the pin, held by its bottom edge, stands on the very point
        // where the icon is put.
        return Box("Player", Box(Body, pin).Sized(0f, 0f)).Sized(0f, 0f);
    }

    /// <summary>
    /// With across at 1 the path leaves (0, 0) along (80, 260) and comes down at (600, 0); -1
    /// mirrors it to the left.
    /// </summary>
    private static Spline Leap(float across)
    {
        var (rise, fall) = (new Vector3(80f * across, 260f, 0f), new Vector3(-80f * across, 260f, 0f));
        var path = new SceneObject("Leap").Add<Spline>();
        path.AddLocalPoint(Vector3.Zero, -rise, rise);
        path.AddLocalPoint(new Vector3(600f * across, 0f, 0f), fall, -fall);
        return path;
    }
}
