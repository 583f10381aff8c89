using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>The history of the booster offer.</summary>
[DataContract]
public struct BoosterOfferState
{
    [DataMember]
    public DateTime LastTimeShown;

    [DataMember]
    public bool PurchasedWhenShownLastTime;

    [DataMember]
    public int PurchasedCounter;

    [DataMember]
    public int ShownCounter;

    /// <summary>Counts a showing that has just closed.</summary>
    public void Shown(DateTime time, bool purchased)
    {
        LastTimeShown = time;
        ShownCounter++;
        if (purchased)
            PurchasedCounter++;
        PurchasedWhenShownLastTime = purchased;
    }
}
