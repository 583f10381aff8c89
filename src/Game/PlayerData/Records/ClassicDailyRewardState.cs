using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>Where the player stands in the seven-day cycle of login rewards.</summary>
[DataContract]
public struct ClassicDailyRewardState : IRewardCycleState
{
    [DataMember]
    public int RewardsGiven { get; set; }

    [DataMember]
    public int RewardsShown { get; set; }

    [DataMember]
    public int RewardsCollection { get; set; }

    [DataMember]
    public DateTime LastRewardGivenUTCTime { get; set; }
}
