using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>A pack offered to new players.</summary>
/// <remarks>Dormant: it has no rules yet, and answers that it is not running.</remarks>
public sealed class StarterPackOffer : LiveFeature<StarterPackOffer, StarterPackOfferConfig>
{
    public bool ShouldActivate(StarterPackOfferState state) => false;

    public bool IsActive(StarterPackOfferState state) => false;

    public bool TimedOut(StarterPackOfferState state) => false;

    public void Advance(ref StarterPackOfferState state, int session) { }
}
