using Zentor.Board.Model.Kinds;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>A chest that fills as the player plays, and can then be bought.</summary>
/// <remarks>Dormant: it has no rules yet, so nothing scores and it is never shown.</remarks>
public sealed class ZentoryChestOffer : LiveFeature<ZentoryChestOffer, ZentoryChestOfferConfig>
{
    public int GetScoreValue(M3ElementKind kind) => 0;

    public bool CanShow(ref ZentoryChestOfferState state) => false;

    public void AddScore(ref ZentoryChestOfferState state, int score) => state.Score += score;

    public bool ShouldShowPopup(ZentoryChestOfferState state) => false;
}
