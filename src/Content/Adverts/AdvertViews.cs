/*
 * Registers the advert popup with the catalog and builds its scene from code. Overlay layers the
 * film, the headline, the notice, the close button and the reward column, and hands the popup the
 * parts it needs to reach later. The film's motion comes from clips on nested boxes, timed against
 * AdvertOverlay.Seconds.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Startup;
using Zentor.Content.UI;
using Zentor.StandIns.Adverts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Adverts;

/// <summary>The test advert, for a boat trip across the town's own bay.</summary>
internal sealed class AdvertViews : IUIArea
{
    private const float HopSeconds = 1.2f;

    /// <summary>
    /// Keys give the time first, then x and y. The trip runs half a second past
    /// AdvertOverlay.Seconds, so the ferry has not yet stopped by then.
    /// </summary>
    private static readonly AnimationClip Voyage = Clip("voyage")
        .Move("", (0f, -620f, 0f), (AdvertOverlay.Seconds + 0.5f, 260f, 0f, Ease.OutQuad));

    /// <summary>
    /// The last keys equal the first, so the loop repeats every 1.6 seconds without a jump.
    /// </summary>
    private static readonly AnimationClip Roll = Clip("roll")
        .Rotation("", (0f, -3f), (0.8f, 3f), (1.6f, -3f))
        .Move("", (0f, 0f, 0f), (0.8f, 0f, 14f), (1.6f, 0f, 0f))
        .Loop();

    public void AddTo(UICatalog catalog) => catalog.AddPopup(AdvertOverlay.PopupName, Overlay);

    private static AdvertOverlay Overlay()
    {
        // The builder receives the popup itself, so the layout can bind the close button to it and
        // store the reward text and the progress bar while creating them.
        var overlay = Popup<AdvertOverlay>(popup =>
            Layer(
                "Advert",
                Film(),
                Headline(),
                Tag("test_advert/notice", width: 420f)
                    .Pinned(Anchor.TopLeft, Metrics.ScreenMargin, -Metrics.ScreenMargin),
                RoundButton("close", popup.Close, Hue.Red)
                    .Pinned(Anchor.TopRight, -Metrics.ScreenMargin, -Metrics.ScreenMargin),
                Column(popup.RewardText = Text(Typography.Overlay, 1400f), popup.Progress = Bar(900f, 44f, "gold"))
                    .Spaced(8f)
                    .Pinned(Anchor.Bottom, 0f, Metrics.ScreenMargin)
            )
        );
        overlay.ShowAudioClip = "whoosh";
        overlay.Animate(UIClips.FadeIn, UIClips.FadeOut);
        return overlay.AboveTheGame();
    }

    private static SceneObject Film() =>
        CoverScreen.Around(
            "Film",
            Picture("loading/seaside"),
            Gliding("cloud", 360f, -700f, 260f, 90f),
            Gliding("cloud", 260f, 660f, 450f, 60f),
            Icon("loading/lighthouse", 340f).At(Anchor.Center, -400f, -15f),
            Gliding("gull", 90f, -760f, 110f, 700f),
            Gliding("gull", 64f, -860f, 60f, 620f),
            Box("Voyage", Ferry()).At(Anchor.Center, 0f, -60f).Playing(Voyage),
            Icon("loading/palm", 620f).At(Anchor.Center, 880f, -200f)
        );

    // Held to the top of the screen rather than to the film, which a wide window crops above and below.
    private static SceneObject Headline() =>
        Box(
                "Headline",
                Box("Title", Ribbon("test_advert/title")).Sized(1000f, 0f).Playing(PopsUpAt(0.4f)),
                Box("Slogan", Plate("test_advert/slogan", 760f, 84f))
                    .Sized(760f, 0f)
                    .At(Anchor.Center, 0f, -120f)
                    .Playing(PopsUpAt(1.8f))
            )
            .Sized(1000f, 0f)
            .Pinned(Anchor.Top, 0f, -170f);

    /// <summary>
    /// Roll plays on this box and Voyage on the one around it, so the rocking and the trip add up
    /// instead of both setting one position. The hull comes last to cover the passengers from
    /// below, and the cap is the frog's child, so it hops along.
    /// </summary>
    private static SceneObject Ferry() =>
        Box(
                "Ferry",
                Picture("adverts/ferry_mast").At(Anchor.Center, 0f, 40f),
                Passenger("rabbit", -170f, 0f),
                Passenger("fox", -55f, 0.2f),
                Passenger("chicken", 60f, 0.4f),
                Passenger("frog", 180f, 0.6f).With(Picture("adverts/captain_cap").At(Anchor.Top, 4f, 6f).Rotated(-8f)),
                Picture("adverts/ferry_hull").At(Anchor.Center, 0f, -160f)
            )
            .Playing(Roll);

    /// <summary>
    /// The callers space hopStart by 0.2 seconds, which sends the hops along the row as a wave.
    /// </summary>
    private static Image Passenger(string marble, float x, float hopStart) =>
        Icon($"board/marbles/{marble}", 120f)
            .At(Anchor.Center, x, -66f)
            .Playing(MarbleHop.Create(hopStart, 44f, HopSeconds));

    /// <summary>
    /// Each glide takes the same time, so reach alone sets the speed: the large cloud drifts 90
    /// units while the large gull covers 700.
    /// </summary>
    private static Image Gliding(string art, float size, float x, float y, float reach) =>
        Icon($"loading/{art}", size)
            .At(Anchor.Center, x, y)
            .Playing(Clip("glide").Move("", (0f, 0f, 0f), (AdvertOverlay.Seconds + 0.5f, reach, 30f, Ease.Linear)));

    /// <summary>
    /// The second key holds the scale at zero until the given moment; without it the box would grow
    /// from the start. For 1.8, it stays hidden until 1.8 seconds and reaches full size at 2.2,
    /// after OutBack's slight overshoot.
    /// </summary>
    private static AnimationClip PopsUpAt(float seconds) =>
        Clip("pop_up").Scale("", (0f, 0f), (seconds, 0f), (seconds + 0.4f, 1f, Ease.OutBack));
}
