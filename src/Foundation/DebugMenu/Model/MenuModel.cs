namespace Quorvel.DebugMenu.Model;

/// <summary>The debug menu as its providers fill it: tabs, which hold groups, which hold items.</summary>
public sealed class MenuModel
{
    public const string MainTabName = "Main";
    public const int MainTabPriority = 100000;

    /// <summary>In creation order; the view shows higher priorities first.</summary>
    public List<TabModel> Tabs { get; } = [];

    /// <summary>The tab of that name, or the main tab for null. The priority counts only when the tab is new.</summary>
    public TabModel GetOrCreateTab(string? name = null, int priority = 0)
    {
        name ??= MainTabName;
        if (Tabs.Find(tab => tab.Name == name) is { } existing)
            return existing;

        Tabs.Add(new TabModel(name, name == MainTabName ? MainTabPriority : priority));
        return Tabs[^1];
    }
}
