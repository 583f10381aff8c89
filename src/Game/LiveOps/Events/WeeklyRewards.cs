namespace Zentor.LiveOps.Events;

/// <summary>A gift for each day of the week.</summary>
/// <remarks>Dormant: it has no rules yet, and answers that it is not running.</remarks>
public sealed class WeeklyRewards : LiveFeature<WeeklyRewards, WeeklyRewardsConfig>
{
    public bool Active => false;

    /// <summary>The end of the current reward week.</summary>
    public DateTime End => default;
}
