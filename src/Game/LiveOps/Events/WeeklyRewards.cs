namespace Zentor.LiveOps.Events;

/// <summary>A gift for each day of the week.</summary>
public sealed class WeeklyRewards : LiveFeature<WeeklyRewards, WeeklyRewardsConfig>;
