using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.UI;
using Zentor.Story.Dialogues;
using Zentor.UI.Framework.Dialogs;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Story.Dialogues;

/// <summary>
/// The dialogue window: the people of the conversation standing on the lower corners, a paper bubble between them
/// that leans towards whoever speaks, and the speaker's name on a plate above it. A tap anywhere turns the line.
/// </summary>
internal sealed class DialogueViews : IUIArea
{
    private const float BubbleWidth = 1040f;
    private const float BubbleHeight = 250f;
    private const float BubbleBottom = 20f;
    private const float PlateRise = 34f;
    private const float Lean = 40f;
    private const float CharactersPerSecond = 48f;

    private static readonly AnimationClip Nudge = Clip("nudge")
        .Move("", (0f, 0f, 0f), (0.4f, 0f, -10f, Ease.InOutQuad), (0.8f, 0f, 0f, Ease.InOutQuad))
        .Loop();

    public void AddTo(UICatalog catalog)
    {
        StoryDialogues.Register();
        DialogueActors.Register();
        catalog.AddDialog(DialogPopupManager.DefaultStyle, Window(newMeta: false));
        catalog.AddDialog(DialogPopupManager.NewDefaultStyle, Window(newMeta: true));
        catalog.AddDialog(DialogPopupManager.InSceneStyle, InScene());
    }

    private static DialoguePopup Window(bool newMeta) =>
        Popup<DialoguePopup>(popup =>
        {
            popup.BackgroundAlpha = 0.35f;
            popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
            (popup.ShowAudioClip, popup.CloseAudioClip) = ("dialog_text", null);
            (popup.TextTypingClip, popup.PageSwitchClip, popup.TextSpeed) = (null, "page_switch", CharactersPerSecond);

            var left = Row().Spaced(Crowd.Tightest).Named("Left Actors").Pinned(Anchor.BottomLeft, Crowd.Margin, 0f);
            var right = Row()
                .Spaced(Crowd.Tightest)
                .Named("Right Actors")
                .Pinned(Anchor.BottomRight, -Crowd.Margin, 0f);
            (popup.LeftContainer, popup.RightContainer) = (left.Object, right.Object);

            popup.Text = Text(Typography.Prompt.Aligned(Quorvel.Platform.Text.Alignment.Left), BubbleWidth - 112f)
                .Stretched(new Padding(56f, 54f, 72f, 34f));
            popup.LeftNamePlate = NamePlate("Left Plate", Anchor.TopLeft, 70f, newMeta);
            popup.RightNamePlate = NamePlate("Right Plate", Anchor.TopRight, -70f, newMeta);
            popup.ClosePageSwitch = Icon("ui/icons/next", 56f)
                .Named("Next")
                .Tinted(Palette.Ink)
                .Pinned(Anchor.BottomRight, -28f, 20f)
                .Playing(Nudge)
                .Object;

            var bubble = Surface("ui/card")
                .Named("Bubble")
                .Sized(BubbleWidth, BubbleHeight)
                .Pinned(Anchor.Bottom, 0f, BubbleBottom)
                .With(popup.Text, popup.LeftNamePlate, popup.RightNamePlate, popup.ClosePageSwitch);
            bubble.AsButton(popup.NextPageOrClose);
            popup.DialogueBubbleAnimator = bubble.Animate(
                Lean_("show_left", -Lean, shows: true),
                Lean_("hide_left", -Lean, shows: false),
                Lean_("show_right", Lean, shows: true),
                Lean_("hide_right", Lean, shows: false)
            );
            popup.DialogueBubbleAnimator.PlayAutomatically = false;

            var skip = BlueButton("dialogues/skip", popup.Skip).Named("Skip").Pinned(Anchor.TopLeft, 36f, -36f);
            return Layer("Dialogue", left, right, bubble, skip).Having(new Crowd { Left = left, Right = right });
        });

    private static InSceneDialoguePopup InScene()
    {
        var popup = Layer(nameof(InSceneDialoguePopup))
            .Having(new UIGroup { BlocksPointer = false })
            .Add<InSceneDialoguePopup>();
        (popup.BackgroundVisible, popup.ManagedBackground, popup.HasNamePlates) = (false, false, false);
        return popup;
    }

    private static ActorNamePlate NamePlate(string name, Vector2 corner, float x, bool newMeta)
    {
        var plate = Plate(null, 340f, 76f).Named(name).Pinned(corner, x, PlateRise);
        if (newMeta)
            plate.Tinted(Color.Hex(0xFFF2A6));
        var namePlate = plate.Object.Add<ActorNamePlate>();
        namePlate.Text = plate.Caption;
        namePlate.Animator = plate.Animate(
            Clip(ActorNamePlate.ShowState).Scale("", (0f, 0f), (0.22f, 1f, Ease.OutBack)).Wrap(WrapMode.ClampForever),
            Clip(ActorNamePlate.HideState).Scale("", (0f, 1f), (0.12f, 0f, Ease.InQuad)).Wrap(WrapMode.ClampForever)
        );
        namePlate.Animator.PlayAutomatically = false;
        return namePlate;
    }

    /// <summary>
    /// Stands the people on each side as far apart as the window lets: two beside one another overlap only by the air
    /// around them where there is room, so that the one behind shows more than half of herself, and a crowd of three
    /// a side, or a square window, closes them up until the two sides meet.
    /// </summary>
    private sealed class Crowd : Component
    {
        public const float Margin = 24f;
        public const float Tightest = -270f;
        private const float Loosest = -120f;

        /// <summary>How high above the window's foot a face over the bubble stays: over the plate's top.</summary>
        private const float ClearLine = BubbleBottom + BubbleHeight + PlateRise + 8f;

        public RowLayout Left { get; init; } = null!;
        public RowLayout Right { get; init; } = null!;

        protected override void OnLateUpdate()
        {
            var (left, right) = (Standing(Left), Standing(Right));
            var gaps = Math.Max(left - 1, 0) + Math.Max(right - 1, 0);
            if (gaps > 0)
            {
                var room = Require<UIRect>().Size.X - 2f * Margin - (left + right) * DialogueActors.PortraitWidth;
                Left.Spacing = Right.Spacing = Math.Clamp(room / gaps, Tightest, Loosest);
            }
            Lift(Left);
            Lift(Right);
        }

        /// <summary>
        /// Raises whoever stands with the middle of her face over the bubble until her chin, as low as listening takes
        /// it, clears the bubble and the name plate on it: her body below goes behind the bubble. The bubble's lean
        /// to either side counts, so that no one sinks as the speaker changes.
        /// </summary>
        private void Lift(RowLayout row)
        {
            var own = Require<UIRect>().Rect;
            var middle = own.Center.X;
            var (bubbleLeft, bubbleRight) = (middle - BubbleWidth / 2f - Lean, middle + BubbleWidth / 2f + Lean);
            var children = row.Object.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].Find(DialogueActors.Stand)?.Get<UIRect>() is not { } stand)
                    continue;
                var place = children[i].Require<UIRect>().BoundsIn(Object);
                var overBubble =
                    place.X + DialogueActors.FaceRight * place.Width > bubbleLeft
                    && place.X + DialogueActors.FaceLeft * place.Width < bubbleRight;
                var lift = overBubble
                    ? MathF.Max(0f, ClearLine - (place.Y - own.Y) - DialogueActors.ListenerChinHeight)
                    : 0f;
                if (MathF.Abs(stand.OffsetMin.Y - lift) > 0.01f)
                    stand.SetOffsets(new Vector2(0f, lift), new Vector2(0f, lift));
            }
        }

        private static int Standing(RowLayout row)
        {
            // A portrait hidden by its animator stays active but leaves the row, which closes up without it.
            var count = 0;
            var children = row.Object.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf && children[i].GetEnabled<LayoutElement>() is not { IgnoreLayout: true })
                    count++;
            return count;
        }
    }

    // The bubble leans a little towards the side that speaks, and pops as the new speaker starts.
    private static AnimationClip Lean_(string name, float x, bool shows) =>
        shows
            ? Clip(name)
                .Position("", (0f, x * 0.5f, BubbleBottom), (0.2f, x, BubbleBottom, Ease.OutBack))
                .Scale("", (0f, 0.96f), (0.2f, 1f, Ease.OutBack))
                .Wrap(WrapMode.ClampForever)
            : Clip(name).Scale("", (0f, 1f), (0.1f, 0.97f, Ease.InQuad)).Wrap(WrapMode.ClampForever);
}
