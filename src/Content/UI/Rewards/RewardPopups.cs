/*
 * Registers the popups that hand items over and builds the scene of each. The catalog is given
 * functions, so a popup is built when its function is called, not while registering. The automatic
 * and the gift popups share the scene and the clips of Unboxing, and the simple one is a panel
 * with confetti. The clips find their targets by the names of the nodes, so a scene and the clips
 * given to it have to be changed together.
 */
using Quorvel.Platform.Scenes;
using Zentor.UI.Rewards;

namespace Zentor.Content.UI.Rewards;

using static Zentor.Content.UI.Kit;

/// <summary>The popups that hand items over.</summary>
internal sealed class RewardPopups : IUIArea
{
    /// <summary>
    /// Shared by the chest's row and the gift's item template; the simple popup leaves ItemIcon at
    /// its default size.
    /// </summary>
    private const float PrizeSize = 190f;

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup("auto_reward", Auto);
        catalog.AddPopup("simple_reward", Simple);
        // The colour becomes part of the art names: "purple" asks for gift_purple_box and
        // gift_purple_lid, so a new colour needs both sprites.
        catalog.AddPopup("gift_box_reward", () => GiftBox<RewardPopup>("purple", _ => []));
        catalog.AddPopup("gift_box_reward_with_desc", () => DescribedGiftBox("purple"));
        catalog.AddPopup("gift_box_reward_with_desc_pink", () => DescribedGiftBox("pink"));
    }

    private static AutoRewardPopup Auto() =>
        Popup<AutoRewardPopup>(popup =>
        {
            // Time for the chest to open, and for the player to see what was in it.
            popup.StartDelay = 1.9f;
            (popup.ShowAudioClip, popup.BackgroundAlpha) = ("whoosh", Unboxing.ShadeAlpha);
            popup.Animate(Unboxing.OpenChest, Unboxing.Hover, UIClips.FadeOut);
            // Comes after Animate, because it reads the length of the "hide" clip from the popup's
            // animator and otherwise keeps the fade time already set.
            Unboxing.ShadeAsItComesIn(popup);
            popup.ItemsContainer = ItemRow(PrizeSize);
            popup.ItemsContainer.Template.Animate(Unboxing.TakeOffUncounted);
            // Fill looks up the coins and crystals inside the open lid by path, so it works only
            // with Unboxing.Chest as the container.
            popup.ShowContents = Unboxing.Fill;
            return Unboxing.Around(Unboxing.Chest(), popup.ItemsContainer, "popups/reward/title");
        });

    private static SimpleRewardPopup Simple() =>
        Popup<SimpleRewardPopup>(popup =>
            {
                popup.ShowAudioClip = "reward";
                (popup.RewardTemplate, popup.DefaultDescription) = (ItemIcon(), "popups/reward/description");
                var panel = Panel(
                    Ribbon("popups/reward/title"),
                    popup.Description = Text(),
                    popup.RewardsContainer = Inset().Object,
                    Footer(MainButton("popups/reward/great", popup.Close))
                );
                return Layer("Reward", Festivities.Confetti(0.15f).At(Anchor.Center, 0f, 120f), panel);
            })
            .With(Architect("joy"))
            .Dismissible();

    private static RewardPopupWithDescription DescribedGiftBox(string color) =>
        GiftBox<RewardPopupWithDescription>(
            color,
            popup => [popup.Description = Text(Typography.Overlay).Sized(1400f, 88f).At(Anchor.Center, 0f, 202f)]
        );

    /// <summary>
    /// The extras are a function because they need the popup: DescribedGiftBox stores its label in
    /// Description while handing it over. They land in the scenery layer with the claim button, so
    /// ClearAway fades them before the items fly.
    /// </summary>
    private static T GiftBox<T>(string color, Func<T, SceneNode[]> extras)
        where T : RewardPopup, new() =>
        Popup<T>(popup =>
        {
            (popup.RewardTemplate, popup.ShowAudioClip, popup.CloseAudioClip) = (ItemIcon(PrizeSize), "whoosh", null);
            (popup.FinishDelay, popup.BackgroundAlpha) = (0.1f, Unboxing.ShadeAlpha);
            popup.Animate(Unboxing.OpenGift, Unboxing.Hover, Unboxing.ClearAway, Unboxing.StayCleared);
            Unboxing.ShadeAsItComesIn(popup);
            return Unboxing.Around(
                Unboxing.Gift(color),
                popup.RewardsContainer = Row().Object,
                "popups/reward/gift_title",
                [
                    .. extras(popup),
                    TextButton(Hue.Green, "common/claim", popup.HandleClaimClicked, Metrics.MainButtonWidth, 136f)
                        .At(Anchor.Center, 0f, -456f),
                ]
            );
        });
}
