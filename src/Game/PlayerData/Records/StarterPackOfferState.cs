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

    public void Activate(DateTime time) => Activated = new TimeFlag(true, time);

    /// <summary>Ends the offer without a purchase.</summary>
    public void Dissmiss(DateTime time, int session) =>
        (Bought, Dissmissed, DissmissOrBoughtSession) = (false, new TimeFlag(true, time), session);

    public void Buy(DateTime time, int session) =>
        (Dissmissed, Bought, DissmissOrBoughtSession) = (new TimeFlag(true, time), true, session);
}
