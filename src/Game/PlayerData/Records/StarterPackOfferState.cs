using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>The history of the one-time starter pack offer.</summary>
[DataContract]
public struct StarterPackOfferState
{
    [DataMember]
    public TimeFlag Activated;

    /// <summary>Set however the offer ended: bought, refused or expired.</summary>
    [DataMember]
    public TimeFlag Dissmissed;

    [DataMember]
    public bool Bought;

    [DataMember]
    public int DissmissOrBoughtSession;
}
