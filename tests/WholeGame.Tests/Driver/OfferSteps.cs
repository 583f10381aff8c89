using Zentor.LiveOps.Events;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Levels;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player has made of the offers.</summary>
public static class OfferSteps
{
    extension(HeadlessGame game)
    {
        /// <summary>
        /// Has the player bought the starter pack, seen today's booster offer and the last sale, emptied the chest and
        /// watched the day's adverts, so that no offer comes between a test and the town until the next day.
        /// </summary>
        public void SkipOffers()
        {
            var now = GameTime.Current;
            game.Profile.StarterPackOffer.Buy(now, game.Profile.SessionsCounter);
            game.Profile.RegularSaleOffer = new() { ActivatedTime = now, LastPurchaseTime = now };
            game.Profile.BoosterOffer.Shown(now, purchased: false);
            game.Profile.ZentoryChestOffer = new()
            {
                FillsCounter = 1,
                Filled = now.AddSeconds(-1),
                Dissmissed = now,
            };
            StateManager.Persistent.DARState = new() { LastAdWatched = now, Watches = DailyAdIcon.MaxAds };
        }
    }
}
