/*
 * One bit for each element, so that a single mask can name several.
 */
namespace Zentor.UI.Hud;

/// <summary>The elements that a HUD can have.</summary>
[Flags]
public enum HUDElementType
{
    None = 0,
    PlayButton = 1 << 0,
    CoinsCounter = 1 << 1,
    LivesCounter = 1 << 2,
    EditModeButton = 1 << 3,
    CrystalsCounter = 1 << 4,
    BackToCityButton = 1 << 5,
    SettingsButton = 1 << 6,
    OfferIcons = 1 << 7,
    EventsIcons = 1 << 8,
    Happymeter = 1 << 9,
    ReturnToBuildingButton = 1 << 10,
    LocationProgressBar = 1 << 11,
    Letterbox = 1 << 12,
    TabletButton = 1 << 13,
    /// <summary>
    /// Sets bits 0 to 13, or 16383; a flag added at 1 &lt;&lt; 14 needs this shift raised to 15.
    /// </summary>
    All = (1 << 14) - 1,
}
