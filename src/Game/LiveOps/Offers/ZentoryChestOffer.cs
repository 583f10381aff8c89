using Zentor.Board.Model.Kinds;

namespace Zentor.LiveOps.Offers;

/// <summary>A chest that fills as the player plays, and can then be bought.</summary>
public sealed class ZentoryChestOffer : LiveFeature<ZentoryChestOffer, ZentoryChestOfferConfig>
{
    public int GetScoreValue(M3ElementKind kind) => 0;
}
