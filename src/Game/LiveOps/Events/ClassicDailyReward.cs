using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>A gift for each of seven days on which the player comes back.</summary>
/// <remarks>Dormant: it has no rules yet, and answers that it is not running.</remarks>
public sealed class ClassicDailyReward : LiveFeature<ClassicDailyReward, ClassicDailyRewardConfig>
{
    public bool Active => false;

    public bool NeedToAdvance(ClassicDailyRewardState state) =>
        state.LastRewardGivenLocalTime.Date != GameTime.Current.InLocalTime().Date;
}
