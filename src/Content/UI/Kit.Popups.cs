using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Widgets;

namespace Zentor.Content.UI;

public static partial class Kit
{
    private const float TooltipWidth = 520f;
    private const float TailHeight = 26f;

    /// <summary>
    /// The template of a popup that springs up over the shade. The builder may change any of the popup's settings,
    /// and replace its clips with <see cref="Modifiers.Animate"/>.
    /// </summary>
    public static T Popup<T>(Func<T, SceneNode> build)
        where T : PopupController, new()
    {
        var popup = Layer(typeof(T).Name).Having(new UIGroup()).Add<T>();
        (popup.BackgroundColor, popup.BackgroundAlpha) = (Palette.Shadow, Metrics.ShadeAlpha);
        popup.BgTimingsFromAnimation = true;
        popup.Animator = popup.Animate(UIClips.PopIn, UIClips.PopOut);
        popup.With(Layer(UIClips.Body, build(popup)));
        if (!popup.Animator.States.Exists(state => state.Name == PopupController.IdleStateName))
            popup.Animate(UIClips.Twinkle(SparklesOf(popup.Object)));
        return popup;
    }

    /// <summary>Has a click beside the popup close it.</summary>
    public static T Dismissible<T>(this T popup)
        where T : PopupController
    {
        popup.CloseOnBgClick = true;
        return popup;
    }

    /// <summary>The template of a tooltip that is dismissed by the next click, wherever that lands.</summary>
    public static T Tooltip<T>(Func<T, SceneNode> build)
        where T : TooltipController, new()
    {
        var tooltip = Box(typeof(T).Name).Sized(0f, 0f).Having(new UIGroup { BlocksPointer = false }).Add<T>();
        (tooltip.BackgroundVisible, tooltip.BgPassThrough) = (false, true);
        tooltip.Animator = tooltip.Animate(UIClips.PopIn, UIClips.PopOut);
        return tooltip.With(Layer(UIClips.Body, build(tooltip)));
    }

    /// <summary>A bubble as large as its text, which points at its parent from above or from below.</summary>
    public static SceneObject Bubble(Label text, bool below = false)
    {
        var (edge, away) = below ? (Anchor.Bottom, -1f) : (Anchor.Top, 1f);
        text.Fitted().Object.GetOrAdd<LayoutElement>().MaxSize = new Vector2(TooltipWidth, float.PositiveInfinity);
        var card = Card(text).At(edge, 0f, away * TailHeight).Having(new StayOnScreen());
        card.UIRect.Pivot = Vector2.One - edge;
        var tail = Picture("ui/bubble_tail").Named("Tail").At(edge, 0f, below ? -19f : 25f).Rotated(below ? 180f : 0f);
        return Layer("Bubble", card, tail);
    }

    /// <summary>Wraps a widget as an element of the HUD, which hides by sliding off in a direction.</summary>
    public static T HudElement<T>(string name, Vector2 exit, Func<T, SceneNode> build)
        where T : HUDElement, new()
    {
        var element = Box(name).Having(new Canvas()).Having(new UIGroup()).Add<T>();
        var widget = build(element).Object.Root;
        var size = widget.Require<UIRect>().Size;
        element.HUDElementAnimator = element.Animate(UIClips.SlideIn(exit), UIClips.SlideOut(exit));
        return element.Sized(size.X, size.Y).With(Layer(UIClips.Body, widget));
    }

    public static HUDElement HudElement(string name, Vector2 exit, SceneNode widget) =>
        HudElement<HUDElement>(name, exit, _ => widget);

    private static IEnumerable<string> SparklesOf(SceneObject popup) =>
        from part in popup.SelfAndDescendants()
        where part.Name.StartsWith(SparkleName, StringComparison.Ordinal) && part.Parent?.Name == RibbonName
        let path = part.Path[(popup.Path.Length + 1)..]
        where popup.Find(path) == part
        select path;
}
