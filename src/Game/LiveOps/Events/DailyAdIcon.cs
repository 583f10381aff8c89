using Quorvel.Platform.Scenes;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's icon for the day's rewarded adverts.</summary>
/// <remarks>Dormant: no HUD has one yet, and it is never visible.</remarks>
public sealed class DailyAdIcon : Component
{
    public bool IsVisible => false;

    public PopupController? ShowDailyAdPopup() => null;
}
