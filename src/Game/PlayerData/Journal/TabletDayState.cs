using System.Runtime.Serialization;

namespace Zentor.PlayerData.Journal;

/// <summary>How far one day of the journal has come.</summary>
[DataContract]
public sealed class TabletDayState
{
    [DataMember]
    public bool Completed;

    [DataMember]
    public bool RewardGiven;
}
