/*
 * Builds the three views of happiness from the kit's parts: the HUD's bar, the icons over
 * buildings and the emblem that flies. AddBar fills the HUD's slot through Meter, IconLayer gives
 * its manager a template made by BuildingIcon, and FlyingHappiness makes the template that the
 * scene hands to the HappymeterManager. The clips reach into the building icon by path, so the
 * constants for these paths and the names given in BuildingIcon must change together.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.City.Happiness;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.UI.Flying;
using Zentor.UI.Flying.Handlers;
using Zentor.UI.Hud;
using Zentor.UI.Texts;

namespace Zentor.Content.City;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.City.Happiness.HappymeterIcon;
using static Zentor.Content.UI.Kit;

/// <summary>The happiness meter in the HUD, the icons over restored buildings, and what flies between them.</summary>
internal static class HappinessViews
{
    private const string Smile = "city/happiness";
    private const string Body = UIClips.Body;
    /// <summary>
    /// Follows the nesting in BuildingIcon, where "Face" lies in "Medal" and that in the body;
    /// renaming or moving either there breaks the clips that use this path.
    /// </summary>
    private const string Face = $"{Body}/Medal/Face";
    private const string Countdown = $"{Body}/Tag";
    private const float EmblemSize = 104f;
    private const float TrackWidth = 340f;
    private const float MedalSize = 136f;

    /// <summary>
    /// Switches off the body and not the icon itself, so the animator, which sits on the icon above
    /// it, stays active and can bring it back.
    /// </summary>
    private static readonly AnimationClip Absent = Clip("absent").Active(Body, (0f, false));

    /// <summary>
    /// Grows from nothing to full size in 0.35, with OutBack carrying it a little past 1 before it
    /// settles.
    /// </summary>
    private static readonly AnimationClip Appear = Clip("appear").Scale(Body, (0f, 0f), (0.35f, 1f, Ease.OutBack));

    /// <summary>
    /// A single key for each value makes this a held pose: the face at 55% opacity and 85% size
    /// until Ready takes over.
    /// </summary>
    private static readonly AnimationClip Filling = Clip("filling").Alpha(Face, (0f, 0.55f)).Scale(Face, (0f, 0.85f));

    /// <summary>
    /// The pulse begins and ends at 1.1, so the loop closes without a jump. The countdown goes, as
    /// there is nothing left to wait for.
    /// </summary>
    private static readonly AnimationClip Ready = Clip("ready")
        .Active(Countdown, (0f, false))
        .Scale(Face, (0f, 1.1f), (0.5f, 1.3f), (1f, 1.1f))
        .Loop();

    public static void AddBar(CityHud hud)
    {
        var bar = hud.Fill<HappymeterBar>(HUDElementType.Happymeter, Meter);
        bar.GiftBoxTarget = hud.Root.Dispatcher.Object;
        // The icon is assigned in Meter, so this can only follow Fill.
        bar.Icon.Having(new FlyingObjectTargetAnimator { Animator = bar.Icon.Animate(UIClips.Catch) })
            .Having(new FlyingObjectTargetAudioEffect { ClipName = "reward" });
    }

    /// <summary>
    /// The template is handed over without being placed in the layer, whose own rect serves as the
    /// container for the icons.
    /// </summary>
    public static HappymeterIconsManager IconLayer(Camera camera)
    {
        var layer = Layer("Happiness");
        return layer.Add(
            new HappymeterIconsManager
            {
                Container = layer.Require<UIRect>(),
                Template = BuildingIcon(),
                Camera = camera,
            }
        );
    }

    /// <summary>
    /// Its own canvas lets it sort apart from its parent, and takes no pointer, so that an emblem
    /// in flight does not catch taps.
    /// </summary>
    public static SceneObject FlyingHappiness() =>
        Icon(Smile, EmblemSize).Having(new Canvas { OverrideSorting = true, ReceivesPointer = false }).Object;

    private static SceneObject Meter(HappymeterBar bar)
    {
        bar.TooltipText = "city/happiness/hint";
        bar.GiftBoxSpline = FlightPaths.Arc(SplineDirection.Left | SplineDirection.Bottom);
        bar.GiftBoxFlyingCurve = Curve.Smooth((0f, 0f), (1f, 1f));

        // Short of the track's rim, and long enough for both its ends to lie under the two emblems.
        bar.ProgressBar = Surface("ui/bar_fill_gold").Sized(TrackWidth - 14f, 50f);
        // The box is 340 + 104 + 40 = 484 wide, which leaves 72 on either side of the centred
        // track. An emblem of 104 at each edge thus covers the track's last 32.
        var meter = Box(
                "Meter",
                Surface("ui/bar_track").Sized(TrackWidth, 64f).With(bar.ProgressBar),
                bar.ProgressText = Text(Typography.OnColor(36f, Palette.Shadow), TrackWidth - EmblemSize),
                bar.Icon = Icon(Smile, EmblemSize).At(Anchor.Left, EmblemSize / 2f),
                bar.GiftBox = Icon("items/gift", EmblemSize)
                    .Named("Gift")
                    .At(Anchor.Right, -EmblemSize / 2f, 4f)
                    .Object,
                bar.TooltipRect = Box("Tooltip Anchor").Sized(0f, 0f).At(Anchor.Bottom).Require<UIRect>()
            )
            .Sized(TrackWidth + EmblemSize + 40f, EmblemSize + 8f);
        bar.TooltipButton = meter.AsButton(bar.HandleClicked);
        return meter;
    }

    private static HappymeterIcon BuildingIcon()
    {
        var icon = Box("Happiness Icon").Sized(0f, 0f).Add<HappymeterIcon>();
        // The gold medal lies over the steel one and fills clockwise, so the steel shows wherever
        // progress is still missing. It is added before the face, which stays on top.
        icon.Progress = Icon("ui/buttons/medal_gold", MedalSize);
        icon.Progress.FillMethod = FillMethod.Clockwise;
        var medal = Icon("ui/buttons/medal_steel", MedalSize)
            .Named("Medal")
            .With(icon.Progress, Icon(Smile, MedalSize * 0.6f).Named("Face"))
            .AsButton(icon.HandleClicked);
        // Half the medal's 136, so the tag is centred 68 below the middle, on the lower rim.
        var countdown = Tag().At(Anchor.Center, 0f, -MedalSize / 2f);
        icon.Timer = countdown.Caption.Object.Add<TimerFormatter>();
        // The two charts run side by side without clashing: the first touches only the body, the
        // second only the face and the countdown.
        icon.Animator = icon.Object.Add(
            new StateAnimator
            {
                Charts =
                [
                    StateChart.Toggle(VisibleFlag, Absent, Appear),
                    StateChart.Toggle(FilledFlag, Filling, Ready),
                ],
            }
        );
        // "Source" stands beside the body and not in it, so that Absent, which switches the body
        // off, leaves it active.
        return icon.With(Box(Body, medal, countdown), icon.IconObject = Box("Source"));
    }
}
