namespace Zentor.LiveOps.Events;

/// <summary>A gift for each of seven days on which the player comes back.</summary>
public sealed class ClassicDailyReward : LiveFeature<ClassicDailyReward, ClassicDailyRewardConfig>;
