/*
 * Gives the game's debug entries a common set of tabs, so that callers need not repeat tab names
 * and numbers. Each method gets or creates its tab with a fixed number, then gets or creates the
 * group in it; the name and priority from the caller go to the group alone. Tabs with higher
 * numbers come first.
 */
using Quorvel.DebugMenu.Model;

namespace Zentor;

/// <summary>Groups in the standard tabs of the game's debug menu, listed in the order in which the tabs show.</summary>
public static class MenuModelExtensions
{
    public static GroupModel GetMatch3Group(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Match3", 20000).GetOrCreateGroup(name, priority);

    public static GroupModel GetCityGroup(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("City", 1000).GetOrCreateGroup(name, priority);

    public static GroupModel GetEventsGroup(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Events", 950).GetOrCreateGroup(name, priority);

    /// <summary>
    /// 901 keeps this tab just ahead of the two that use 900.
    /// </summary>
    public static GroupModel GetLocationGrouo(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Location", 901).GetOrCreateGroup(name, priority);

    public static GroupModel GetOffersGroup(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Offers", 900).GetOrCreateGroup(name, priority);

    /// <summary>
    /// Shares 900 with Offers, so the number alone does not order these two.
    /// </summary>
    public static GroupModel GetBuildingGroup(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Building", 900).GetOrCreateGroup(name, priority);

    /// <summary>
    /// Negative numbers put this tab and Debug behind the others.
    /// </summary>
    public static GroupModel GetUtilityGroup(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Utility", -1000).GetOrCreateGroup(name, priority);

    public static GroupModel GetDebugGroup(this MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Debug", -2000).GetOrCreateGroup(name, priority);
}
