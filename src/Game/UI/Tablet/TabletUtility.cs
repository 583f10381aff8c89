using Zentor.PlayerData.Journal;

namespace Zentor.UI.Tablet;

/// <summary>The rules of the tablet's journal.</summary>
public static class TabletUtility
{
    public static List<TabletTask> GetAvailableTasks() => [];

    public static bool TryGetTaskPrice(this TabletTask task, out int price)
    {
        price = 0;
        return false;
    }
}
