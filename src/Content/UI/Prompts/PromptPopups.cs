/*
 * Builds the popups that wait for an answer: a docked selector with variants to choose from, and a
 * field for a line of text. AddTo registers the selector once as a popup and twice more as themes
 * that differ only in where it docks. The factories store the widgets that the controllers work
 * with, such as buttons, the item template and the input field, in the popup while they lay them
 * out. Confirming and cancelling go to the popup's own methods.
 */
using Quorvel.Locales.Localizers;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Framework;
using Zentor.UI.Hud;
using Zentor.UI.Prompts;

namespace Zentor.Content.UI.Prompts;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The popups that ask the player for something: a choice among variants, or a line of text.</summary>
internal sealed class PromptPopups : IUIArea
{
    /// <summary>
    /// The themes attach to the popup by this name, so all three registrations have to use the same
    /// one.
    /// </summary>
    private const string Selector = "selector";
    private const float DockLift = 76f;

    /// <summary>
    /// The body starts 560 below its place and overshoots a little before it settles at 0.35.
    /// SlideDown covers the same distance in reverse, in 0.2.
    /// </summary>
    private static readonly AnimationClip SlideUp = Clip(ShadedView.ShowStateName)
        .Position(UIClips.Body, (0f, 0f, -560f), (0.35f, 0f, 0f, Ease.OutBack));

    private static readonly AnimationClip SlideDown = Clip(ShadedView.HideStateName)
        .Position(UIClips.Body, (0f, 0f, 0f), (0.2f, 0f, -560f, Ease.InQuad));

    /// <summary>
    /// It has the same state name as SlideUp, but plays on the footer's own animator. The buttons
    /// stay at zero scale until 0.15 and are full at 0.45, a little after the panel has settled.
    /// </summary>
    private static readonly AnimationClip ButtonsAppear = Clip(ShadedView.ShowStateName)
        .Scale("", (0.15f, 0f), (0.45f, 1f, Ease.OutBack));

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup(Selector, () => Variants(Anchor.Bottom, 0f));
        catalog.AddTheme(Selector, "left", () => Variants(Anchor.BottomLeft, Metrics.ScreenMargin));
        // Offsets count to the right, so the right dock needs a negative margin to stay on the
        // screen.
        catalog.AddTheme(Selector, "right", () => Variants(Anchor.BottomRight, -Metrics.ScreenMargin));
        catalog.AddPopup("enter_string", TextEntry);
    }

    // It is docked and has no shade, since what the player is judging is the preview behind it.
    private static SelectorPopup Variants(Vector2 dock, float x) =>
        Popup<SelectorPopup>(popup =>
            {
                popup.BackgroundVisible = false;
                popup.Animate(SlideUp, SlideDown);
                // Escape answers as the cross does, and leaves the look as it was.
                var cancel = RoundButton("close", popup.CancelClicked, Hue.Red, 124f).Named("Cancel");
                cancel.Object.Add<BackKeyTarget>();
                var buttons = Footer(
                    cancel,
                    popup.ConfirmButton = RoundButton("check", popup.ConfirmClicked, Hue.Green, 124f).Named("Confirm")
                );
                // Spaced hands the row back, but Animate returns the animator, which the popup
                // keeps to play the buttons apart from the panel.
                popup.ButtonsAnimator = buttons.Spaced(56f).Animate(ButtonsAppear);
                // Panel has already set a padding and a least width of 800; the later calls
                // replace them. With a footer and no ribbon it chose 72 at the top and 132 at the
                // bottom, which become 52 and 100, and the least width drops to 480. The template
                // stays hidden.
                return Panel(Row(popup.ItemTemplate = Variant().Hidden()).Spaced(16f), buttons)
                    .Padded(new Padding(56f, 52f, 56f, 100f))
                    .AtLeast(480f)
                    .Pinned(dock, x, DockLift);
            })
            .Having(new HUDRules { Show = HUDElementType.CoinsCounter, Hide = HUDElementType.All });

    private static SelectorPopupItem Variant()
    {
        // The item is a component on the card, so returning it still stands for the whole card:
        // hiding it in Variants hides the card.
        var item = new SelectorPopupItem
        {
            DefaultSprite = Sprites.Get("ui/card"),
            SelectedSprite = Sprites.Get("ui/card_selected"),
        };
        item.Back = Surface("ui/card")
            .Named("Variant")
            .Sized(220f, 264f)
            .With(
                item.Image = Icon(size: 176f).Pinned(Anchor.Top, 0f, -16f),
                item.Price = Text(Typography.OnPaper(34f), 188f).Pinned(Anchor.Bottom, 0f, 22f)
            )
            .Having(item);
        item.Button = item.Back.AsButton();

        // The chosen variant cannot be clicked again, but should not look unavailable.
        item.Button.Colors = ControlColors.Default with
        {
            Disabled = Color.White,
        };
        return item;
    }

    private static EnterStringPopup TextEntry() =>
        Popup<EnterStringPopup>(popup =>
            {
                popup.InputField = TextField("popups/enter_string/placeholder", 600f);
                // Submitting the field does the same as pressing the main button.
                popup.InputField.Submitted += _ => popup.Confirm();
                // The ribbon has no key, so its caption gets an empty localizer that the popup can
                // give one later. Though only that part is passed on, With climbs to its root and
                // adds the whole ribbon, and Panel then finds it by name and leaves room for it.
                return Panel(
                    popup.Label = Ribbon().Caption.Object.Add<TextLocalizer>(),
                    popup.CloseButtonContainer = CloseButton().Object,
                    Icon("ui/pictures/name_tag", 200f),
                    popup.InputField,
                    Footer(popup.ConfirmButton = MainButton("common/ok", popup.Confirm))
                );
            })
            .With(Architect())
            .Dismissible();
}
