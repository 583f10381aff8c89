using Zentor.PlayerData.Journal;

namespace Zentor.UI.Tablet;

/// <summary>The rules of the tablet's journal.</summary>
/// <remarks>Dormant: tasks come from the story, so there are none yet.</remarks>
public static class TabletUtility
{
    public static List<TabletTask> GetAvailableTasks() => [];

    public static bool TryGetTaskPrice(this TabletTask task, out int price)
    {
        price = 0;
        return false;
    }
}
