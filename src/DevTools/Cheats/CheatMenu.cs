/*
 * Builds the cheat menu by copying template objects into a content container. OnCreate hides the
 * templates, then OnStart lets the providers add their options, which come back in through
 * AddGroup and AddAction. Each group is filed under a tab name, and RefreshVisibility shows only
 * the groups of the tab that TabsController has selected. Groups also receive Close, so a closing
 * button destroys the menu's whole object.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.Cheats;

/// <summary>
/// The older cheat menu: named tabs of groups of buttons, made directly rather than from a model. When it starts it asks
/// every cheat provider in the loaded scenes for its options.
/// </summary>
public sealed class CheatMenu : Component
{
    public const string MainTab = "Main";
    public const string UngroupedName = "Ungrouped";

    private readonly List<(string Name, string Tab, CheatMenuGroup Group)> groups = [];
    private CheatMenuGroup? ungroupedMenu;
    private bool initialized;

    public Button TemplateButton { get; set; } = null!;

    public Button? TemplateInputButton { get; set; }

    public SceneObject TemplateHeader { get; set; } = null!;

    public SceneObject TemplateContainer { get; set; } = null!;

    public SceneObject ContentContainer { get; set; } = null!;

    public CheatMenuTabsController TabsController { get; set; } = null!;

    public IEnumerable<CheatMenuGroup> Groups => groups.Select(entry => entry.Group);

    public CheatMenuGroup AddGroup(
        string name,
        bool createNewAnyway = false,
        string tab = MainTab,
        Func<string?>? visibleNameUpdater = null
    )
    {
        // Names match in any letter case, but only within one tab: "Gold" and "gold" in "Main"
        // share a group, while "Gold" in another tab is separate. With no match, Find returns a
        // default tuple whose Group is null, and the pattern fails. A group found here keeps its
        // own name updater and ignores the one passed in.
        if (
            !createNewAnyway
            && groups.Find(entry => Same(entry.Name, name) && Same(entry.Tab, tab)) is { Group: { } found }
        )
            return found;

        AddTab(tab);
        var header = TemplateHeader.Instantiate(ContentContainer);
        header.SetActive(true);
        header.Name = name + " header";
        header.GetInChildren<Quorvel.Platform.UI.Label>(includeInactive: true)!.Text = name;

        var layout = TemplateContainer.Instantiate(ContentContainer);
        layout.SetActive(true);
        layout.Name = name + " layout";
        var group = layout.Add<CheatMenuGroup>();
        group.Init(header, layout, TemplateButton, TemplateInputButton, Close);
        group.VisibleNameUpdater = visibleNameUpdater;

        groups.Add((name, tab, group));
        // A new group starts visible, so one added after the start must be hidden if its tab is
        // not selected. Before that, OnStart refreshes them all at once.
        if (initialized)
            RefreshVisibility();
        return group;
    }

    /// <summary>A closing button in the group "Ungrouped" of the tab "Main".</summary>
    public Button AddAction(string name, Action? action) =>
        (ungroupedMenu ??= AddGroup(UngroupedName)).AddAction(name, action);

    public CheatMenuTabController AddTab(string name) => TabsController.AddTab(name);

    public void Close() => Object.Destroy();

    protected override void OnCreate()
    {
        TemplateButton.Object.SetActive(false);
        TemplateHeader.SetActive(false);
        TemplateContainer.SetActive(false);
        TemplateInputButton?.Object.SetActive(false);
    }

    protected override void OnStart()
    {
        foreach (var provider in Stage.FindAll<ICheatMenuOptionProvider>(includeInactive: true))
            provider.AddCheatsMenuOptions(this);
        // Subscribing after the providers have run means that the selection of the first tab, made
        // while they add groups, triggers no refresh; the call below does it once for all groups.
        TabsController.TabSelected += _ => RefreshVisibility();
        RefreshVisibility();
        initialized = true;
    }

    private void RefreshVisibility()
    {
        foreach (var (_, tab, group) in groups)
            group.Visible = TabsController.IsTabSelected(tab);
    }

    private static bool Same(string first, string second) =>
        string.Equals(first, second, StringComparison.OrdinalIgnoreCase);
}
