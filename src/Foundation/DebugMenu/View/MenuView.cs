using Quorvel.DebugMenu.Model;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;

namespace Quorvel.DebugMenu.View;

/// <summary>Shows a whole debug menu: a row of tab buttons over the page of the selected tab.</summary>
public sealed class MenuView : Component
{
    private readonly List<TabButton> tabButtons = [];
    private MenuModel? model;

    /// <summary>Raised the frame after an item has run, and by a close button of the menu.</summary>
    public event Action? CloseRequested;

    public TabButton tabButtonTemplate { get; set; } = null!;

    public SceneObject tabButtonsContainer { get; set; } = null!;

    public TabPageView tabPage { get; set; } = null!;

    [NotCopied]
    public MenuModel? Model
    {
        get => model;
        set
        {
            model = value;
            Refresh();
        }
    }

    /// <summary>The buttons in the order they show.</summary>
    public IReadOnlyList<TabButton> TabButtons => tabButtons;

    public void Refresh()
    {
        foreach (var button in tabButtons)
        {
            button.Clicked -= SetActiveTab;
            button.Object.Destroy();
        }
        tabButtons.Clear();
        if (model is null)
            return;

        foreach (var tab in ByPriority(model.Tabs, tab => tab.Priority))
        {
            var button = tabButtonTemplate.Instantiate(tabButtonsContainer);
            button.Object.SetActive(true);
            button.Model = tab;
            button.Clicked += SetActiveTab;
            tabButtons.Add(button);
        }
        if (tabButtons.Count > 0)
            SetActiveTab(tabButtons[0].Model!);
    }

    public void SetActiveTab(TabModel tab)
    {
        foreach (var button in tabButtons)
            button.Selected = button.Model?.Name == tab.Name;
        tabPage.Model = tab;
    }

    public void RaiseCloseRequested() => EngineLog.Raise(CloseRequested);

    /// <summary>Higher priorities first; equal ones keep the order in which they were made.</summary>
    internal static IEnumerable<T> ByPriority<T>(IEnumerable<T> entries, Func<T, int> priority) =>
        entries.OrderByDescending(priority);

    protected override void OnCreate() => tabButtonTemplate.Object.SetActive(false);

    protected override void OnUpdate()
    {
        if (!tabPage.CloseRequested)
            return;
        RaiseCloseRequested();
        tabPage.CloseRequested = false;
    }

    protected override void OnDestroy() => CloseRequested = null;
}
