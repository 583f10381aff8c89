using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>How full the chest is, and what the player last did with it.</summary>
[DataContract]
public struct ZentoryChestOfferState
{
    /// <summary>May exceed the target.</summary>
    [DataMember]
    public int Score;

    [DataMember]
    public DateTime Bought;

    [DataMember]
    public DateTime AdWatched;

    [DataMember]
    public DateTime Dissmissed;

    [DataMember]
    public DateTime Filled;

    [DataMember]
    public int FillsCounter;

    public void AddScore(int value) => Score += value;
}
