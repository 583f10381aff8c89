using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// A pack offered once, from a level on, for a while and with a countdown. It ends for good when bought, when refused
/// after its countdown, or when its window is over.
/// </summary>
public sealed class StarterPackOffer : LiveFeature<StarterPackOffer, StarterPackOfferConfig>
{
    /// <summary>True until the first advance of this run that found the offer able to activate.</summary>
    private bool _firstUpdate = true;

    private static DateTime Now => GameTime.Current;

    public bool ShouldActivate(StarterPackOfferState state) =>
        Initialized && Config.CanActivate() && !state.Dissmissed && ProductsLoaded();

    public bool IsActive(StarterPackOfferState state) =>
        Initialized
        && Config.CanActivate()
        && !state.Dissmissed
        && state.Activated
        && ProductsLoaded()
        && Elapsed(state) < Config.ActiveDuration;

    /// <summary>The end of the countdown.</summary>
    public DateTime GetEndTime(StarterPackOfferState state) =>
        Initialized ? state.Activated.Time.AddSeconds(Config.TimerDuration) : DateTime.MinValue;

    public bool TimedOut(StarterPackOfferState state) => Initialized && Elapsed(state) >= Config.TimerDuration;

    public bool Ended(StarterPackOfferState state) => Initialized && Elapsed(state) >= Config.ActiveDuration;

    /// <summary>Activates the offer once it can, and ends it once its window is over, or at a later run's first look
    /// once its countdown is.</summary>
    public void Advance(ref StarterPackOfferState state, int session)
    {
        if (!Initialized)
            return;

        if (!state.Activated)
        {
            if (!Config.CanActivate())
                return;
            state.Activate(Now);
        }
        else if (!state.Dissmissed && (Ended(state) || (_firstUpdate && TimedOut(state))))
        {
            state.Dissmiss(Now, session);
        }

        _firstUpdate = false;
    }

    /// <summary>Ends the offer when the player closes it after its countdown; before that, closing changes nothing.</summary>
    public void Refuse(ref StarterPackOfferState state, int session)
    {
        if (state.Activated && !state.Dissmissed && !Ended(state) && TimedOut(state))
            state.Dissmiss(Now, session);
    }

    public void Accept(ref StarterPackOfferState state, int session) => state.Buy(Now, session);

    private bool ProductsLoaded() =>
        ShopUtility.IsShopPackProductLoaded(Config.OfferPack) && ShopUtility.IsShopPackProductLoaded(Config.BasePack);

    private static double Elapsed(StarterPackOfferState state) => (Now - state.Activated.Time).TotalSeconds;
}
