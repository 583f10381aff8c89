/*
 * Assembles the left side of the match HUD and fills an InfoPanel with references to its parts.
 * Build makes the root, then a framed panel holding the ribbon, the moves counter and a lower half
 * where goals and reward share one place, and finally the companion below. The helpers take the
 * InfoPanel and store on it the counters, containers and flight targets that it works with. Two
 * clips swap goals for reward by turning the views named Goals and Reward on and off, so those
 * constants serve as both object names and animation paths.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Match.Goals;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Pets;
using Zentor.PlayerData.Items;
using Zentor.UI.Themes;

namespace Zentor.Content.Match.Hud;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The left side of the HUD: the level's ribbon over its moves and goals, and the pet beneath them.</summary>
internal static class InfoPanelWidget
{
    /// <summary>From the screen's edge to the tip of the ribbon.</summary>
    public const float Width = 450f;

    private const float PanelWidth = 372f;
    private const float TrayWidth = 296f;
    private const float TrayHeight = 236f;
    /// <summary>
    /// The tray and 56 units above it for the caption.
    /// </summary>
    private const float LowerHalfHeight = TrayHeight + 56f;

    /// <summary>The goals under their caption, in the panel.</summary>
    internal const string Goals = "Goals View";

    /// <summary>The pet and its charge bar, which its lesson lights together.</summary>
    internal const string CompanionTag = "Companion";
    private const string Reward = "Reward View";

    private static readonly Typography Caption = Typography.OnPaper(34f);
    private static readonly Color Teal = Color.Hex(0x07404F);

    /// <summary>
    /// Restores the goals at once and opens them from zero width in 0.2 seconds, leaving the height
    /// unchanged.
    /// </summary>
    private static readonly AnimationClip ToNormalView = Clip(InfoPanel.NormalViewClip)
        .Active(Goals, (0f, true))
        .Active(Reward, (0f, false))
        .Scale(Goals, (0f, 0f, 1f), (0.2f, 1f, 1f));

    /// <summary>
    /// Works like a card being turned. The goals stay as they are until 0.5 seconds, narrow to
    /// nothing by 0.7, and at that instant the reward takes their place and widens until 1. Both
    /// Active tracks must switch at 0.7, or the two views would overlap or leave a gap.
    /// </summary>
    private static readonly AnimationClip ToCoinsView = Clip(InfoPanel.CoinsViewClip)
        .Scale(Goals, (0.5f, 1f, 1f), (0.7f, 0f, 1f, Ease.InQuad))
        .Active(Goals, (0f, true), (0.7f, false))
        .Active(Reward, (0f, false), (0.7f, true))
        .Scale(Reward, (0.7f, 0.01f, 1f), (1f, 1f, 1f, Ease.OutBack));

    private static readonly AnimationClip CoinHit = Clip(InfoPanel.CoinHitClip)
        .Scale("", (0f, 1f), (0.06f, 1.2f), (0.25f, 1f, Ease.OutBack));

    /// <summary>The panel rests at an x of 0, from where the engine slides it away between tiers.</summary>
    public static InfoPanel Build(ZentorMatchUI ui, PetCollectionObject pets, out Image frame)
    {
        // The width is fixed, but the anchors set next stretch from bottom to top, so a height of
        // 0 adds nothing to the parent's height.
        var info = Box("Info Panel").Sized(Width, 0f).Pinned(Anchor.Left).Add<InfoPanel>();
        (info.UIRect.AnchorMin, info.UIRect.AnchorMax) = (Anchor.BottomLeft, Anchor.TopLeft);
        // The fade needs a group above everything in the panel, so it is put on the root, whose x
        // is the one that slides.
        info.Object.Add(new FadeWhenAway { Group = info.Object.Add<UIGroup>() });
        (info.PetCollection, info.GoalTemplate) = (pets, GoalWidgets.HudView());
        info.GoalSeparator = Icon("match/divider", 110f).Named("Separator").Object;

        // Of the 590 units of height, the moves take 52 to 244 from the top and the lower half 248
        // to 540, which leaves 50 at the bottom. A change to one height means checking the others.
        frame = Surface("ui/panel").Named("Panel").Sized(PanelWidth, 590f).Pinned(Anchor.Top, 6f, -70f);
        frame.PixelSize = 0.85f;
        // The ribbon goes last so that it lies over the panel's top edge and the views.
        frame.With(Moves(info), GoalsView(info), RewardView(info), LevelRibbon(info));
        // Played from the frame, because the clips look for the goals and reward views directly
        // beneath it.
        info.ContainerAnimation = frame.Animate(ToNormalView, ToCoinsView);
        return info.With(Companion(ui, info), frame);
    }

    private static Image LevelRibbon(InfoPanel info)
    {
        var look = Typography.OnColor(46f, Hue.Red.Line);
        var ribbon = Surface("ui/ribbon").Named("Ribbon").Sized(Width - 14f, 112f).At(Anchor.Top, 0f, 6f);
        // The ribbon is both the object that carries the theme handler and the title handed to it,
        // so a theme can restyle it along with the panel.
        return ribbon
            .Having(new BasePopupThemeHandler { Title = ribbon })
            .With(
                Row(Label("match/level", look).Fitted(), info.LevelCounter = Text(look).Fitted())
                    .Spaced(6f)
                    .At(Anchor.Center, 0f, 10f)
            );
    }

    private static SceneObject Moves(InfoPanel info)
    {
        info.MovesCounter = Text(Typography.OnColor(104f, Teal))
            .Named("Moves Left")
            .Stretched(new Padding(20f, 0f, 20f, 8f));
        var inset = Surface("ui/inset").Sized(TrayWidth, 138f).Pinned(Anchor.Bottom).With(info.MovesCounter);
        // The target is the whole inset rather than the text, so it does not depend on how many
        // digits the counter shows.
        info.MovesTarget = inset.UIRect;
        return Titled("Moves View", "match/moves", 192f, inset).Pinned(Anchor.Top, 0f, -52f);
    }

    private static SceneObject GoalsView(InfoPanel info)
    {
        // HudTray returns the inner box, under which the goal views are made. What has to be
        // placed is the inset around it, found as Root while the tray still has no parent.
        info.GoalsContainer = GoalWidgets.HudTray(TrayWidth, TrayHeight);
        return LowerHalf(Goals, "match/goals", info.GoalsContainer.Root);
    }

    private static SceneObject RewardView(InfoPanel info)
    {
        // One coin serves as the landing point of flying coins and as the thing that bounces on a
        // hit. The switcher holds the crystal picture to use in its place.
        var coin = Icon(ItemIcons.ArtOf(ItemType.Coins), 124f)
            .At(Anchor.Center, 0f, 38f)
            .Having(new NewMetaSpriteSwitcher { NewMetaSprite = Sprites.Get(ItemIcons.ArtOf(ItemType.Crystals)) });
        (info.CoinsFlyingTarget, info.CoinAnimation) = (coin.UIRect, coin.Animate(CoinHit));
        info.CoinsTargetText = Text(Typography.OnColor(62f, Palette.Ink), TrayWidth - 40f).At(Anchor.Bottom, 0f, 54f);
        var inset = Surface("ui/inset")
            .Sized(TrayWidth, TrayHeight)
            .With(Rays(200f).At(Anchor.Center, 0f, 24f), coin, info.CoinsTargetText);
        // Hidden at first, because it lies exactly where the goals do; the coins clip turns it on.
        return LowerHalf(Reward, "match/reward", inset).Hidden();
    }

    /// <summary>
    /// Goals and reward both come through here, which gives them the same size and position, as the
    /// swap between them requires.
    /// </summary>
    private static SceneObject LowerHalf(string name, string key, SceneNode inset) =>
        Titled(name, key, LowerHalfHeight, inset.Pinned(Anchor.Bottom)).Pinned(Anchor.Top, 0f, -248f);

    private static SceneObject Titled(string name, string key, float height, SceneNode inset) =>
        Box(name, Label(key, Caption, TrayWidth).Pinned(Anchor.Top), inset).Sized(TrayWidth, height);

    private static SceneObject Companion(ZentorMatchUI ui, InfoPanel info)
    {
        // The pet and the charge bar are separate objects, so each carries the companion tag for
        // the lesson to light both.
        info.PetContainer = Box("Pet").Tagged(CompanionTag).Sized(320f, 320f).Pinned(Anchor.Bottom, 0f, 76f);
        info.Progress = Surface("ui/bar_fill_gold").Stretched(new Padding(6f));
        var charge = Surface("ui/bar_track")
            .Named("Charge")
            .Tagged(CompanionTag)
            .Sized(280f, 48f)
            .Pinned(Anchor.Bottom, 10f, 24f)
            .With(info.Progress, Icon("board/bonuses/lightning", 76f).At(Anchor.Left, -6f, 2f));
        // A slow breath of 3.2 seconds, at most 0.6 percent wider and 1.8 percent taller. It
        // scales the figure itself, while PetStand is given the layer around it, so the two do not
        // compete for one transform.
        var architect = Architect()
            .Sized(336f, 420f)
            .Pinned(Anchor.Bottom, 0f, -10f)
            .Playing(Clip("breathe").Scale("", (0f, 1f), (1.6f, 1.006f, 1.018f), (3.2f, 1f)).Loop());
        var standIn = Layer("Stand-in", architect);
        var stand = new PetStand
        {
            UI = ui,
            Charge = charge.Object,
            StandIn = standIn.Require<UIRect>(),
            PetLooks = [info.PetContainer.Add<UIGroup>(), charge.Object.Add<UIGroup>()],
        };
        return Layer("Companion", standIn, info.PetContainer, charge.Hidden()).Having(stand);
    }
}
