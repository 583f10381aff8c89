using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Cameras;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using Zentor.UI.Framework;
using Zentor.UI.Hud;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// What a scene needs to play cutscenes: the manager with its directors, the screen fade with its caption and the
/// letterbox in the HUD.
/// </summary>
public static class CutsceneStage
{
    /// <summary>Each bar's height, on the 1080 lines of the interface.</summary>
    private const float LetterboxHeight = 132f;

    private const float BarsSeconds = 0.25f;

    static CutsceneStage() =>
        AssetLibrary.Register(CutsceneGlobalSettings.AssetName, () => new CutsceneGlobalSettings());

    /// <param name="cutscenes">Makes the directors, each under the object it is given, named after its cutscene.</param>
    public static CutsceneManager AddTo(
        SceneObject root,
        CityHud hud,
        ZentorCamera camera,
        SpeakersDialoguesController? speech,
        SpeakersAnimatorsController? animators,
        params Func<SceneObject, CutsceneDirector>[] cutscenes
    )
    {
        var fade = CreateFade();
        hud.Root.Add(fade.Object);
        hud.Root.Add(HUDElementType.Letterbox, Letterbox());

        var stage = root.AddChild("Cutscenes");
        var directors = cutscenes.Select(build => build(stage)).ToList();
        return root.Add(
            new CutsceneManager
            {
                Camera = camera,
                ScreenFade = fade,
                CutsceneDirectors = directors,
                SpeakersDialoguesController = speech,
                SpeakersAnimatorsController = animators,
                AnimatableCharactersContainers = [stage],
            }
        );
    }

    private static ScreenFadeController CreateFade()
    {
        var overlay = Layer("Overlay").Having(new UIGroup { BlocksPointer = false }).Add(new PlainFill());
        overlay.IsHitTarget = false;
        var caption = Text(Typography.OnColor(64f, Palette.Shadow).Wrapping(), 1400f);
        var fade = Layer("Screen Fade", overlay.Object, caption.Object.At(Anchor.Center))
            .Having(new UIGroup { BlocksPointer = false })
            .Add(new ScreenFadeController { OverlayImage = overlay, TextController = caption });
        fade.ResetColor();
        return fade;
    }

    private static HUDElement Letterbox()
    {
        var element = Layer("Letterbox", Bar(Anchor.Top), Bar(Anchor.Bottom))
            .Having(new Canvas())
            .Having(new UIGroup { BlocksPointer = false })
            .Add(new HUDElement { HiddenByDefault = true });
        element.HUDElementAnimator = element.Animate(Bars(shows: true), Bars(shows: false));
        return element;
    }

    /// <summary>
    /// The bars fade in and out. Their clips stop at their end, as the HUD's must: one that held its last pose would
    /// still count as playing, and the element would reverse from far past its end and stay for seconds.
    /// </summary>
    private static AnimationClip Bars(bool shows) =>
        Clip(shows ? HUDElement.ShowAnim : HUDElement.HideAnim)
            .Alpha("", (0f, shows ? 0f : 1f), (BarsSeconds, shows ? 1f : 0f))
            .Wrap(WrapMode.Once);

    private static SceneObject Bar(Vector2 edge)
    {
        var bar = Box(edge == Anchor.Top ? "Top" : "Bottom").Add(new PlainFill { Color = Palette.Shadow });
        bar.IsHitTarget = false;
        var rect = bar.Require<UIRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (edge with { X = 0f }, edge with { X = 1f }, edge);
        rect.SizeDelta = new Vector2(0f, LetterboxHeight);
        return bar.Object;
    }
}
