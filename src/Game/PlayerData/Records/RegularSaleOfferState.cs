/*
 * Records the sale's activation, purchases, popups and dismissals, with times and session numbers
 * supplied by the caller. As a mutable struct it must be changed through the field that holds it,
 * since a call on a copy leaves the profile unchanged.
 */
using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>The history of the recurring sale.</summary>
[DataContract]
public struct RegularSaleOfferState
{
    [DataMember]
    public DateTime ActivatedTime;

    [DataMember]
    public DateTime LastPurchaseTime;

    [DataMember]
    public int SaleEntityIndex;

    [DataMember]
    public int TotalPurchases;

    /// <summary>-1 right after an activation.</summary>
    [DataMember]
    public int LastPopupShownSession;

    [DataMember]
    public DateTime LastDismissalTime;

    public void Activate(DateTime time, int entityIndex) => (ActivatedTime, SaleEntityIndex) = (time, entityIndex);

    /// <summary>
    /// Keeps only the latest purchase time, while the total runs on across activations.
    /// </summary>
    public void OnPurchase(DateTime time)
    {
        LastPurchaseTime = time;
        TotalPurchases++;
    }

    public void OnPopupShown(int session) => LastPopupShownSession = session;

    public void OnPopupDismissed(DateTime time) => LastDismissalTime = time;
}
