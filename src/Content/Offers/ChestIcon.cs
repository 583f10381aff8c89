/*
 * Assembles the chest widget: a chest picture with a glow that rests at zero alpha, a bar, two
 * clips and a button that opens the tooltip. Create gives the icon component its bar, content,
 * rect and animator before returning it. The clips reach their targets by path from the widget, so
 * the names Content, Chest and Glow have to match in both places.
 */
using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.LiveOps.Offers;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Offers;

/// <summary>The chest beside the board, with the bar that the energy of each bonus fills.</summary>
public static class ChestIcon
{
    private const float Size = 150f;

    /// <summary>
    /// The hop and the shake end at 0.8 s; the length of 1.6 s leaves as long a rest before the
    /// loop starts again.
    /// </summary>
    private static readonly AnimationClip Bounce = Clip(ZentoryChestIcon.BounceClip)
        .Scale("Content/Chest", (0f, 1f), (0.12f, 1.18f, 0.86f), (0.28f, 0.9f, 1.14f), (0.5f, 1f, Ease.OutBack))
        .Rotation("Content/Chest", (0f, 0f), (0.5f, 0f), (0.6f, -6f), (0.7f, 6f), (0.8f, 0f))
        .Lasting(1.6f)
        .Loop();

    private static readonly AnimationClip Hit = Clip(ZentoryChestIcon.HitClip)
        .Scale("Content/Chest", (0f, 1f), (0.08f, 1.14f), (0.24f, 1f, Ease.OutBack))
        .Alpha("Content/Chest/Glow", (0f, 0f), (0.06f, 0.9f), (0.3f, 0f))
        .Event(0f, _ => AudioManager.Instance.TryPlayEffect("goal_update"));

    public static ZentoryChestIcon Create()
    {
        var icon = new ZentoryChestIcon();
        var chest = Icon("items/chest", Size)
            .Named("Chest")
            .With(
                Icon("effects/rays", Size * 1.5f)
                    .Named("Glow")
                    .Tinted(Palette.Sunlight)
                    .At(Anchor.Center)
                    .Having(new UIGroup { Alpha = 0f })
            );
        chest.Object.Children[0].SetAsFirstSibling();
        icon.ProgressBar = Bar(150f, 36f, "gold").Pinned(Anchor.Bottom);
        var content = Layer("Content", chest.Pinned(Anchor.Top), icon.ProgressBar);
        icon.Content = content;
        // The box is 150 + 24 = 174 high, so the bar, 36 high at the bottom, overlaps the chest's
        // lowest 12.
        var widget = Box("Chest", content).Sized(Size, Size + 24f).Having(icon);
        widget.AsButton(icon.ShowTooltip);
        icon.TooltipRect = widget.Require<UIRect>();
        icon.Animator = widget.Animate(Bounce, Hit);
        return icon;
    }
}
