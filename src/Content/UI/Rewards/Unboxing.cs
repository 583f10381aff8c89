using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying.Handlers;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;
using Zentor.UI.Rewards;

namespace Zentor.Content.UI.Rewards;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The scene of a reward: a chest or a gift drops in, shakes and bursts open, and the items spring out of it.</summary>
internal static class Unboxing
{
    /// <summary>Darker than usual, since there is no panel between the scene and the prizes.</summary>
    public const float ShadeAlpha = 0.8f;

    /// <summary>How long the scene and its shade take to come in.</summary>
    private const float ComesIn = 0.1f;

    private const float OpensAt = 0.7f;
    private const float BoxSize = 400f;
    private const float BoxY = -205f;
    private const float ItemsY = 56f;

    /// <summary>The open chest is taller than a gift, and has no button beneath it.</summary>
    private const float ChestDrop = 84f;

    /// <summary>Just below the HUD's counters, which come forward as the items fly.</summary>
    private const float TitleY = 345f;

    private const string Scenery = "Body/Reward/Scenery";
    private const string Container = Scenery + "/Container";
    private const string Items = "Body/Reward/Items";
    private const string Treasure = Container + "/Open Lid/";
    private const string Coins = "Coins";
    private const string Crystals = "Crystals";

    /// <summary>Clears everything but the items away, before they fly.</summary>
    public static readonly AnimationClip ClearAway = Clip(RewardPopup.PreHideAnimation)
        .Alpha(Scenery, (0f, 1f), (0.3f, 0f))
        .Scale(Container, (0f, 1f), (0.25f, 0f, Ease.InBack));

    /// <summary>A "hide" clip that does not bring back what <see cref="ClearAway"/> has removed.</summary>
    public static readonly AnimationClip StayCleared = Clip(ShadedView.HideStateName)
        .Alpha(Scenery, (0f, 0f))
        .Alpha("", (0f, 1f), (0.2f, 0f));

    /// <summary>For an item that flies with no claim to hide its count first: each of its parts would show the whole.</summary>
    public static readonly AnimationClip TakeOffUncounted = Clip(FlyingObjectAnimator.StartClip)
        .Scale(UIClips.Body, (0f, 1f), (0.1f, 1.2f), (0.2f, 1f))
        .Event<ItemView>(0f, view => view.Counter?.SetActive(false));

    public static readonly AnimationClip Hover = Clip(PopupController.IdleStateName)
        .Move(Items, (0f, 0f, 0f), (1.1f, 0f, 12f), (2.2f, 0f, 0f))
        .Loop();

    public static readonly AnimationClip OpenChest = Opening()
        .Active($"{Container}/Lid", (0f, true), (OpensAt, false))
        .Scale(
            $"{Container}/Open Lid",
            (0f, 0f),
            (OpensAt, 0f),
            (OpensAt + 0.01f, 1f, 0.8f),
            (OpensAt + 0.25f, 1f, Ease.OutBack)
        );

    public static readonly AnimationClip OpenGift = Opening()
        .Position(
            $"{Container}/Lid",
            (OpensAt, 0f, 50f),
            (OpensAt + 0.22f, 170f, 260f, Ease.OutQuad),
            (OpensAt + 0.5f, 222f, -36f, Ease.InQuad)
        )
        .Rotation($"{Container}/Lid", (OpensAt, 0f), (OpensAt + 0.5f, -42f))
        .Scale($"{Scenery}/Claim", (0f, 0f), (OpensAt + 0.3f, 0f), (OpensAt + 0.6f, 1f, Ease.OutBack));

    /// <summary>
    /// Has the shade come in with the scene, rather than over the whole of its opening: with no panel between them,
    /// what lies beneath, the tablet or another popup as often as the town, would show bright under the title and the
    /// words for most of a second. It goes as the scene's "hide" clip does.
    /// </summary>
    public static void ShadeAsItComesIn(PopupController popup)
    {
        popup.BgFadeOutTime = popup.Animator?.LengthOf(ShadedView.HideStateName) ?? popup.BgFadeOutTime;
        (popup.BgTimingsFromAnimation, popup.BgFadeInTime) = (false, ComesIn);
    }

    /// <summary>An open chest, for <see cref="OpenChest"/>.</summary>
    public static SceneObject Chest() =>
        Box(
            "Container",
            ChestPart("chest_base", "Base"),
            ChestPart("chest_open_lid", "Open Lid").With(Part("chest_coins", Coins), Part("chest_crystals", Crystals)),
            ChestPart("chest_lid", "Lid").Hidden()
        );

    /// <summary>
    /// Fills the open <see cref="Chest"/> of a popup with the coins or crystals that it hands over; other items only
    /// light it up.
    /// </summary>
    public static void Fill(SceneObject popup, IReadOnlyList<Item> items)
    {
        popup.Find(Treasure + Coins)!.SetActive(items.Any(item => item.Type == ItemType.Coins));
        popup.Find(Treasure + Crystals)!.SetActive(items.Any(item => item.Type == ItemType.Crystals));
    }

    /// <summary>A "purple" or "pink" box with its lid leaning on it, for <see cref="OpenGift"/>.</summary>
    public static SceneObject Gift(string color) =>
        Box(
            "Container",
            Part($"gift_{color}_box", "Base"),
            Part($"gift_{color}_lid", "Lid").At(Anchor.Center, 222f, -36f).Rotated(-42f)
        );

    /// <summary>The scene as it stands once the container is open.</summary>
    public static SceneObject Around(
        SceneObject container,
        SceneNode items,
        string titleKey,
        params SceneNode[] extras
    ) =>
        Layer(
            "Reward",
            Layer(
                    "Scenery",
                    Box("Light", Rays(1240f), Icon("effects/glow", 760f).Tinted(Palette.Paper))
                        .At(Anchor.Center, 0f, BoxY + 50f),
                    container.Sized(BoxSize, BoxSize).At(Anchor.Center, 0f, BoxY),
                    Festivities.Flash(OpensAt).At(Anchor.Center, 0f, BoxY + 60f),
                    Festivities.Confetti(OpensAt).At(Anchor.Center, 0f, BoxY + 60f),
                    Box("Title", Ribbon(titleKey)).Sized(Metrics.PanelWidth, 0f).At(Anchor.Center, 0f, TitleY)
                )
                .With(extras)
                .Having(new UIGroup()),
            items.Named("Items").At(Anchor.Center, 0f, ItemsY)
        );

    private static Image Part(string art, string name) => Icon($"rewards/{art}", BoxSize).Named(name);

    private static Image ChestPart(string art, string name) => Part(art, name).At(Anchor.Center, 0f, -ChestDrop);

    private static AnimationClip Opening() =>
        Clip(ShadedView.ShowStateName)
            .Alpha("", (0f, 0f), (ComesIn, 1f))
            .Scale($"{Scenery}/Title", (0f, 0.6f), (0.3f, 1f, Ease.OutBack))
            .Move(Container, (0f, 0f, 420f), (0.22f, 0f, 0f, Ease.InQuad))
            .Rotation(Container, (0.34f, 0f), (0.42f, 7f), (0.5f, -7f), (0.58f, 5f), (0.66f, 0f))
            .Scale(
                Container,
                (0.2f, 0.94f, 1.08f),
                (0.27f, 1.15f, 0.85f),
                (0.4f, 1f),
                (OpensAt - 0.04f, 1.12f, 0.84f),
                (OpensAt + 0.06f, 0.92f, 1.12f),
                (OpensAt + 0.3f, 1f, Ease.OutBack)
            )
            .Event(OpensAt, _ => AudioManager.Instance.TryPlayEffect("chest_open"))
            .Scale($"{Scenery}/Light", (OpensAt, 0f), (OpensAt + 0.4f, 1f, Ease.OutQuad))
            .Move(Items, (OpensAt, 0f, BoxY - ItemsY + 60f), (OpensAt + 0.45f, 0f, 0f, Ease.OutBack))
            .Scale(Items, (OpensAt, 0f), (OpensAt + 0.45f, 1f, Ease.OutBack));
}
