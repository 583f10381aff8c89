using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Shop;
using Zentor.PlayerData.Items;
using Zentor.UI;
using Zentor.UI.Flying;
using Zentor.UI.Flying.Handlers;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Highlighting;
using Zentor.UI.Hud;
using Zentor.UI.Widgets;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.UI;

/// <summary>
/// Assembles a scene's whole interface: the canvas with its HUD, popups, tooltips, highlighter and flying rewards. Add
/// the scene's own widgets, and then <see cref="Object"/> to the scene.
/// </summary>
public sealed class UIRoot
{
    /// <summary>Above the HUD and the popups, but below the elements that a request brings forward.</summary>
    private const int TintOrder = 50;
    private const int HighlightOrder = HUDElement.OverlaySortingOrder + 1;
    private const int TooltipOrder = 120;
    private const float SoundCooldownSeconds = 0.06f;

    private readonly SceneObject _safeArea = Layer(SafeAreaHelper.ContainerName);

    public UIRoot()
    {
        Object = Box("UI").Having(new Canvas()).Having(new SafeAreaHelper()).Having(new PurchaseSounds());
        Hud = _safeArea.Add<HUDController>();
        Dispatcher = FlightPaths.CreateDispatcher(SortedLayer("Flights", UIUtility.OverHUDSortingOrder));
        Controller = Object.Add(CreateController());
        Object.With(
            _safeArea,
            Controller.DialogContainer = Layer("Dialogs"),
            Controller.PopupContainer = Layer("Popups"),
            Controller.Highlighter = CreateHighlighter(),
            Dispatcher,
            Controller.TooltipContainer = SortedLayer("Tooltips", TooltipOrder),
            Controller.ContextMenuContainer = SortedLayer("Menus", TooltipOrder),
            Box("UI Service").Add<UIService>()
        );
    }

    public SceneObject Object { get; }

    public UIController Controller { get; }

    public HUDController Hud { get; }

    public FlyingObjectsDispatcher Dispatcher { get; }

    /// <summary>Adds widgets beneath the popups.</summary>
    public UIRoot Add(params SceneNode[] widgets)
    {
        _safeArea.With(widgets);
        return this;
    }

    /// <summary>Adds an element, made by <see cref="Kit.HudElement"/>, that answers to HUD scopes.</summary>
    public UIRoot Add(HUDElementType type, HUDElement element)
    {
        Hud.HUDElements.Add(type, element);
        return Add(element);
    }

    /// <summary>
    /// Has items fly to an icon within an element of the HUD, which pops and sounds as they land. With no types, it is
    /// where everything else flies.
    /// </summary>
    public UIRoot Receive(HUDElementType type, SceneNode icon, string sound, params ItemType[] items)
    {
        // Flights aim at where the icon rests, since the element may still be sliding in when they set off.
        var element = Hud.HUDElements[type]!;
        var rest = icon.Require<UIRect>().BoundsIn(element.Object);
        var spot = Box("Flight Target")
            .Sized(rest.Width, rest.Height)
            .Having(new FlyingObjectTargetAnimator { Animator = icon.Animate(UIClips.Catch) })
            .Having(new FlyingObjectTargetAudioEffect { ClipName = sound, Cooldown = SoundCooldownSeconds })
            .Having(new FlyingObjectTargetDelay { Delay = 0.4f });
        element.With(spot);
        spot.LocalPosition = rest.Center.WithZ(0f);

        var target = new FlyingTarget { Transform = spot, HUDElement = type };
        if (items.Length == 0)
            Dispatcher.DefaultTarget = target;
        Dispatcher.ItemTargets.AddRange(
            items.Select(item => new ItemFlyingTarget { ItemType = item, Target = target })
        );
        return this;
    }

    private static SceneObject SortedLayer(string name, int order) =>
        Layer(name).Having(new Canvas { OverrideSorting = true, SortingOrder = order });

    private static UIController CreateController() =>
        new()
        {
            AutoManageBackShade = true,
            PopupCollection = UICatalog.Current.Popups,
            TooltipCollection = UICatalog.Current.Tooltips,
            DialogStyles = UICatalog.Current.Dialogs,
            ContextMenuTemplate = Overlays.ContextMenu(),
        };

    private static UIHighlighter CreateHighlighter()
    {
        var tint = Layer("Tint").Add(new PlainFill { Color = Color.Clear });
        return SortedLayer("Highlighter", TintOrder)
            .With(tint)
            .Add(
                new UIHighlighter
                {
                    Tint = tint,
                    TintColor = Palette.Shadow.WithAlpha(Metrics.ShadeAlpha),
                    Duration = 0.5f,
                    SortOrder = HighlightOrder,
                }
            );
    }
}
