/*
 * Lets tests build a provider's menu into a fresh model, find a group by its tab and name, and
 * read or invoke its items.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;

namespace Zentor.DevTools.Tests;

/// <summary>Reads and clicks a menu as its view would.</summary>
internal static class MenuReading
{
    public static MenuModel Built(this IDebugMenuOptionProvider provider)
    {
        var menu = new MenuModel();
        provider.HandleDebugMenu(menu);
        return menu;
    }

    public static GroupModel Group(this MenuModel menu, string tab, string group) =>
        menu.Tabs.Single(entry => entry.Name == tab).Groups.Single(entry => entry.Name == group);

    public static IEnumerable<string> Labels(this GroupModel group) => group.Items.Select(item => item.Name);

    /// <summary>
    /// Single throws if the label is absent or repeated, so a wrong label fails the test, while an
    /// item without an action does nothing.
    /// </summary>
    public static void Click(this GroupModel group, string label, string? typed = null) =>
        group.Items.Single(item => item.Name == label).Action?.Invoke(typed);
}
