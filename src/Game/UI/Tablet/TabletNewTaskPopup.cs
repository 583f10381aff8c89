using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Tablet;

/// <summary>Announces the tasks that have just been added to the tablet, a card each.</summary>
/// <remarks>Dormant: it keeps the tasks it is given, but has no cards to show them on yet.</remarks>
public sealed class TabletNewTaskPopup : PopupController
{
    public List<TabletTaskViewModel> Tasks { get; } = [];

    public void AddTask(TabletTaskViewModel viewModel) => Tasks.Add(viewModel);
}
