using Quorvel.Platform.UI;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.UI;

/// <summary>Sets apart the popups that stand for something outside the game, such as the store's sheet.</summary>
internal static class OutsideViews
{
    /// <summary>Above the HUD, the flights and the tooltips.</summary>
    private const int SortingOrder = 130;

    /// <summary>Lifts the popup over the whole interface, and lets no click past it.</summary>
    public static T AboveTheGame<T>(this T popup)
        where T : PopupController =>
        popup.Having(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder }).Having(new HitArea());
}
