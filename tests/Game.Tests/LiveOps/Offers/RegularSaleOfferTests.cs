/*
 * Follows a cycle of timed sales from the end of the starter pack through popup, closing, purchase
 * and cooldown to the next sale. Start builds the game and tunes the offer, and Advance is the
 * step that may begin a sale, given the profile's state, the last payment, the starter pack's
 * state and a session number. Nothing begins by the passing of time alone, so tests call Pass and
 * then Advance before looking for a new sale.
 */
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Records;
using static Zentor.Tests.LiveOps.Offers.OfferGame;

namespace Zentor.Tests.LiveOps.Offers;

public sealed class RegularSaleOfferTests
{
    /// <summary>
    /// Seconds from a sale's start. The countdown ends halfway through the sale, which leaves a
    /// stretch where the sale is on but its countdown is over.
    /// </summary>
    private const int Timer = 600;
    private const int Duration = 1200;
    private const int Cooldown = 3600;

    /// <summary>
    /// With the starter pack over in session 1, session 2 is the earliest in which a sale may
    /// start.
    /// </summary>
    private static readonly StarterPackOfferState EndedInSessionOne = new()
    {
        Dissmissed = new TimeFlag(true, DateTime.MinValue),
        DissmissOrBoughtSession = 1,
    };

    private static RegularSaleOffer Sale => RegularSaleOffer.Instance;

    /// <summary>
    /// The store gets three packs whatever the number of sales, so a count above 3 would name packs
    /// outside its catalogue. The level equals UnlockLevel, and no sale is running until Advance is
    /// called.
    /// </summary>
    private static OfferGame Start(int sales = 3, string firstSku = "sale0")
    {
        var game = new OfferGame(null, Pack(firstSku), Pack("sale1"), Pack("sale2"));
        Sale.Initialize(Config(sales, firstSku));
        Profile.LevelCounter = 5;
        return game;
    }

    private static RegularSaleOfferConfig Config(int sales, string firstSku = "sale0") =>
        new()
        {
            UnlockLevel = 5,
            Cooldown = Cooldown,
            SaleEntities =
            [
                .. Enumerable
                    .Range(0, sales)
                    .Select(i => new RegularSaleOfferConfig.SaleEntity
                    {
                        Pack = Pack(i == 0 ? firstSku : $"sale{i}"),
                        Duration = Duration,
                        TimerDuration = Timer,
                    }),
            ],
        };

    /// <summary>
    /// Writes into the profile's own state; without a starter argument the pack counts as ended in
    /// session 1.
    /// </summary>
    private static void Advance(int session, StarterPackOfferState? starter = null) =>
        Sale.Advance(ref Profile.RegularSaleOffer, Profile.LastPaymentTime, starter ?? EndedInSessionOne, session);

    [Fact]
    public void NoSaleStartsBeforeTheStarterPackHasEndedNorInTheSessionInWhichItDid() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Two separate refusals: a starter pack that has not ended, and one that ended in the
            // very session asked about. Comparing with default shows that neither leaves a trace
            // in the state.
            Advance(session: 2, starter: new StarterPackOfferState());
            Advance(session: 1);
            Assert.Equal(default, Profile.RegularSaleOffer);

            Profile.LevelCounter = 4;
            Advance(session: 2);
            Assert.Equal(default, Profile.RegularSaleOffer);

            Profile.LevelCounter = 5;
            // An index left over with no activation time is ignored: the first sale is number 0,
            // not 2 or 3. LastPopupShownSession starts at -1, so no session counts as having seen
            // the popup.
            Profile.RegularSaleOffer.SaleEntityIndex = 2;
            Advance(session: 2);
            Assert.Equal(
                (Now, 0, -1),
                (
                    Profile.RegularSaleOffer.ActivatedTime,
                    Profile.RegularSaleOffer.SaleEntityIndex,
                    Profile.RegularSaleOffer.LastPopupShownSession
                )
            );
            Assert.True(Sale.ShouldShowIcon(Profile.RegularSaleOffer));
        });

    // The popup shows once a session until the countdown's end, and then at every chance until the sale's.
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(Timer - 1, 2, false)]
    [InlineData(Timer - 1, 3, true)]
    [InlineData(Timer, 2, true)]
    [InlineData(Duration - 1, 2, true)]
    [InlineData(Duration, 3, false)]
    public void ThePopupIsDueOnceASessionAndThenAlwaysOnceTheCountdownIsOver(int age, int session, bool due) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Advance(session: 2);
            if (age > 0)
                Sale.OnPopupShown(ref Profile.RegularSaleOffer, 2);
            game.Pass(age);
            Assert.Equal(due, Sale.ShouldShowPopup(Profile.RegularSaleOffer, session));
        });

    /// <summary>
    /// At 599 seconds closing changes nothing; at 600 it ends the sale, though 600 of its 1200
    /// seconds are left.
    /// </summary>
    [Theory]
    [InlineData(Timer - 1, true)]
    [InlineData(Timer, false)]
    public void ClosingThePopupEndsTheSaleOnlyAfterItsCountdown(int age, bool stillOn) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Advance(session: 2);
            game.Pass(age);
            Sale.OnPopupDismissed(ref Profile.RegularSaleOffer);
            Assert.Equal(stillOn, Sale.IsActive(Profile.RegularSaleOffer));
        });

    [Fact]
    public void TheNextSaleWaitsACooldownAfterTheLaterOfTheLastStartAndTheLastPaymentAndTheCycleWraps() =>
        Isolated.Run(() =>
        {
            using var game = Start(sales: 2);
            Advance(session: 2);
            Sale.OnPurchased(ref Profile.RegularSaleOffer);
            Assert.False(Sale.IsActive(Profile.RegularSaleOffer));

            // Start at 0 and payment at 1800. At 1800 + 3599 = 5399 the start is more than a
            // cooldown old but the payment is not, so index 0 stays; one second later sale 1
            // begins.
            game.Pass(Cooldown / 2);
            Profile.LastPaymentTime = Now;
            game.Pass(Cooldown - 1);
            Advance(session: 2);
            Assert.Equal(0, Profile.RegularSaleOffer.SaleEntityIndex);

            game.Pass(1);
            Advance(session: 2);
            Assert.Equal((Now, 1), (Profile.RegularSaleOffer.ActivatedTime, Profile.RegularSaleOffer.SaleEntityIndex));

            // Well past the cooldown after sale 1 began. With two sales the index goes from 1 back
            // to 0, while the purchase total is kept from sale to sale.
            game.Pass(Duration + Cooldown);
            Advance(session: 3);
            Assert.Equal(0, Profile.RegularSaleOffer.SaleEntityIndex);
            Assert.Equal(1, Profile.RegularSaleOffer.TotalPurchases);
        });

    [Fact]
    public void AnIndexPastAShrunkListUsesTheLastSaleAndTheNextStartsTheCycleAgain() =>
        Isolated.Run(() =>
        {
            using var game = Start(sales: 2);
            // Index 4 in a list of two, as when a config loses sales after the profile was saved.
            // Reading it falls back to the last sale, sale1.
            Profile.RegularSaleOffer = new RegularSaleOfferState { ActivatedTime = Now, SaleEntityIndex = 4 };
            Assert.Equal("sale1", Sale.GetSaleEntity(Profile.RegularSaleOffer).Pack.SKU);

            game.Pass(Duration + Cooldown);
            Advance(session: 2);
            // The index steps on from 4 and wraps, 5 mod 2 = 1; it is not set back to 0.
            Assert.Equal(1, Profile.RegularSaleOffer.SaleEntityIndex);
        });

    [Fact]
    public void ASaleWhosePackTheStoreLacksIsOnButNeitherItsIconNorItsPopupShows() =>
        Isolated.Run(() =>
        {
            using var game = Start(firstSku: Unlisted);
            Advance(session: 2);
            // The sale runs in the state whatever the store lists; only showing it depends on the
            // product.
            Assert.True(Sale.IsActive(Profile.RegularSaleOffer));
            Assert.False(
                Sale.ShouldShowIcon(Profile.RegularSaleOffer) || Sale.ShouldShowPopup(Profile.RegularSaleOffer, 2)
            );
        });
}
