using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>When the daily advert was last watched, and how often on that local day.</summary>
[DataContract]
public struct DailyAdRewardState
{
    [DataMember]
    public DateTime LastAdWatched;

    [DataMember]
    public int Watches;
}
