/*
 * Buys crystals through the game's own shop and test store, then compares the player's lives,
 * crystals and payment count with what each outcome should leave. A test is a chain of runs on one
 * installation, whose saved profile and store ledger carry over from run to run, so the order of
 * the runs matters. The runs end at chosen points between paying, granting, saving and consuming,
 * and the next start has to settle what is left. AnswerTheStore drives the purchase and Holdings
 * reads the result, while BuyWhileTheDiskRefuses sets up the state from which two tests begin.
 */
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.StandIns.Store;

namespace Zentor.WholeGame.Tests.Shop;

public sealed class PurchaseTests : WholeGameTest
{
    private const string HandfulOfCrystals = "Small Pack/Body/Buy";

    [Fact]
    public void APurchaseThatIsTooDearGoesThroughAfterATestPurchase()
    {
        Installation.RunFromCity(game =>
        {
            // With no lives, Play leads to the no_lives popup, and with 100 crystals against a
            // refill that costs 600, Refill leads to the shop.
            game.Profile.RemoveLives(Profile.MaxLives);
            game.Profile.Crystals = 100;
            game.ClickWhenReady("Stand/Play");
            game.WaitForPopup("no_lives");
            game.Click("Refill");

            foreach (var answer in new[] { "Cancel", "Fail" })
            {
                // Each round waits for the shop popup first, so a refused purchase must leave the
                // shop open for the next answer.
                AnswerTheStore(game, answer);
                game.StepFor(1f);
                Assert.Equal((0, 100, 0), Holdings(game));
            }

            List<(int Crystals, int? Notes)> saves = [];
            // Subscribed after the refused answers, so that the list holds only saves made from
            // the successful purchase on.
            ProfileManager.Instance.ProfileSaved += saved =>
                saves.Add((saved.Crystals, saved.GrantedTransactions?.Count));
            AnswerTheStore(game, "Buy");
            game.WaitForPopup("start_level");
            // 100 + 1000 = 1100 is the balance between the grant and the refill. The crystals must
            // first be saved together with one noted transaction, and the note is cleared by a
            // later save; Distinct folds repeated saves into one.
            Assert.Equal([(1100, 1), (1100, null)], saves.Where(save => save.Crystals == 1100).Distinct());
            Assert.Equal((5, 100 + 1000 - 600, 1), Holdings(game));
        });

        // A fresh start sees only what was saved, so the refill and the payment must both have
        // reached the disk.
        Installation.RunFromCity(game => Assert.Equal((5, 500, 1), Holdings(game)));
    }

    [Theory]
    [InlineData("Buy", 0.05f)]
    [InlineData("Pending", 2f)]
    public void APaymentThatWasNotGrantedIsGrantedOnceAtTheNextStart(string answer, float secondsUntilKilled)
    {
        Installation.RunFromCity(game =>
        {
            game.ClickWhenReady("CrystalsCounter/Body/Counter/Plus");
            AnswerTheStore(game, answer);
            // Buy is cut off after 0.05 seconds, before the crystals arrive, while Pending has
            // brought none even after 2 seconds. Either way the profile still holds the 3000 it
            // began with.
            game.StepFor(secondsUntilKilled);
            Assert.Equal((5, 3000, 0), Holdings(game));
            // Keeps the ledger as it was with the payment still open, so that the next run can put
            // that state back after the payment has been consumed.
            File.Copy(StoreLedger.FilePath, StoreLedger.FilePath + ".unconsumed");
        });

        Installation.RunFromCity(game =>
        {
            Assert.Equal((5, 4000, 1), Holdings(game));

            // As if the game had been killed again, after saving the crystals and before telling the store.
            File.Copy(StoreLedger.FilePath + ".unconsumed", StoreLedger.FilePath, overwrite: true);
            Assert.Null(game.Profile.GrantedTransactions);
            var unconsumed = Assert.Single(new StoreLedger().Unconsumed);
            // The note was cleared once the payment had been settled, so it is written back by
            // hand. The second id matches no payment in the ledger, which checks that such
            // leftovers are dropped too.
            game.Profile.GrantedTransactions = [unconsumed.TransactionId!, "consumed just before another kill"];
            ProfileManager.Instance.Save();
        });

        Installation.RunFromCity(game =>
        {
            // The noted payment is consumed without a second grant, which would have made 5000,
            // and the emptied note leaves no trace in the saved data.
            Assert.Equal((5, 4000, 1), Holdings(game));
            Assert.Empty(new StoreLedger().Unconsumed);
            Assert.DoesNotContain(nameof(Profile.GrantedTransactions), UserDataManager.Instance.CreateJsonSnapshot());
        });
    }

    [Fact]
    public void APaymentWhoseCrystalsTheDiskRefusesStaysWithTheStoreAndIsGrantedAtTheNextStart()
    {
        // The folder goes before the next start, so this run can save. The crystals of the first
        // run were only in memory, so granting again gives 3000 + 1000 and not 5000.
        Directory.Delete(BuyWhileTheDiskRefuses());
        Installation.RunFromCity(game =>
        {
            game.StepFor(1f);
            Assert.Equal((5, 4000, 1), Holdings(game));
            Assert.Empty(new StoreLedger().Unconsumed);
        });
        Installation.RunFromCity(game => Assert.Equal((5, 4000, 1), Holdings(game)));
    }

    [Fact]
    public void APaymentGrantedAgainOnARefusingDiskIsNotGrantedOnceMoreWhenTheDiskTakesItLater()
    {
        var obstacle = BuyWhileTheDiskRefuses();

        // The next start grants the payment while the disk still refuses; later in the run it takes a save.
        Installation.Run(game =>
        {
            // Declared before the town is reached, because the folder is still in the way from the
            // first moment of this run; RunFromCity would hand over the game too late.
            game.Log.Expect("Failed to save");
            game.ReachCity();
            game.StepFor(1f);
            Assert.Equal((5, 4000, 1), Holdings(game));
            Directory.Delete(obstacle);
            // This save puts the crystals and the record of their payment on disk together, so the
            // last run has to consume the payment without adding another 1000.
            Assert.True(ProfileManager.Instance.Save());
        });

        Installation.RunFromCity(game =>
        {
            game.StepFor(1f);
            Assert.Equal((5, 4000, 1), Holdings(game));
            Assert.Empty(new StoreLedger().Unconsumed);
        });
    }

    /// <returns>The folder in the draft's place, which refuses the profile's writes once the store has been found able to keep them.</returns>
    private string BuyWhileTheDiskRefuses()
    {
        var obstacle = Installation.PathOf("zentor/UserData/default.profile.tmp");
        Installation.RunFromCity(game =>
        {
            game.Log.Expect("Failed to save");
            game.ClickWhenReady("CrystalsCounter/Body/Counter/Plus");
            game.WaitForPopup("shop");
            game.ClickWhenReady(HandfulOfCrystals);
            game.WaitForPopup("test_store");
            // Made only now, with the store's sheet already open, so that the saves before the
            // purchase go through and those after it fail.
            Directory.CreateDirectory(obstacle);
            game.Click("Row/Buy");
            game.StepFor(1f);

            // The player has the crystals in memory, but the payment stays unconsumed because they
            // could not be saved.
            Assert.Equal((5, 4000, 1), Holdings(game));
            Assert.Single(new StoreLedger().Unconsumed);
        });
        return obstacle;
    }

    private static (int Lives, int Crystals, int Payments) Holdings(HeadlessGame game) =>
        (game.Profile.Lives, game.Profile.Crystals, game.Profile.Payments);

    private static void AnswerTheStore(HeadlessGame game, string answer)
    {
        game.WaitForPopup("shop");
        game.ClickWhenReady(HandfulOfCrystals);
        game.WaitForPopup("test_store");
        Assert.Contains("Test purchase: no money is charged", game.VisibleTexts());
        game.Click($"Row/{answer}");
    }
}
