using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// Once the starter pack is over, a sale that comes round again and again: each a pack for a while, with a countdown,
/// and the next one a cooldown after the later of the last sale's start and the last payment.
/// </summary>
public sealed class RegularSaleOffer : LiveFeature<RegularSaleOffer, RegularSaleOfferConfig>
{
    private static DateTime Now => GameTime.Current;

    public bool IsAvailable() => Initialized && Config.IsAvailable();

    /// <summary>The current sale; an index off either end of the list gives the sale at that end.</summary>
    public RegularSaleOfferConfig.SaleEntity GetSaleEntity(RegularSaleOfferState state) =>
        Config.SaleEntities[Math.Clamp(state.SaleEntityIndex, 0, Config.SaleEntities.Count - 1)];

    public static bool IsLoaded(RegularSaleOfferConfig.SaleEntity entity) =>
        ShopUtility.IsShopPackProductLoaded(entity.Pack);

    public bool IsActive(RegularSaleOfferState state)
    {
        if (!IsAvailable())
            return false;

        var (start, entity) = (state.ActivatedTime, GetSaleEntity(state));
        return Now < start.AddSeconds(entity.Duration)
            && state.LastDismissalTime < start.AddSeconds(entity.TimerDuration)
            && state.LastPurchaseTime < start;
    }

    public bool ShouldShowIcon(RegularSaleOfferState state) => IsActive(state) && IsLoaded(GetSaleEntity(state));

    /// <summary>Once a session while the countdown runs, and at every chance after it until the sale ends.</summary>
    public bool ShouldShowPopup(RegularSaleOfferState state, int session)
    {
        if (!ShouldShowIcon(state))
            return false;

        var (start, entity) = (state.ActivatedTime, GetSaleEntity(state));
        return state.LastPopupShownSession < session
            || (start.AddSeconds(entity.TimerDuration) <= Now && Now < start.AddSeconds(entity.Duration));
    }

    public DateTime GetNextStartTime(RegularSaleOfferState state, DateTime lastPaymentTime) =>
        (state.ActivatedTime > lastPaymentTime ? state.ActivatedTime : lastPaymentTime).AddSeconds(
            Initialized ? Config.Cooldown : 0
        );

    public DateTime GetEndTime(RegularSaleOfferState state) =>
        state.ActivatedTime.AddSeconds(GetSaleEntity(state).Duration);

    /// <summary>The end of the countdown.</summary>
    public DateTime GetEndTimeForTimer(RegularSaleOfferState state) =>
        state.ActivatedTime.AddSeconds(GetSaleEntity(state).TimerDuration);

    /// <summary>Whether <see cref="Advance"/> would start the next sale.</summary>
    public bool ShouldAdvance(
        RegularSaleOfferState state,
        DateTime lastPaymentTime,
        StarterPackOfferState starterPack,
        int session
    ) =>
        (starterPack.Dissmissed || starterPack.Bought)
        && session != starterPack.DissmissOrBoughtSession
        && IsAvailable()
        && !IsActive(state)
        && Now >= GetNextStartTime(state, lastPaymentTime);

    /// <summary>Starts the next sale of the cycle when its time has come.</summary>
    public void Advance(
        ref RegularSaleOfferState state,
        DateTime lastPaymentTime,
        StarterPackOfferState starterPack,
        int session
    )
    {
        if (!ShouldAdvance(state, lastPaymentTime, starterPack, session))
            return;

        var count = Config.SaleEntities.Count;
        var index =
            state.ActivatedTime == DateTime.MinValue ? 0 : ((state.SaleEntityIndex + 1) % count + count) % count;
        state.Activate(Now, index);
        state.LastPopupShownSession = -1;
    }

    public void OnPurchased(ref RegularSaleOfferState state) => state.OnPurchase(Now);

    public void OnPopupShown(ref RegularSaleOfferState state, int session) => state.OnPopupShown(session);

    public void OnPopupDismissed(ref RegularSaleOfferState state) => state.OnPopupDismissed(Now);
}
