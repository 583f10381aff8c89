/*
 * Checks how the debug menu's model creates tabs and groups on request, and how an integer item
 * parses its text before acting.
 */
using Quorvel.DebugMenu.Model;

namespace Quorvel.Tests.DebugMenu;

public sealed class MenuModelTests
{
    private readonly MenuModel _menu = new();

    [Fact]
    public void TheFirstRequestFixesAPriorityExceptForMain()
    {
        // No name means "Main", whose priority stays 100000 whatever is asked. "City" keeps 300
        // from its first request, and "city" is a tab of its own because case counts.
        foreach (var (name, priority) in new[] { (null, 5), ("Main", 5), ("City", 300), ("City", 1000), ("city", 1) })
        {
            _menu.GetOrCreateTab(name, priority);
            _menu.GetOrCreateTab().GetOrCreateGroup(name, priority);
        }

        (string, int)[] expected = [("Main", 100000), ("City", 300), ("city", 1)];
        Assert.Equal(expected, _menu.Tabs.Select(tab => (tab.Name, tab.Priority)));
        Assert.Equal(expected, _menu.Tabs[0].Groups.Select(group => (group.Name, group.Priority)));
    }

    [Theory]
    [InlineData(" -7 ", -7)]
    [InlineData("", null)]
    [InlineData("1.5", null)]
    [InlineData("3000000000", null)]
    public void AnIntegerItemActsOnlyOnIntegers(string text, int? expected)
    {
        // Stays null if the callback is not run, as for 3000000000, which is above the int limit
        // of 2147483647.
        int? received = null;

        _menu
            .GetOrCreateTab()
            .GetOrCreateGroup()
            .AddActionWithIntInput("Coins", value => received = value)
            .Action!(text);

        Assert.Equal(expected, received);
    }
}
