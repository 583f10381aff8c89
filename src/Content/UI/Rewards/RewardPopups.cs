using Quorvel.Platform.Scenes;
using Zentor.UI.Rewards;

namespace Zentor.Content.UI.Rewards;

using static Zentor.Content.UI.Kit;

/// <summary>The popups that hand items over.</summary>
internal sealed class RewardPopups : IUIArea
{
    private const float PrizeSize = 190f;

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup("auto_reward", Auto);
        catalog.AddPopup("simple_reward", Simple);
        catalog.AddPopup("gift_box_reward", () => GiftBox<RewardPopup>("purple", _ => []));
        catalog.AddPopup("gift_box_reward_with_desc", () => DescribedGiftBox("purple"));
        catalog.AddPopup("gift_box_reward_with_desc_pink", () => DescribedGiftBox("pink"));
    }

    private static AutoRewardPopup Auto() =>
        Popup<AutoRewardPopup>(popup =>
        {
            // Time for the chest to open, and for the player to see what was in it.
            popup.StartDelay = 1.9f;
            popup.ShowAudioClip = "whoosh";
            popup.Animate(Unboxing.OpenChest, Unboxing.Hover, UIClips.FadeOut);
            return Unboxing.Around(Unboxing.Chest(), popup.ItemsContainer = ItemRow(PrizeSize), "popups/reward/title");
        });

    private static SimpleRewardPopup Simple() =>
        Popup<SimpleRewardPopup>(popup =>
            {
                popup.ShowAudioClip = "reward";
                (popup.RewardTemplate, popup.DefaultDescription) = (ItemIcon(), "popups/reward/description");
                return Panel(
                    Ribbon("popups/reward/title"),
                    popup.Description = Text(),
                    popup.RewardsContainer = Inset().Object,
                    Footer(MainButton("popups/reward/great", popup.Close))
                );
            })
            .With(Architect("joy"), Festivities.Confetti(0.15f))
            .Dismissible();

    private static RewardPopupWithDescription DescribedGiftBox(string color) =>
        GiftBox<RewardPopupWithDescription>(
            color,
            popup => [popup.Description = Text(Typography.Overlay).Sized(1300f, 110f).At(Anchor.Center, 0f, 298f)]
        );

    private static T GiftBox<T>(string color, Func<T, SceneNode[]> extras)
        where T : RewardPopup, new() =>
        Popup<T>(popup =>
        {
            (popup.RewardTemplate, popup.ShowAudioClip, popup.CloseAudioClip) = (ItemIcon(PrizeSize), "whoosh", null);
            popup.FinishDelay = 0.1f;
            popup.Animate(Unboxing.OpenGift, Unboxing.Hover, Unboxing.ClearAway, Unboxing.StayCleared);
            return Unboxing.Around(
                Unboxing.Gift(color),
                popup.RewardsContainer = Row().Object,
                "popups/reward/gift_title",
                [.. extras(popup), MainButton("common/claim", popup.HandleClaimClicked).At(Anchor.Center, 0f, -436f)]
            );
        });
}
