using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>The day's helping-hand task and the points collected for it.</summary>
[DataContract]
public struct HelpingHandState
{
    [DataMember]
    public DateTime ActivationTime;

    [DataMember]
    public DateTime RewardGivenTime;

    [DataMember]
    public int Task;

    [DataMember]
    public int Value;
}
