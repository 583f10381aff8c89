using Zentor.PlayerData.Clock;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player has made of the offers.</summary>
public static class OfferSteps
{
    extension(HeadlessGame game)
    {
        /// <summary>
        /// Has the player bought the starter pack, seen today's booster offer and the last sale, so that no offer comes
        /// between a test and the town for the next two days.
        /// </summary>
        public void SkipOffers()
        {
            var now = GameTime.Current;
            game.Profile.StarterPackOffer.Buy(now, game.Profile.SessionsCounter);
            game.Profile.RegularSaleOffer = new() { ActivatedTime = now, LastPurchaseTime = now };
            game.Profile.BoosterOffer.Shown(now, purchased: false);
        }
    }
}
