using Quorvel.Platform.Scenes;

namespace Zentor.DevTools.Cheats;

/// <summary>The row of tabs of the cheat menu; the first tab made is selected.</summary>
public sealed class CheatMenuTabsController : Component
{
    private readonly List<CheatMenuTabController> tabs = [];

    public event Action<string>? TabSelected;

    [NotCopied]
    public string? SelectedTab { get; private set; }

    public SceneObject Container { get; set; } = null!;

    public CheatMenuTabController Template { get; set; } = null!;

    public IReadOnlyList<CheatMenuTabController> Tabs => tabs;

    /// <summary>The tab of that name in any letter case, made when there is none.</summary>
    public CheatMenuTabController AddTab(string name)
    {
        if (tabs.Find(tab => string.Equals(tab.Name, name, StringComparison.OrdinalIgnoreCase)) is { } existing)
            return existing;

        var created = Template.Instantiate(Container);
        created.Object.SetActive(true);
        created.TabClicked += SetSelected;
        created.Name = name;
        tabs.Add(created);
        if (tabs.Count == 1)
            SetSelected(name);
        return created;
    }

    public bool IsTabSelected(string name) => string.Equals(SelectedTab, name, StringComparison.OrdinalIgnoreCase);

    public void SetSelected(string name)
    {
        SelectedTab = name;
        foreach (var tab in tabs)
            tab.IsSelected = tab.Name == name;
        TabSelected?.Invoke(name);
    }

    /// <summary>Removes the last tab of exactly that name.</summary>
    public bool RemoveTab(string name) => tabs.FindLast(tab => tab.Name == name) is { } found && RemoveTab(found);

    public bool RemoveTab(CheatMenuTabController tab)
    {
        if (!tabs.Remove(tab))
            return false;
        tab.Object.Destroy();
        return true;
    }

    protected override void OnCreate() => Template.Object.SetActive(false);

    protected override void OnDestroy() => TabSelected = null;
}
