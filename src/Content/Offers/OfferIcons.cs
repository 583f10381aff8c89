using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.Adverts;
using Zentor.Content.UI;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Offers;

/// <summary>
/// The icons of the offers and of the day's adverts, down the left edge of the town. Each keeps its place in the column
/// only while it shows, so those that show close up at the top.
/// </summary>
public static class OfferIcons
{
    public const float Size = 150f;
    private const float Height = 178f;
    private const string Face = "Face";

    private static readonly AnimationClip Show = Clip(EventIcon.ShowClip)
        .OutOfLayout((0f, false))
        .Active(Face, (0f, true))
        .Scale(Face, (0f, 0.2f), (0.3f, 1f, Ease.OutBack))
        .Alpha(Face, (0f, 0f), (0.12f, 1f));

    private static readonly AnimationClip Hide = Clip(EventIcon.HideClip)
        .Scale(Face, (0f, 1f), (0.16f, 0.2f, Ease.InQuad))
        .Alpha(Face, (0f, 1f), (0.16f, 0f))
        .Active(Face, (0f, true), (0.16f, false))
        .OutOfLayout((0f, false), (0.16f, true));

    private static readonly AnimationClip Wiggle = Clip("wiggle")
        .Rotation("", (0f, 0f), (2.4f, 0f), (2.5f, -8f), (2.62f, 7f), (2.74f, -4f), (2.86f, 0f))
        .Lasting(3.6f)
        .Loop();

    /// <summary>Adds the icons to a column of the HUD.</summary>
    public static void AddTo(SceneNode column) =>
        column.With(
            Timed(new StarterPackOfferIcon(), "Starter Pack", "items/gift", "navy"),
            Timed(new RegularSaleOfferIcon(), "Sale", "shop/discount", "red"),
            DailyAd()
        );

    private static SceneObject Timed(OfferIcon icon, string name, string art, string tag)
    {
        var timer = Tag(color: tag);
        icon.TimerText = timer.Caption;
        return Slot(name, icon, icon.OnClicked, art, timer);
    }

    private static SceneObject DailyAd()
    {
        var icon = new DailyAdIcon
        {
            FinalPlacement_B = AdCatalog.DailyFinal,
            FinalPlacementNewMeta = AdCatalog.DailyFinal,
        };
        var badge = Icon("ui/icons/advert", 64f).At(Anchor.TopRight, -18f, -30f);
        return Slot("Daily Advert", icon, icon.OnClicked, "shop/crystals_1", Tag("offers/daily_ad/icon"), badge);
    }

    private static SceneObject Slot(
        string name,
        EventIcon icon,
        Action clicked,
        string art,
        Image caption,
        params SceneNode[] extras
    )
    {
        var medal = Medal(Icon(art), "gold", Size).Pinned(Anchor.Top).Playing(Wiggle);
        var face = Layer(Face, medal, caption.Pinned(Anchor.Bottom)).With(extras).Having(new UIGroup());
        var slot = Box(name, face).Sized(Size, Height).Having(new LayoutElement()).Having(icon);
        slot.AsButton(clicked);
        icon.Animator = slot.Animate(Show, Hide);
        return slot;
    }

    // Whether the icon's slot is left out of the column, as the keys say, so that the icons below it close up.
    private static AnimationClip OutOfLayout(this AnimationClip clip, params (float Time, bool IsOut)[] keys) =>
        clip.Switch(
            "",
            nameof(LayoutElement.IgnoreLayout),
            (LayoutElement slot) => slot.IgnoreLayout,
            (slot, ignore) => slot.IgnoreLayout = ignore,
            keys
        );
}
