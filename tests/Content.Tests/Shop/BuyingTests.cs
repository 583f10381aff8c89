/*
 * Tests paying with the game's currencies, through the store and by watching adverts, down to what
 * the profile holds afterwards. Popup tests click through the shop as a player would, while others
 * call ShopUtility or AdService directly and look at the answers they get back. Adverts are
 * offered from a minimum level and session, so the tests that watch one raise LevelCounter first,
 * and they take lives away so that a life has room to be added.
 */
using Zentor.Board.Model.Boosters;
using Zentor.Content.Adverts;
using Zentor.Content.Shop;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Adverts;
using Zentor.StandIns.Adverts;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.Shop;

public sealed class BuyingTests
{
    private static Profile Profile => UIGame.Profile;

    /// <summary>
    /// A pack that covers the missing amount exactly still counts: at 9000 crystals_3 is on offer,
    /// at 9001 the crystal packs start from crystals_4. With zero missing, the shop opens on the
    /// lowest-numbered ones.
    /// </summary>
    [Theory]
    [InlineData(0, "bundle_beach bundle_sailor crystals_1 crystals_2 crystals_3")]
    [InlineData(9000, "bundle_captain bundle_mayor crystals_3 crystals_4 crystals_5")]
    [InlineData(9001, "bundle_captain bundle_mayor crystals_4 crystals_5 crystals_6")]
    public void TheShopOpensOnPacksThatCoverWhatIsMissing(int needed, string packs) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            var shop = ui.Open(ShopPopup.PopupName, new PopupArgs().Add(ShopPopup.MinCrystalsKey, needed));

            Assert.Equal(
                packs.Split(' ').Select(pack => $"zentor.{pack}"),
                shop.GetAllInChildren<ShopPackView>().Select(view => view.Pack!.SKU)
            );
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStoreHasAPriceForEveryPackOfTheCatalogue(bool newMeta) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start(newMeta);
            Assert.All(ShopCatalog.Current.Store.Packs, pack => Assert.True(ShopUtility.GetProductPrice(pack) > 0f));
        });

    // The first bundle holds 2000 crystals, two shovels and two bombs with springs.
    [Theory]
    [InlineData(BuyBoosterPopup.PopupName, 2000, 2, 2)]
    [InlineData(BuyPreLevelBoosterPopup.PopupName, 1700, 2, 3)]
    public void ABundleWithTheWantedBoosterEndsTheRetryButOneWithAWantedBoostDoesNot(
        string popup,
        int crystals,
        int shovels,
        int boosts
    ) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            // With no crystals the wanted booster can't be paid for, so Single leads to the shop,
            // where the bundle brings 2000. Its shovels satisfy the first popup, which spends
            // nothing; the second popup retries and pays 300 for one more boost, hence 1700
            // crystals and 2 + 1 = 3 boosts.
            Profile.Crystals = 0;
            ui.Open(popup);
            ClickAndWait(ui, "Single");
            ClickAndWait(ui, "Big Pack/Body/Buy");
            ClickAndWait(ui, "Row/Buy");
            ui.Game.StepUntil("every popup has gone", () => ui.Controller.VisiblePopups.Count == 0);

            Assert.Equal(
                (crystals, shovels, boosts),
                (
                    Profile.Crystals,
                    Profile.GetBoosterCount(M3BoosterKind.Shovel),
                    Profile.TryGetPreLevelBoosterCount(PreboosterType.SpawnLineAndBomb)
                )
            );
        });

    [Fact]
    public void ABoostBoughtAfterLeavingTheShopClosesItsPopup() =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            // Exactly the price of the single boost: Few is out of reach and opens the shop, while
            // Single can be bought after the shop is closed, leaving 0.
            Profile.Crystals = ShopCatalog.Current.Preboosters.LineAndBombPack.Price;
            ui.Open(BuyPreLevelBoosterPopup.PopupName);
            ClickAndWait(ui, "Few");
            ClickAndWait(ui, "Close");
            ClickAndWait(ui, "Single");

            Assert.Empty(ui.Controller.VisiblePopups);
            Assert.Equal(0, Profile.Crystals);
        });

    /// <summary>
    /// Prices of 100 and 101 against a purse of 100 test the limit from both sides. A refused
    /// purchase must touch neither currency and hand over no shovel.
    /// </summary>
    [Theory]
    [InlineData(ShopCurrency.Coins, 100, true, 0, 100)]
    [InlineData(ShopCurrency.Coins, 101, false, 100, 100)]
    [InlineData(ShopCurrency.Crystals, 101, false, 100, 100)]
    public void APackIsPaidForInFullOrNotAtAll(
        ShopCurrency currency,
        int price,
        bool bought,
        int coins,
        int crystals
    ) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            (Profile.Coins, Profile.Crystals) = (100, 100);
            var pack = new ShopPack
            {
                Currency = currency,
                Price = price,
                Items = [new(ItemType.ShovelBooster, 1)],
            };

            Assert.Equal(bought, ShopUtility.TryInitiatePurchase(pack, "test"));
            Assert.Equal((coins, crystals), (Profile.Coins, Profile.Crystals));
            Assert.Equal(bought ? 1 : 0, Profile.GetBoosterCount(M3BoosterKind.Shovel));
        });

    [Fact]
    public void AdvertsWaitForBothTheLevelAndTheSession() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root, newMeta: true);
            Assert.False(AdService.Instance.IsPlacementAvailable(AdCatalog.Life));
            AdService.Instance.Initialize(
                new()
                {
                    Network = new TestAdNetwork(),
                    MinLevelInclusive = 5,
                    MinSessionInclusive = 2,
                }
            );
            ui.Game.Step(2);

            // Both minimums are inclusive: one short on level or on session is refused, level 5
            // with session 2 is accepted.
            foreach (var (level, session, offered) in new[] { (4, 2, false), (5, 1, false), (5, 2, true) })
            {
                (Profile.LevelCounter, Profile.SessionsCounter) = (level, session);
                Assert.Equal(offered, AdService.Instance.IsPlacementAvailable(AdCatalog.Life));
            }
        });

    [Fact]
    public void APurchaseThatNeverStartsLeavesNoLoadingPopup() =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            // Starts as null so that an answer that never came can be told from a refusal:
            // Assert.False fails on null.
            bool? started = null;
            ui.Controller.StartRoutine(
                ShopUtility.TryInitiatePurchaseRoutine(new ShopPack(), "test", answer => started = answer)
            );
            ui.Game.StepFor(1f);
            Assert.False(started);
            Assert.Empty(ui.Controller.VisiblePopups);

            // This routine is stopped right after it starts, so it can't run to its own end; the
            // loading popup has to be gone all the same.
            ui.Controller.StartRoutine(
                    ShopUtility.TryInitiatePurchaseRoutine(ShopCatalog.Current.Store.Packs[0], "test")
                )
                .Stop();
            ui.Game.StepFor(1f);
            Assert.Empty(ui.Controller.VisiblePopups);
        });

    [Fact]
    public void EveryRequestForAnAdvertIsAnsweredOnce() =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            Profile.LevelCounter = AdCatalog.LevelsBeforeAdverts;
            Profile.RemoveLives(2);
            List<string> answers = [];
            // Writes each answer as caller, result and reward. An advert closed early brings no
            // reward, so Trim removes the space left at the end.
            void Show(string caller) =>
                AdService.Instance.ShowAdvertisment(
                    AdCatalog.Life,
                    (shown, reward) => answers.Add($"{caller} {shown} {reward}".Trim())
                );

            Show("impatient");
            ui.Game.StepFor(1f);
            Assert.True(AdService.Instance.IsShowingAd);
            ClickAndWait(ui, "Close");
            Assert.Equal(["impatient False"], answers);

            // A second request made while the first is pending takes its place, and the first
            // still gets its answer, False, ahead of the second. Lives end at 4, since two were
            // taken and one came back.
            Show("replaced");
            Show("patient");
            ui.Game.StepFor(AdvertOverlay.Seconds + 1f);
            Assert.Equal(["impatient False", "replaced False", "patient True Life (1)"], answers);
            Assert.Equal((4, false), (Profile.Lives, AdService.Instance.IsShowingAd));
        });

    // A reward shown before its save would be lost by a kill in between: the save comes first, in the same frame.
    [Theory]
    [InlineData("extra_life")]
    [InlineData("chest_reward")]
    [InlineData("daily_final")]
    public void AnAdvertsRewardIsSavedBeforeTheAdvertIsAnswered(string placement) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            Profile.LevelCounter = AdCatalog.LevelsBeforeAdverts;
            Profile.RemoveLives(2);
            // Saving here makes the stored state equal to before, so any later difference in saved
            // comes from a save made during the advert.
            ProfileManager.Instance.Save();
            var before = Holding(Profile);
            var saved = before;
            ProfileManager.Instance.ProfileSaved += profile => saved = Holding(profile);
            (int, int, int)? given = null,
                savedWhenGiven = null;
            // The callback copies the profile and the last saved state at the moment of the
            // answer. Were the save to come later, savedWhenGiven would still equal before and
            // differ from given.
            AdService.Instance.ShowAdvertisment(
                AdCatalog.Find(placement),
                (shown, _) =>
                {
                    if (shown)
                        (given, savedWhenGiven) = (Holding(Profile), saved);
                }
            );

            ui.Game.StepFor(AdvertOverlay.Seconds + 1f);
            Assert.NotNull(given);
            Assert.NotEqual(before, given);
            Assert.Equal(given, savedWhenGiven);
        });

    [Fact]
    public void AnAdvertsLifeClosesThePopupAndPlaysOn() =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            Profile.LevelCounter = AdCatalog.LevelsBeforeAdverts;
            Profile.RemoveLives(Profile.MaxLives);
            var refills = 0;
            ui.Open(
                NoLivesPopup.PopupName,
                new PopupArgs().Add<Action>(NoLivesPopup.LivesRefilledKey, () => refills++)
            );
            // Closing the advert early earns no life and leaves the popup open for a second try,
            // which runs to its end.
            ClickAndWait(ui, "Advert");
            ClickAndWait(ui, "Close");
            Assert.Equal((0, 0), (Profile.Lives, refills));

            ClickAndWait(ui, "Advert");
            ui.Game.StepUntil("every popup has gone", () => ui.Controller.VisiblePopups.Count == 0);
            Assert.Equal((1, 1), (Profile.Lives, refills));
        });

    /// <summary>
    /// Takes a snapshot by value, so later changes to the profile don't reach it. Lives, crystals
    /// and boosters are held together so that one comparison serves placements with different
    /// rewards.
    /// </summary>
    private static (int Lives, int Crystals, int Boosters) Holding(Profile profile) =>
        (profile.Lives, profile.Crystals, profile.Boosters.Values.Sum());

    private static void ClickAndWait(UIGame ui, string button)
    {
        ui.Game.Click(button);
        ui.Game.StepFor(1f);
    }
}
