using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.UI.Tutorials;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;
using static Zentor.UI.Tutorials.TutorialPopup;

namespace Zentor.Content.UI.Tutorials;

/// <summary>The architect's speech bubble, and the hand and the arrow with which tutorials point.</summary>
internal sealed class TutorialViews : IUIArea
{
    private const int OverlayOrder = 110;
    private const float CardHeight = 210f;
    private const float SpeakerWidth = 232f;
    private const float SpeakerHeight = 290f;
    private const float SpeakerLift = 16f;
    private const string SpeakerName = "Speaker";

    // The top bubble's middle, down from the screen's top: low enough that the speaker's hat stands clear of the
    // counters along the top, whose lower edge lies 132 down.
    private const float TopPlace = -352f;

    // The text starts beyond the speaker, who stands at the card's left.
    private static readonly Padding TextPadding = new(260f, 18f, 36f, 28f);

    // A card narrowed to the room beside a popup has its speaker, smaller, stand on its top at the left, so that the
    // text has the whole width of the card and stands in a few lines rather than a column of one or two words. Her
    // feet stand on the card's rim, above its text.
    private const float NarrowCard = 760f;
    private const float NarrowSpeakerScale = 0.68f;
    private const float FeetOnTheRim = 14f;
    private const float NarrowSpeakerAbove = SpeakerHeight * NarrowSpeakerScale - FeetOnTheRim;

    private static readonly AnimationClip Tap = Clip("tap")
        .Scale("Hand", (0f, 1f), (0.3f, 1.08f), (0.5f, 0.86f, Ease.InQuad), (0.8f, 1f, Ease.OutBack))
        .Move("Hand", (0f, 14f, -18f), (0.3f, 22f, -28f), (0.5f, 0f, 0f, Ease.InQuad), (0.8f, 14f, -18f))
        .Scale("Ring", (0.5f, 0.2f), (1.1f, 1.2f, Ease.OutCubic))
        .Alpha("Ring", (0.48f, 0f), (0.52f, 1f), (1.1f, 0f))
        .Lasting(1.3f)
        .Loop();

    private static readonly AnimationClip Bob = Clip("bob")
        .Move("Arrow", (0f, 0f, 0f), (0.45f, 0f, 36f), (0.9f, 0f, 0f))
        .Loop();

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup("tutorial_popup", () => SpeechBubble(tinted: false));
        catalog.AddPopup("tutorial_popup_tinted", () => SpeechBubble(tinted: true));
        AssetLibrary.Register(
            TutorialResources.AssetPath,
            () => new TutorialResources { ClickEffect = ClickEffect(), ArrowEffect = ArrowEffect() }
        );
    }

    private static TutorialPopup SpeechBubble(bool tinted) =>
        Popup<TutorialPopup>(popup =>
        {
            popup.BackgroundEnabled = popup.BackgroundVisible = popup.ManagedBackground = tinted;
            (popup.ShowAudioClip, popup.CloseAudioClip) = ("tutorial_bubble_show", null);
            (popup.Canvas, popup.OverlaySortOrder) = (popup.Object.Add<Canvas>(), OverlayOrder);

            // The bubble only talks: clicks go through it to whatever it is talking about.
            popup.Require<UIGroup>().BlocksPointer = false;
            popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
            var card = Speech(popup.Text = Text()).Named(UIClips.Body);
            (popup.Card, popup.CardTextInset, popup.SpeakerAboveCard) = (
                card.UIRect,
                TextPadding.Left + TextPadding.Right,
                SpeakerHeight + SpeakerLift - CardHeight
            );
            var speaker = card.Object.Find(SpeakerName)!;
            var (stand, text) = (speaker.Require<UIRect>(), popup.Text.Object.Require<UIRect>());
            popup.TextInsetAt = width =>
                (width < NarrowCard ? TextPadding.Right : TextPadding.Left) + TextPadding.Right;
            popup.SpeakerAboveAt = width => width < NarrowCard ? NarrowSpeakerAbove : popup.SpeakerAboveCard;
            popup.CardResized = size =>
            {
                var narrow = size.X < NarrowCard;
                speaker.LocalScale = new Vector3(narrow ? NarrowSpeakerScale : 1f);
                (stand.AnchorMin, stand.AnchorMax) = narrow
                    ? (Anchor.TopLeft, Anchor.TopLeft)
                    : (Anchor.BottomLeft, Anchor.BottomLeft);
                stand.AnchoredPosition = new Vector2(20f, narrow ? -FeetOnTheRim : SpeakerLift);
                text.OffsetMin = new Vector2(narrow ? TextPadding.Right : TextPadding.Left, text.OffsetMin.Y);
            };
            popup.Bubble = Box("Bubble", card).Having(new UIGroup()).Playing(UIClips.PopIn);
            return Layer(
                "Places",
                popup.Positions[BubblePosition.Top] = Box("Top").At(Anchor.Top, 0f, TopPlace),
                popup.Positions[BubblePosition.Middle] = Box("Middle").At(Anchor.Center),
                popup.Positions[BubblePosition.Bottom] = Box("Bottom").At(Anchor.Bottom, 0f, 140f),
                popup.Bubble
            );
        });

    public static Image Speech(Label text) =>
        Surface("ui/card")
            .Sized(1080f, CardHeight)
            .With(
                Icon("characters/architect")
                    .Named(SpeakerName)
                    .Sized(SpeakerWidth, SpeakerHeight)
                    .Pinned(Anchor.BottomLeft, 20f, SpeakerLift),
                text.Stretched(TextPadding)
            );

    private static SceneObject ClickEffect()
    {
        var hand = Picture("ui/tutorial/hand").Named("Hand").Rotated(20f);
        hand.UIRect.Pivot = hand.Sprite!.Pivot;
        hand.UIRect.AnchoredPosition = Vector2.Zero;
        return Box("Click Effect", Picture("ui/tutorial/ring").Named("Ring"), hand).Playing(Tap);
    }

    private static SceneObject ArrowEffect() =>
        Box("Arrow Effect", Picture("ui/tutorial/arrow").Named("Arrow").Pinned(Anchor.Bottom))
            .Sized(0f, 0f)
            .Playing(Bob);
}
