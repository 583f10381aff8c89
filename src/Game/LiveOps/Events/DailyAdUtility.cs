using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>Counts the day's rewarded adverts; the count starts again at local midnight.</summary>
public static class DailyAdUtility
{
    /// <summary>Adverts watched today.</summary>
    public static int GetCurrentProgress(DailyAdRewardState state) => IsToday(state.LastAdWatched) ? state.Watches : 0;

    public static void HandleAdWatched(ref DailyAdRewardState state)
    {
        state.Watches = IsToday(state.LastAdWatched) ? state.Watches + 1 : 1;
        state.LastAdWatched = GameTime.Current;
    }

    private static bool IsToday(DateTime time) =>
        time != DateTime.MinValue && time.InLocalTime().Date == GameTime.Current.InLocalTime().Date;
}
