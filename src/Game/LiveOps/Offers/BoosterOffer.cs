using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Offers;

/// <summary>Two packs of boosters, offered in a match at the first booster that the player buys on a local day.</summary>
public sealed class BoosterOffer : LiveFeature<BoosterOffer, BoosterOfferConfig>
{
    /// <summary>Due on a later local date than the last showing; a showing dated ahead of the clock waits for it.</summary>
    public bool NeedToShow(in BoosterOfferState state) =>
        Initialized && Config.CanShow() && LocalDate(state.LastTimeShown) < LocalDate(GameTime.Current);

    private static DateTime LocalDate(DateTime time) =>
        time == DateTime.MinValue ? DateTime.MinValue : time.InLocalTime().Date;
}
