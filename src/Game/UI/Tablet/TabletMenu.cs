/*
 * Turns the clicks of its buttons into one event that carries the page, and marks the button of
 * the open page. It opens nothing itself: the popup handles the event, then calls back to move the
 * mark.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Tablet;

/// <summary>The buttons that switch between the tablet's pages.</summary>
public sealed class TabletMenu : Component
{
    public List<TabletMenuButton> MenuButtons { get; set; } = [];

    public event Action<TabletPageType>? OpenClicked;

    public void OpenPage(TabletPageType type) => OpenClicked?.Invoke(type);

    public void SetPageActive(TabletPageType type) =>
        MenuButtons.ForEach(button => button.Selected = button.Page == type);

    protected override void OnEnable() => MenuButtons.ForEach(button => button.Clicked += OpenPage);

    protected override void OnDisable()
    {
        // A button destroyed before the menu is disabled is passed over.
        foreach (var button in MenuButtons.Where(button => button.IsAlive()))
            button.Clicked -= OpenPage;
    }
}
