using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.Offers;
using Zentor.Content.UI.Tablet;
using Zentor.GameFlow.Match;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Tablet;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.UI.Hud;

/// <summary>
/// The interface of the city and its buildings: the counters, settings and the play button, with a slot for each
/// element that other areas bring. Fill those, and then add the <see cref="Root"/>'s object to the scene.
/// </summary>
public sealed class CityHud
{
    private const float Margin = Metrics.ScreenMargin;
    private const float TopMargin = 20f;
    private const float UnderTopRow = -176f;
    private const float IconColumnWidth = 150f;
    private const float IconColumnHeight = 620f;

    /// <summary>From the left edge of one counter of the top row to that of the next.</summary>
    public const float CounterPitch = 390f;

    private static readonly Vector2 Up = Vector2.UnitY;
    private static readonly Vector2 Right = Vector2.UnitX;

    private static readonly Dictionary<HUDElementType, Slot> Slots = new()
    {
        [HUDElementType.LivesCounter] = new(Anchor.TopLeft, Margin, -TopMargin, Up),
        [HUDElementType.CoinsCounter] = new(Anchor.TopLeft, Margin + CounterPitch, -TopMargin, Up),
        [HUDElementType.CrystalsCounter] = new(Anchor.TopLeft, Margin + 2f * CounterPitch, -TopMargin, Up),
        [HUDElementType.Happymeter] = new(Anchor.TopRight, -176f, -TopMargin, Up),
        [HUDElementType.LocationProgressBar] = new(Anchor.TopRight, -176f, -TopMargin, Up),
        [HUDElementType.SettingsButton] = new(Anchor.TopRight, -Margin, -TopMargin, Up),
        [HUDElementType.OfferIcons] = new(Anchor.TopLeft, Margin, UnderTopRow, -Right),
        [HUDElementType.EventsIcons] = new(Anchor.TopRight, -Margin, UnderTopRow, Right),
        [HUDElementType.TabletButton] = new(Anchor.BottomLeft, Margin, Margin, -Up),
        [HUDElementType.BackToCityButton] = new(Anchor.BottomLeft, 220f, Margin, -Up),
        [HUDElementType.ReturnToBuildingButton] = new(Anchor.BottomLeft, 220f, Margin, -Up),
        // As far right of the back button, 136 wide, as that is of the tablet's, 150 wide.
        [HUDElementType.EditModeButton] = new(Anchor.BottomLeft, 394f, Margin, -Up),
        [HUDElementType.PlayButton] = new(Anchor.BottomRight, -Margin, Margin, -Up),
    };

    public CityHud()
    {
        AddCounter(HUDElementType.LivesCounter, HudWidgets.Lives(), "reward", ItemType.Life, ItemType.InfinityLives);
        AddCounter(HUDElementType.CoinsCounter, HudWidgets.Coins(), "coin_added", ItemType.Coins);
        AddCounter(HUDElementType.CrystalsCounter, HudWidgets.Crystals(), "crystal_added", ItemType.Crystals);
        Fill(HUDElementType.SettingsButton, HudWidgets.Settings());
        OfferIcons.AddTo(Offers);
        Fill(HUDElementType.OfferIcons, Offers);
        Fill(HUDElementType.EventsIcons, Events);
        if (StaticPreferences.IsNewMeta)
            Tablet = Fill<TabletButton>(HUDElementType.TabletButton, TabletViews.Button);
        Play = Fill<PlayButtonController>(HUDElementType.PlayButton, HudWidgets.Play);
        Root.Receive(HUDElementType.PlayButton, Play.GetInChildren<Button>(includeInactive: true)!, "reward");
        Root.Object.Add(new PopupArtWarmer { Popups = [SettingsButton.PopupName, ShopPopup.PopupName] });
    }

    public UIRoot Root { get; } = new();

    public PlayButtonController Play { get; }

    /// <summary>The new meta's journal; the old meta has none.</summary>
    public TabletButton? Tablet { get; }

    /// <summary>The column of offer icons, down the left edge.</summary>
    public ColumnLayout Offers { get; } = IconColumn();

    /// <summary>The column of event icons, down the right edge.</summary>
    public ColumnLayout Events { get; } = IconColumn();

    /// <summary>The way that an element of the type leaves the screen, by the edge along which it stands.</summary>
    public static Vector2? ExitOf(HUDElementType type) => Slots.TryGetValue(type, out var slot) ? slot.Exit : null;

    /// <summary>An element at its usual place on the screen, also for the HUD of another scene.</summary>
    public static T InSlot<T>(HUDElementType type, Func<T, SceneNode> build)
        where T : HUDElement, new()
    {
        var slot = Slots[type];
        return HudElement(type.ToString(), slot.Exit, build).Pinned(slot.Anchor, slot.X, slot.Y);
    }

    /// <summary>Puts a widget, which must have a fixed size, in the slot of an element type.</summary>
    public HUDElement Fill(HUDElementType type, SceneNode widget) => Fill<HUDElement>(type, _ => widget);

    public T Fill<T>(HUDElementType type, Func<T, SceneNode> build)
        where T : HUDElement, new()
    {
        var element = InSlot(type, build);
        Root.Add(type, element);
        return element;
    }

    /// <summary>Adds what only a building's scene has: its progress bar and the edit-mode button.</summary>
    public CityHud WithBuildingControls()
    {
        Fill(HUDElementType.LocationProgressBar, HudWidgets.BuildingProgress(Root.Dispatcher.Object));
        Fill<EditModeButtonController>(
            HUDElementType.EditModeButton,
            edit => RoundButton("edit", edit.ToggleEditMode, size: 120f)
        );
        return this;
    }

    private static ColumnLayout IconColumn()
    {
        var column = Column().Sized(IconColumnWidth, IconColumnHeight);
        column.ChildAlignment = Alignment.Top;
        return column;
    }

    private void AddCounter(HUDElementType type, SceneObject counter, string sound, params ItemType[] items)
    {
        Fill(type, counter);
        Root.Receive(type, counter.Find(HudWidgets.EmblemName)!, sound, items);
    }

    /// <summary>Where an element stands, and the direction in which it leaves the screen.</summary>
    private readonly record struct Slot(Vector2 Anchor, float X, float Y, Vector2 Exit);
}
