using Quorvel.Utilities;

namespace Zentor.PlayerData.Records;

/// <summary>The operations that the records of the daily and the weekly rewards share. They change a record in place.</summary>
public static class RewardCycle
{
    public const int NoCollection = -1;

    extension<TState>(TState state)
        where TState : struct, IRewardCycleState
    {
        public bool HasRewardsToShow => state.RewardsShown < state.RewardsGiven;

        public DateTime LastRewardGivenLocalTime => state.LastRewardGivenUTCTime.InLocalTime();
    }

    extension<TState>(ref TState state)
        where TState : struct, IRewardCycleState
    {
        /// <summary>Keeps the time of the last grant, so that a new cycle does not bring a second reward that day.</summary>
        public void Reset() => (state.RewardsGiven, state.RewardsShown, state.RewardsCollection) = (0, 0, NoCollection);

        public void OnRewardsShown() => state.RewardsShown = state.RewardsGiven;

        public void OnRewardGiven(DateTime utcTime)
        {
            state.LastRewardGivenUTCTime = DateTime.SpecifyKind(utcTime, DateTimeKind.Utc);
            state.RewardsGiven++;
        }
    }
}
