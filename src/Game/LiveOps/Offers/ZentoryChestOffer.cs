using Zentor.Board.Model.Kinds;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;
using Zentor.Services.Adverts;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// A chest that fills with the bonuses that the player sets off. Once full it is offered for an advert or a pack, and
/// whatever the player does with it, it empties and rests for a while counted from the moment it filled.
/// </summary>
public sealed class ZentoryChestOffer : LiveFeature<ZentoryChestOffer, ZentoryChestOfferConfig>
{
    private static DateTime Now => GameTime.Current;

    /// <summary>Whether the chest collects score and shows in a match: it is unlocked and not resting.</summary>
    public bool CanShow(ref ZentoryChestOfferState state) => CanShow(state);

    public bool CanShow(ZentoryChestOfferState state) => Initialized && Config.CanShow() && !IsResting(state);

    public bool ShouldAddScore(ZentoryChestOfferState state) => CanShow(state);

    public bool IsFilled(ZentoryChestOfferState state) => Initialized && state.Score >= Config.TargetScore;

    /// <summary>Whether there is a way to open the chest: its pack is in the store, or its advert can be shown.</summary>
    public bool IsLoaded() =>
        Initialized
        && (
            ShopUtility.IsShopPackProductLoaded(Config.PayPack)
            || AdService.Instance.IsPlacementAvailable(Config.AdPlacement)
        );

    public bool CanBuy(ZentoryChestOfferState state) => IsFilled(state) && IsLoaded() && CanShow(state);

    public bool ShouldShowPopup(ZentoryChestOfferState state) => CanBuy(state);

    public int GetScoreValue(M3ElementKind kind) => Initialized ? Config.Scores.GetValueOrDefault(kind) : 0;

    public void AddScore(ref ZentoryChestOfferState state, M3ElementKind kind) =>
        AddScore(ref state, GetScoreValue(kind));

    /// <summary>Adds to the score, without a ceiling, and notes the moment that it reaches the target.</summary>
    public void AddScore(ref ZentoryChestOfferState state, int score)
    {
        var old = state.Score;
        state.AddScore(score);
        if (Initialized && state.Score >= Config.TargetScore && old < Config.TargetScore)
        {
            state.Filled = Now;
            state.FillsCounter++;
        }
    }

    public void OnAdWatched(ref ZentoryChestOfferState state) => (state.AdWatched, state.Score) = (Now, 0);

    public void OnBought(ref ZentoryChestOfferState state) => (state.Bought, state.Score) = (Now, 0);

    public void OnDissmissed(ref ZentoryChestOfferState state) => (state.Dissmissed, state.Score) = (Now, 0);

    /// <summary>A chest rests until its cooldown is over when it was dealt with within that cooldown.</summary>
    private bool IsResting(ZentoryChestOfferState state)
    {
        var (filled, rested) = (state.Filled, state.Filled.AddSeconds(Config.FilledCooldown));
        bool Within(DateTime time) => filled < time && time < rested;
        return state.FillsCounter > 0
            && Now < rested
            && (Within(state.Dissmissed) || Within(state.AdWatched) || Within(state.Bought));
    }
}
