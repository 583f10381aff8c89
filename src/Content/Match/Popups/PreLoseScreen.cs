/*
 * Builds the popup that offers more moves, for crystals or for an advert, and registers its
 * factory in the catalog. PreLose lays out the panel and fills the popup's fields on the way,
 * while Bonus and Warning do the same for their own parts. Two animators share the work: the one
 * on the panel shows and hides the advert button, the one on the warning shows and hides the
 * speech bubble. Their clips find these objects by name.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.Adverts;
using Zentor.Content.Match.Goals;
using Zentor.Content.Shop;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Popups;
using Zentor.PlayerData.Items;
using Zentor.UI.Hud;
using Zentor.UI.Notices;

namespace Zentor.Content.Match.Popups;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The offer of more moves, under the player's balance and beside a worried architect.</summary>
internal sealed class PreLoseScreen : IUIArea
{
    /// <summary>
    /// Both the button and the tracks of its clips use this name; if they differ, the clips no
    /// longer find the button.
    /// </summary>
    private const string AdvertName = "Advert";
    /// <summary>
    /// Warning does not set this name itself, so the object that the kit's Bubble returns has to
    /// carry it for the tracks to find it.
    /// </summary>
    private const string BubbleName = "Bubble";

    /// <summary>
    /// The button is built hidden, so the clip has to activate it at time 0 before the growth can
    /// be seen.
    /// </summary>
    private static readonly AnimationClip ShowAdvert = Clip(PreLosePopup.ShowAdButtonClip)
        .Active(AdvertName, (0f, true))
        .Scale(AdvertName, (0f, 0.6f), (0.3f, 1f, Ease.OutBack));

    /// <summary>
    /// The button stays active while it shrinks and is switched off at 0.2 s, just when its scale
    /// reaches 0. Switching it off sooner would cut the movement short.
    /// </summary>
    private static readonly AnimationClip HideAdvert = Clip(PreLosePopup.HideAdButtonClip)
        .Active(AdvertName, (0f, true), (0.2f, false))
        .Scale(AdvertName, (0f, 1f), (0.2f, 0f, Ease.InBack));

    private static readonly AnimationClip Speak = Clip(PopupCharacterMessage.ShowAnimName)
        .Active(BubbleName, (0f, true))
        .Scale(BubbleName, (0f, 0.4f), (0.3f, 1f, Ease.OutBack));

    /// <summary>
    /// The bubble shrinks only to 0.4, and the deactivation at 0.16 s is what makes it disappear.
    /// </summary>
    private static readonly AnimationClip FallSilent = Clip(PopupCharacterMessage.HideAnimName)
        .Active(BubbleName, (0f, true), (0.16f, false))
        .Scale(BubbleName, (0f, 1f), (0.16f, 0.4f, Ease.InQuad));

    public void AddTo(UICatalog catalog) => catalog.AddPopup(PreLosePopup.PopupName, PreLose);

    private static PreLosePopup PreLose()
    {
        var popup = Popup<PreLosePopup>(popup =>
        {
            // The advert and buy buttons get no text key. Their captions go to the popup instead,
            // since the offer's wording is not fixed here.
            var panel = Panel(
                    Ribbon("popups/out_of_moves/title"),
                    CloseButton(popup.CloseClicked),
                    Heading("popups/out_of_moves/left"),
                    popup.TasksContainer = GoalWidgets.Tray(),
                    Label("popups/out_of_moves/prompt"),
                    Bonus(popup),
                    popup.AdButtonText = TextButton(Hue.Blue, null, popup.HandleAdButtonClicked, 520f)
                        .Named(AdvertName)
                        .Hidden()
                        .Caption,
                    Footer(popup.AddMovesButton = TextButton(Hue.Green, null, popup.BuyMoves, 640f, 156f).Named("Buy"))
                )
                .Spaced(16f)
                // Low enough that the balance over it clears its ribbon and sparkles, in either language.
                .At(Anchor.Center, 0f, -80f);
            // The animator sits on the panel because the tracks name the advert button relative to
            // the object that is animated.
            popup.WindowAnimator = panel.Animate(ShowAdvert, HideAdvert);
            return panel;
        });
        (popup.AddMovesButtonText, popup.GoalTemplate) = (popup.AddMovesButton.Caption, GoalWidgets.View());
        (popup.MovesCollection, popup.Placement) = (ShopCatalog.Current.Moves, AdCatalog.Moves);
        popup.ShowAudioClip = "out_of_moves";
        return popup
            .Having(new HUDRules { Show = HUDElementType.CoinsCounter | HUDElementType.CrystalsCounter })
            .With(Architect("worried").With(Warning(popup)));
    }

    /// <summary>The pack's moves and, where it has an icon, the bonus that comes with them.</summary>
    private static SceneObject Bonus(PreLosePopup popup)
    {
        // One size for the moves icon, the bonus icon and its box. The rays are 116 × 1.7, about
        // 197 across, while the box that holds them is sized to 116, so they reach beyond it.
        const float size = 116f;
        popup.BonusIconBindable = Icon(size: size).Object.Add<ImageAssetBindable>();
        // The assignment also yields the return value: the popup keeps the same object that goes
        // into the panel.
        return popup.bonusItemsHandler = Row(
                popup.BonusIconText = Text(Typography.OnColor(84f, Hue.Blue.Line)).Fitted(),
                Icon(ItemIcons.ArtOf(ItemType.Moves), size),
                Box("Gift", Rays(size * 1.7f), popup.BonusIconBindable).Sized(size, size)
            )
            .Named("Bonus")
            .Object;
    }

    private static PopupCharacterMessage Warning(PreLosePopup popup)
    {
        // The box has no size of its own; it is a mounting point at the top for the message
        // component and its bubble.
        var message = popup.CharMessage = Box("Warning").Sized(0f, 0f).At(Anchor.Top).Add<PopupCharacterMessage>();
        message.Text = Label("popups/out_of_moves/points_warning", Typography.Body, 340f);
        message.Animator = message.Animate(Speak, FallSilent);

        // This must come before the next statement, which adds the progress row to the text's
        // parent. The text gets that parent only when Bubble wraps it.
        var bubble = Bubble(message.Text).Hidden();
        message
            .Text.Object.Parent!.Spaced(4f)
            .With(
                Row(
                        popup.HelpingHandProgressIconBindable = Icon(size: 80f).Object.Add<ImageAssetBindable>(),
                        popup.HelpingHandProgressCounter = Text(Typography.Number).Fitted()
                    )
                    .Spaced(8f)
            );
        // The width is capped at 340, so longer warnings wrap, and the infinite height lets the
        // bubble grow with the lines.
        message.Text.Require<LayoutElement>().MaxSize = new Vector2(340f, float.PositiveInfinity);
        return message.With(bubble);
    }
}
