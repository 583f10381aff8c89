using Zentor.PlayerData.Journal;

namespace Zentor.UI.Tablet;

/// <summary>What one card of the tablet shows of a task.</summary>
/// <remarks>Dormant: it holds the task, but the tablet does not show cards yet.</remarks>
public sealed class TabletTaskViewModel(TabletTask task)
{
    public TabletTask Task { get; } = task;
}
