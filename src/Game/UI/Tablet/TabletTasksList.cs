/*
 * Hooks each card's tap event as the card is created, unhooks it before destruction, and re-raises
 * taps with the card's model, which TabletTasksPage runs as a task.
 */
using Zentor.UI.Lists;

namespace Zentor.UI.Tablet;

/// <summary>The tasks page's cards, which pass on the taps on them.</summary>
public sealed class TabletTasksList : ContainerElement<TabletTaskView, TabletTaskViewModel>
{
    public event Action<TabletTaskViewModel>? TaskActivateClicked;

    protected override void HandleCreatedView(TabletTaskView view) => view.ActivateClicked += OnActivateClicked;

    protected override void HandleDestroyingView(TabletTaskView view) => view.ActivateClicked -= OnActivateClicked;

    /// <summary>
    /// Reads the model at the tap, so it matches the latest Setup.
    /// </summary>
    private void OnActivateClicked(TabletTaskView view) => TaskActivateClicked?.Invoke(view.Model);
}
