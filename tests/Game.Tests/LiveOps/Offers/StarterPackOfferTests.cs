/*
 * Takes the starter pack through its single life: activation at a level, a countdown inside a
 * longer window, then an end by refusal, purchase or time. Start tunes the offer, Advance
 * activates or ends it, and Refuse and Accept record the player's answer with a session number.
 * The end is kept in Dissmissed, Bought and DissmissOrBoughtSession, which the tests read back
 * from the profile. One test saves the profile and starts a second game on the same folder,
 * because a countdown that ran out is treated differently in a later run.
 */
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Records;
using static Zentor.Tests.LiveOps.Offers.OfferGame;

namespace Zentor.Tests.LiveOps.Offers;

public sealed class StarterPackOfferTests
{
    /// <summary>
    /// Seconds from activation. The countdown is half the window, so tests can tell a finished
    /// countdown from a finished offer.
    /// </summary>
    private const int Timer = 3600;
    private const int Window = 7200;

    private static StarterPackOffer Offer => StarterPackOffer.Instance;

    /// <summary>
    /// A dataPath lets a second game find the first one's save; basePack set to Unlisted leaves the
    /// offer one product short.
    /// </summary>
    private static OfferGame Start(string? dataPath = null, string basePack = "base")
    {
        var game = new OfferGame(dataPath, Pack("offer"), Pack(basePack));
        Offer.Initialize(
            new StarterPackOfferConfig
            {
                TimerDuration = Timer,
                ActiveDuration = Window,
                UnlockLevel = 3,
                OfferPack = Pack("offer"),
                BasePack = Pack(basePack),
            }
        );
        return game;
    }

    [Fact]
    public void ItWaitsForItsLevelAndThenActivatesAtOnceEvenBeforeTheStoreHasBothProducts() =>
        Isolated.Run(() =>
        {
            using var game = Start(basePack: Unlisted);
            Profile.LevelCounter = 2;
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            Assert.Equal(default, Profile.StarterPackOffer);

            Profile.LevelCounter = 3;
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            // Activation is stamped although the base pack is missing. The offer is then not
            // active, for want of the product, yet ShouldActivate is false because it has been
            // activated once already.
            Assert.Equal(new TimeFlag(true, Now), Profile.StarterPackOffer.Activated);
            Assert.False(Offer.IsActive(Profile.StarterPackOffer));
            Assert.False(Offer.ShouldActivate(Profile.StarterPackOffer));
        });

    // Within the run in which the countdown runs out, closing the popup is what ends the offer, and only then.
    [Theory]
    [InlineData(Timer - 1, false, false)]
    [InlineData(Timer, true, true)]
    [InlineData(Window - 1, true, true)]
    public void RefusingEndsTheOfferOnlyOnceItsCountdownHasRunOut(int age, bool timedOut, bool ended) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Profile.LevelCounter = 3;
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            game.Pass(age);
            // A second look in the same run must not end the offer even at Timer or later, which
            // the assert on IsActive checks before Refuse is called.
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            Assert.Equal(
                (timedOut, true),
                (Offer.TimedOut(Profile.StarterPackOffer), Offer.IsActive(Profile.StarterPackOffer))
            );

            // Session 2 differs from the 1 given to Advance, so the recorded number can only come
            // from the refusal. Before the countdown's end nothing is written and it stays 0.
            Offer.Refuse(ref Profile.StarterPackOffer, 2);
            Assert.Equal(ended, Profile.StarterPackOffer.Dissmissed.Value);
            Assert.Equal(ended ? 2 : 0, Profile.StarterPackOffer.DissmissOrBoughtSession);
            Assert.False(Profile.StarterPackOffer.Bought);
        });

    [Fact]
    public void TheWindowsEndEndsTheOfferAtTheNextLook() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Profile.LevelCounter = 3;
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            game.Pass(Window);
            // Inactive by the clock alone, before anything is written; the Advance that follows
            // records the end with its own session, 4, and without a purchase.
            Assert.False(Offer.IsActive(Profile.StarterPackOffer));

            Offer.Advance(ref Profile.StarterPackOffer, 4);
            Assert.Equal(
                (true, false, 4),
                (
                    Profile.StarterPackOffer.Dissmissed.Value,
                    Profile.StarterPackOffer.Bought,
                    Profile.StarterPackOffer.DissmissOrBoughtSession
                )
            );
        });

    /// <summary>
    /// The age counts from the second run's start, while activation was stamped in the first, so a
    /// minute either side of Timer leaves room for the gap. Timer + 60 = 3660 is still inside the
    /// window of 7200, so it is the countdown that ends the offer here.
    /// </summary>
    [Theory]
    [InlineData(Timer - 60, true)]
    [InlineData(Timer + 60, false)]
    public void ALaterRunEndsAnOfferWhoseCountdownRanOutAtItsFirstLook(int age, bool activeAfterRestart)
    {
        // Outlives both runs, since the second must read what the first saved.
        using var data = new TemporaryFolder();
        var path = data.Path;
        Isolated.Run(() =>
        {
            using var game = Start(path);
            Profile.LevelCounter = 3;
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            // Must come before the first game is disposed, or the second run would find no
            // activation to judge.
            Zentor.PlayerData.UserDataManager.Instance.SaveProfile();
        });
        Isolated.Run(() =>
        {
            using var game = Start(path);
            game.Pass(age);
            Offer.Advance(ref Profile.StarterPackOffer, 2);
            Assert.Equal(activeAfterRestart, Offer.IsActive(Profile.StarterPackOffer));
            Assert.Equal(!activeAfterRestart, Profile.StarterPackOffer.Dissmissed.Value);
        });
    }

    [Fact]
    public void BuyingEndsTheOfferWithThePurchaseAndItsSession() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Profile.LevelCounter = 3;
            Offer.Advance(ref Profile.StarterPackOffer, 1);
            // Sets the purchase apart from the activation, so the time in Dissmissed is shown to
            // be that of buying.
            game.Pass(10);

            Offer.Accept(ref Profile.StarterPackOffer, 5);

            Assert.Equal(
                (new TimeFlag(true, Now), true, 5),
                (
                    Profile.StarterPackOffer.Dissmissed,
                    Profile.StarterPackOffer.Bought,
                    Profile.StarterPackOffer.DissmissOrBoughtSession
                )
            );
            Assert.False(Offer.IsActive(Profile.StarterPackOffer) || Offer.ShouldActivate(Profile.StarterPackOffer));
        });
}
