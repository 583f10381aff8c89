/*
 * Filters the configured triggers by achievement type and then by level index or building id, both
 * through the overload that takes a predicate.
 */
using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Rewards;

/// <summary>Which achievements bring which rewards.</summary>
public sealed class RewardsConfig : Asset
{
    public List<RewardTrigger> Triggers { get; init; } = [];

    public IEnumerable<Reward> FindRewards(RewardTriggerType type, int value) =>
        FindRewards(type, trigger => trigger.IntValue == value);

    public IEnumerable<Reward> FindRewards(RewardTriggerType type, string value) =>
        FindRewards(type, trigger => trigger.StringValue == value);

    /// <summary>
    /// Evaluated lazily: each enumeration scans Triggers again in list order, and no match gives an
    /// empty sequence.
    /// </summary>
    public IEnumerable<Reward> FindRewards(RewardTriggerType type, Func<RewardTrigger, bool> predicate) =>
        Triggers.Where(trigger => trigger.Type == type && predicate(trigger)).Select(trigger => trigger.Reward);
}
