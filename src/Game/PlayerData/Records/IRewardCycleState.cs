namespace Zentor.PlayerData.Records;

/// <summary>The record of an event that gives one reward a day from a collection; see <see cref="RewardCycle"/>.</summary>
public interface IRewardCycleState
{
    /// <summary>Also the day index of the next reward.</summary>
    int RewardsGiven { get; set; }

    int RewardsShown { get; set; }

    /// <summary>The index of the cycle's collection, or <see cref="RewardCycle.NoCollection"/>.</summary>
    int RewardsCollection { get; set; }

    DateTime LastRewardGivenUTCTime { get; set; }
}
