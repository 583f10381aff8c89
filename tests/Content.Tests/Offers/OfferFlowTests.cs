/*
 * Plays the offer popups and the daily video adverts from opening to recorded outcome, then
 * compares the profile with what the player should have gained. Each test runs inside Isolated.Run
 * and builds its game with Start, which initialises the offer singletons from the current
 * catalogue. A test then puts its offer into the wanted state, starts an OffersUtility routine or
 * opens the popup through DailyAdIcon, and steps the game between clicks. The profile, the offer
 * singletons and the Stage are shared by helpers and tests, so Start has to come before anything
 * that touches them.
 */
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Boosters;
using Zentor.Content.Shop;
using Zentor.Content.Tests.Shop;
using Zentor.Content.Tests.UI;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.StandIns.Adverts;
using Zentor.StandIns.Store;
using Zentor.UI.Flying;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Tests.Offers;

public sealed class OfferFlowTests
{
    private static Profile Profile => UIGame.Profile;

    private static LiveOps.Shop.ShopPackCollection Store => ShopCatalog.Current.Store;

    /// <summary>
    /// Needs a catalogue that defines all four offers, since the ! operator lets a missing one
    /// through as null. ShopGame.Start goes first because both the catalogue and the profile are
    /// read after it. The caller owns the returned game and disposes of it with using.
    /// </summary>
    private static UIGame Start()
    {
        var ui = ShopGame.Start();
        StarterPackOffer.Instance.Initialize(Store.StarterPackOffer!);
        RegularSaleOffer.Instance.Initialize(Store.RegularSaleOffer!);
        BoosterOffer.Instance.Initialize(Store.BoosterOffer!);
        ZentoryChestOffer.Instance.Initialize(Store.ZentoryChestOffer!);
        Profile.LevelCounter = 10;
        return ui;
    }

    /// <summary>
    /// Passes the running routine out so that a test can poll IsDone and tell a flow that is still
    /// busy from one whose outcome can be checked.
    /// </summary>
    private static void Run(UIGame ui, System.Collections.IEnumerator routine, out Routine running) =>
        running = ui.Controller.StartRoutine(routine);

    /// <summary>
    /// Collects the texts of labels riding on flying objects, leaving out those that are inactive
    /// or shrunk to a vertical scale of zero. The query is lazy and sees the stage as it is when
    /// enumerated, so a caller has to consume it in the frame it means to inspect.
    /// </summary>
    private static IEnumerable<string> FlyingCounts() =>
        Stage
            .FindAll<FlyingObjectMotor>()
            .SelectMany(motor => motor.Object.GetAllInChildren<Label>())
            .Where(label => label.Object.ActiveInHierarchy && label.Object.WorldScale.Y > 0f)
            .Select(label => label.Text);

    /// <summary>Lets the town settle, opens the Video Gifts from its icon and waits until the popup is in.</summary>
    private static DailyAdRewardPopupNew OpenVideoGifts(UIGame ui, out DailyAdIcon icon)
    {
        ui.Game.StepFor(1.5f);
        icon = ui.Root.Object.GetInChildren<DailyAdIcon>(includeInactive: true)!;
        var popup = (DailyAdRewardPopupNew)icon.ShowDailyAdPopup()!;
        ui.Game.StepFor(1f);
        return popup;
    }

    /// <summary>
    /// The wait gives the click time to take effect before the next action. Callers shorten it when
    /// they must look at the game in the middle of a transition, such as 0.5 seconds while a reward
    /// is still in flight.
    /// </summary>
    private static void ClickAndWait(UIGame ui, string button, float seconds = 1f)
    {
        ui.Game.Click(button);
        ui.Game.StepFor(seconds);
    }

    /// <summary>
    /// Buys through two buttons, the popup's own and then the one that confirms the purchase. The
    /// crystals are noted before the routine starts, so the 3000 measures what the pack brought.
    /// </summary>
    [Fact]
    public void TheStarterPackSoldInItsPopupEndsTheOfferAndFliesItsItemsHome() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            StarterPackOffer.Instance.Advance(ref Profile.StarterPackOffer, 1);
            var crystals = Profile.Crystals;

            Run(ui, OffersUtility.StarterPackOfferPopupRoutine(), out var routine);
            ui.Game.StepFor(1f);
            ClickAndWait(ui, "Footer/Buy");
            ClickAndWait(ui, "Row/Buy");
            ui.Game.StepUntil("the offer is recorded", () => routine.IsDone);

            // A purchase counts as a dismissal too, so both flags have to be set.
            Assert.Equal((true, true), (Profile.StarterPackOffer.Bought, Profile.StarterPackOffer.Dissmissed.Value));
            Assert.Equal(crystals + 3000, Profile.Crystals);
            Assert.Empty(ui.Controller.VisiblePopups);
        });

    /// <summary>
    /// Reloads the profile while the purchase routine is still running, to prove that the purchase
    /// had been stored by then and not at the end of the flight. The starter pack case stops there;
    /// the booster case goes on to the end of the routine and checks that finishing does not count
    /// the same showing or purchase again.
    /// </summary>
    [Theory]
    [InlineData(StarterPackOfferPopup.PopupName)]
    [InlineData(BoosterOfferPopup.PopupName)]
    public void AnOfferIsSavedAsBoughtWhileItsRewardIsStillFlyingHome(string offer) =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            var starter = offer == StarterPackOfferPopup.PopupName;
            if (starter)
                StarterPackOffer.Instance.Advance(ref Profile.StarterPackOffer, 1);

            Run(
                ui,
                starter ? OffersUtility.StarterPackOfferPopupRoutine() : OffersUtility.BoosterOfferPopupRoutine(),
                out var routine
            );
            ui.Game.StepFor(1f);
            var popup = ui.Controller.VisiblePopups.Single(shown => shown.Name == offer).Popup;
            ui.Game.Click(
                starter
                    ? ((StarterPackOfferPopup)popup).PackView.BuyButton
                    : ((BoosterOfferPopup)popup).BigPackView.BuyButton
            );
            ui.Game.StepFor(1f);
            // Half a second is enough to pay but leaves the reward in the air. The next assertion
            // guards that, since a finished routine would make the reload prove nothing.
            ClickAndWait(ui, "Row/Buy", seconds: 0.5f);
            Assert.False(routine.IsDone);

            // What a game closed now would find at its next start.
            ProfileManager.Instance.Load();
            if (starter)
            {
                Assert.True(Profile.StarterPackOffer.Bought);
                Assert.False(StarterPackOffer.Instance.IsActive(Profile.StarterPackOffer));
                return;
            }

            // One showing, one purchase, and bought at the last showing. The first comparison
            // reads the reloaded profile, the second the profile after the routine has run out, so
            // counting twice would show as a 2.
            var counted = (1, 1, true);
            Assert.Equal(counted, BoosterCounts());
            ui.Game.StepUntil("the popup has gone", () => routine.IsDone);
            Assert.Equal(counted, BoosterCounts());
        });

    private static (int Shown, int Purchased, bool Last) BoosterCounts() =>
        (
            Profile.BoosterOffer.ShownCounter,
            Profile.BoosterOffer.PurchasedCounter,
            Profile.BoosterOffer.PurchasedWhenShownLastTime
        );

    [Fact]
    public void ClosingTheSaleRecordsADismissalAndItsSession() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            // The sale's Advance takes the starter offer's state as an argument, so the starter
            // pack is marked as bought first.
            Profile.StarterPackOffer.Buy(GameTime.Current, session: 0);
            Profile.SessionsCounter = 2;
            RegularSaleOffer.Instance.Advance(ref Profile.RegularSaleOffer, default, Profile.StarterPackOffer, 2);

            Run(ui, OffersUtility.RegularSaleOfferPopupRoutine(), out var routine);
            ui.Game.StepFor(1f);
            // Taken just before the click, this is the lower bound for the dismissal time; the
            // clock runs on while the popup closes, so an exact value can't be expected.
            var closed = GameTime.Current;
            ClickAndWait(ui, "Close");
            ui.Game.StepUntil("the sale is recorded", () => routine.IsDone);

            Assert.Equal(2, Profile.RegularSaleOffer.LastPopupShownSession);
            Assert.InRange(Profile.RegularSaleOffer.LastDismissalTime, closed, GameTime.Current);
            Assert.Equal(0, Profile.RegularSaleOffer.TotalPurchases);
            Assert.False(RegularSaleOffer.Instance.ShouldShowPopup(Profile.RegularSaleOffer, 2));
        });

    [Fact]
    public void TheBoosterOfferWarnsAtTheFirstCloseAndThenLetsTheBuyBoosterPopupFollow() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            Assert.True(BoosterOffer.Instance.NeedToShow(Profile.BoosterOffer));

            Run(ui, OffersUtility.BoosterOfferPopupRoutine(), out var routine);
            ui.Game.StepFor(1f);
            // The first press leaves the popup open and turns on its warning; the second closes
            // it. Single also requires exactly one object called Warning under the root.
            ClickAndWait(ui, "Close");
            Assert.True(ui.IsOpen(BoosterOfferPopup.PopupName));
            Assert.True(ui.Root.Object.SelfAndDescendants().Single(part => part.Name == "Warning").ActiveSelf);

            ClickAndWait(ui, "Close");
            ui.Game.StepUntil("the showing is recorded", () => routine.IsDone);
            Assert.Equal(
                (1, 0, false),
                (
                    Profile.BoosterOffer.ShownCounter,
                    Profile.BoosterOffer.PurchasedCounter,
                    Profile.BoosterOffer.PurchasedWhenShownLastTime
                )
            );
            Assert.False(BoosterOffer.Instance.NeedToShow(Profile.BoosterOffer));
        });

    [Fact]
    public void TheChestsCloseButtonComesLateAndItsFirstPressOnlyWarns() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            Profile.ZentoryChestOffer.Score = 500;

            Run(ui, OffersUtility.ShowZentoryChestPopup(), out var routine);
            ui.Game.StepFor(1f);
            // Close can't be pressed after one second but can after three, so the waits here frame
            // the moment at which the button becomes available.
            Assert.False(ui.Game.CanClick("Close"));
            ui.Game.StepFor(2f);
            ClickAndWait(ui, "Close");
            Assert.True(ui.IsOpen(ZentoryChestPopup.PopupName));

            var closed = GameTime.Current;
            ClickAndWait(ui, "Close");
            ui.Game.StepUntil("the chest is recorded", () => routine.IsDone);
            Assert.Equal(0, Profile.ZentoryChestOffer.Score);
            Assert.InRange(Profile.ZentoryChestOffer.Dissmissed, closed, GameTime.Current);
        });

    [Fact]
    public void TheChestsAdvertGivesItsTreasureAndEmptiesIt() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            ZentoryChestOffer.Instance.AddScore(ref Profile.ZentoryChestOffer, 500);
            var (crystals, shovels) = (Profile.Crystals, Profile.GetBoosterCount(M3BoosterKind.Shovel));

            Run(ui, OffersUtility.ShowZentoryChestPopup(), out var routine);
            ui.Game.StepFor(1f);
            ClickAndWait(ui, "Advert");
            ui.Game.StepFor(AdvertOverlay.Seconds + 1f);
            ui.Game.StepUntil("the chest is recorded", () => routine.IsDone);

            Assert.Equal(
                (crystals + 150, shovels + 1),
                (Profile.Crystals, Profile.GetBoosterCount(M3BoosterKind.Shovel))
            );
            // Claiming by advert empties the score as closing does, but leaves the dismissal time
            // at its default, where closing stamps it.
            Assert.Equal((0, default), (Profile.ZentoryChestOffer.Score, Profile.ZentoryChestOffer.Dissmissed));
            Assert.False(ZentoryChestOffer.Instance.CanShow(Profile.ZentoryChestOffer));
        });

    /// <summary>
    /// Watches all five adverts of a day in one popup and records, for each, the placement used,
    /// the amount displayed and any count on the flying gems. The amounts are 50, then 30 three
    /// times, then 250, matching the placements first, more, more, more and final.
    /// </summary>
    [Fact]
    public void TheDaysAdvertsRunFromTheFirstPlacementToTheFinalOneAndThenTheIconHides() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            var icon = ui.Root.Object.GetInChildren<DailyAdIcon>(includeInactive: true)!;
            ui.Game.StepFor(1.5f);
            Assert.True(icon.IsVisible);

            var popup = (DailyAdRewardPopupNew)icon.ShowDailyAdPopup()!;
            ui.Game.StepFor(1f);
            List<string> placements = [];
            List<string> given = [];
            List<string> flown = [];
            for (var watched = 0; watched < 5; watched++)
            {
                placements.Add(popup.CurrentPlacement!.Id);
                ui.Game.Click("Take");
                ui.Game.StepUntil("the advert has paid", () => DailyAdRewardPopupNew.Progress > watched);
                // The amount is read one frame after the payment: from the first list for the
                // opening advert, from the final list for the other four, the 30s included.
                ui.Game.Step();
                given.Add((watched == 0 ? popup.ItemsListFirst : popup.ItemsListFinal).Views[0].Count!.Text);
                ui.Game.StepUntil("the reward takes off", () => Stage.Find<FlyingObjectMotor>() is not null);
                flown.AddRange(FlyingCounts());
                // Three seconds let the gems land and the popup offer the next advert; otherwise
                // the next wait for a take-off could be met by gems still flying.
                ui.Game.StepFor(3f);
            }

            // Each amount reads once, where it was won; the gems that carry it home would stack their counts.
            Assert.Equal(["daily_first", "daily_more", "daily_more", "daily_more", "daily_final"], placements);
            Assert.Equal(["50", "30", "30", "30", "250"], given);
            Assert.Empty(flown);
            Assert.Equal(5, DailyAdUtility.GetCurrentProgress(StateManager.Persistent.DARState));
            Assert.False(ui.IsOpen(DailyAdRewardPopupNew.PopupName));
            ui.Game.StepFor(1.5f);
            Assert.False(icon.IsVisible);
        });

    /// <summary>
    /// Moments at which a tap meant for something else can reach an opening popup: three frames
    /// after opening, as soon as the popup reports Shown, or with the press made before opening and
    /// the release a second after. Public because public theory methods take it as a parameter.
    /// </summary>
    public enum StrayTap
    {
        AsItComesIn,
        AsSoonAsItIsIn,
        BegunBeforeItOpened,
    }

    // The popup opens by itself after a level, where the player may be tapping for the level popup's Play button.
    [Theory]
    [InlineData(StrayTap.AsItComesIn)]
    [InlineData(StrayTap.AsSoonAsItIsIn)]
    [InlineData(StrayTap.BegunBeforeItOpened)]
    public void ATapLandingAsTheVideoGiftsOpenWatchesNoAdvertButALaterOneDoes(StrayTap tap) =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            // Opens the popup once just to learn where Take comes to rest, then closes it, because
            // one case has to press on that spot before the popup is there.
            var popup = OpenVideoGifts(ui, out var icon);
            var take = Reach.PointOf("Take");
            popup.Close(immediately: true);
            ui.Game.Step();
            var crystals = Profile.Crystals;

            if (tap == StrayTap.BegunBeforeItOpened)
                ui.Game.PointerDown(take);
            popup = (DailyAdRewardPopupNew)icon.ShowDailyAdPopup()!;
            switch (tap)
            {
                case StrayTap.AsItComesIn:
                    ui.Game.Step(3);
                    ui.Game.ClickAt(popup.TakeButton.Object.Require<UIRect>().WorldRect.Center);
                    break;
                case StrayTap.AsSoonAsItIsIn:
                    ui.Game.StepUntil("it is in", () => popup.State == PopupState.Shown);
                    ui.Game.ClickAt(take);
                    break;
                case StrayTap.BegunBeforeItOpened:
                    ui.Game.StepFor(1f);
                    ui.Game.PointerUp(take);
                    break;
            }
            // An advert started by the tap could have finished by now, so the missing overlay
            // isn't proof enough: progress and crystals must be unchanged as well.
            ui.Game.StepFor(AdvertOverlay.Seconds + 1f);

            Assert.Null(Stage.Find<AdvertOverlay>());
            Assert.Equal((0, crystals), (DailyAdRewardPopupNew.Progress, Profile.Crystals));
            ui.Game.Click("Take");
            ui.Game.StepUntil("the advert has paid", () => Profile.Crystals > crystals);
            Assert.Equal(1, DailyAdRewardPopupNew.Progress);
        });

    // The starter pack, the sale and the full chest open by themselves after a level too, their buy button (and the
    // chest's advert) where Play was tapped.
    [Theory]
    [InlineData(StarterPackOfferPopup.PopupName, StrayTap.AsItComesIn)]
    [InlineData(StarterPackOfferPopup.PopupName, StrayTap.AsSoonAsItIsIn)]
    [InlineData(RegularSalePopup.PopupName, StrayTap.AsSoonAsItIsIn)]
    [InlineData(ZentoryChestPopup.PopupName, StrayTap.AsItComesIn)]
    [InlineData(ZentoryChestPopup.PopupName, StrayTap.AsSoonAsItIsIn)]
    public void ATapLandingAsAnOfferOpensBuysNothingButALaterOneDoes(string offer, StrayTap tap) =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            System.Collections.IEnumerator routine;
            // Each offer needs its own preparation before its routine: the starter pack is
            // advanced, the sale is advanced with the starter pack already bought, and the chest
            // is given 500 points.
            switch (offer)
            {
                case StarterPackOfferPopup.PopupName:
                    StarterPackOffer.Instance.Advance(ref Profile.StarterPackOffer, 1);
                    routine = OffersUtility.StarterPackOfferPopupRoutine();
                    break;
                case RegularSalePopup.PopupName:
                    Profile.StarterPackOffer.Buy(GameTime.Current, session: 0);
                    RegularSaleOffer.Instance.Advance(
                        ref Profile.RegularSaleOffer,
                        default,
                        Profile.StarterPackOffer,
                        2
                    );
                    routine = OffersUtility.RegularSaleOfferPopupRoutine();
                    break;
                default:
                    ZentoryChestOffer.Instance.AddScore(ref Profile.ZentoryChestOffer, 500);
                    routine = OffersUtility.ShowZentoryChestPopup();
                    break;
            }

            Run(ui, routine, out _);
            ui.Game.StepUntil("it opens", () => ui.Controller.VisiblePopups.Any(shown => shown.Name == offer));
            var popup = ui.Controller.VisiblePopups.Single(shown => shown.Name == offer).Popup;
            // The chest has two buttons where a stray tap could land, buying and the advert; the
            // other popups give a null here, which OfType drops from the loop below.
            var (buy, advert) = popup switch
            {
                ZentoryChestPopup chest => (chest.PayPackView.BuyButton, chest.AdButton),
                _ => (((PackOfferPopup)popup).PackView.BuyButton, null),
            };
            if (tap == StrayTap.AsItComesIn)
                ui.Game.Step(3);
            else
                ui.Game.StepUntil("it is in", () => popup.State == PopupState.Shown);
            foreach (var button in new[] { buy, advert }.OfType<Button>())
                ui.Game.ClickAt(button.Object.Require<UIRect>().WorldRect.Center);
            ui.Game.StepFor(AdvertOverlay.Seconds + 1f);

            // The overlay could have come and gone during the wait, so AdWatched is compared with
            // its default too.
            Assert.Null(Stage.Find<StoreSheet>());
            Assert.Null(Stage.Find<AdvertOverlay>());
            Assert.Equal(default, Profile.ZentoryChestOffer.AdWatched);
            ui.Game.Click(buy);
            ui.Game.StepFor(1f);
            Assert.NotNull(Stage.Find<StoreSheet>());
        });

    [Fact]
    public void TheCrystalsCounterOnlyClimbsWhileTheDaysAdvertPaysOut() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            OpenVideoGifts(ui, out _);
            var before = GameResources.CrystalsDisplayValue;

            ui.Game.Click("Take");
            List<int> shown = [];
            for (var frame = 0; frame < (AdvertOverlay.Seconds + 4f) * 60f; frame++)
            {
                ui.Game.Step();
                shown.Add(GameResources.CrystalsDisplayValue);
            }

            Assert.Equal(before + 50, shown[^1]);
            // Comparing the samples with their sorted copy fails at the first drop, while repeats
            // are fine: 100, 100, 130, 150 passes, 100, 150, 130 does not.
            Assert.Equal(shown.Order(), shown);
        });

    [Fact]
    public void ThePopupGoingWithItsSceneBeforeTheDaysAdvertFliesLeavesTheCounterShowingTheReward() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            var popup = OpenVideoGifts(ui, out _);
            var crystals = Profile.Crystals;

            ui.Game.Click("Take");
            ui.Game.StepUntil("the advert has paid", () => Profile.Crystals > crystals);
            // Destroys the popup between the payment and the flight, so the counter can't rely on
            // the popup to bring the reward home and must still reach the paid total.
            popup.Object.Destroy();
            ui.Game.StepFor(2f);

            Assert.Equal(crystals + 50, GameResources.CrystalsDisplayValue);
        });

    [Fact]
    public void AnAdvertBetweenTheFirstAndTheLastShowsWhatItGaveFliesItAndLeavesTheBigPrizeInView() =>
        Isolated.Run(() =>
        {
            using var ui = Start();
            var popup = OpenVideoGifts(ui, out _);
            ClickAndWait(ui, "Take");
            ui.Game.StepFor(AdvertOverlay.Seconds + 3f);
            var crystals = Profile.Crystals;

            ClickAndWait(ui, "Take", 0f);
            ui.Game.StepUntil("the advert has paid", () => Profile.Crystals > crystals);
            ui.Game.Step();
            Assert.Contains("30", ui.Game.VisibleTexts());
            ui.Game.StepUntil("the reward takes off", () => Stage.Find<FlyingObjectMotor>() is not null);
            Assert.Empty(FlyingCounts());
            ui.Game.StepUntil("it has landed", () => Stage.Find<FlyingObjectMotor>() is null);

            Assert.Equal(crystals + 30, Profile.Crystals);
            // The test of the whole day reads the 30s from this same list, so once the gems have
            // landed it has to show the 250 again.
            var prize = popup.ItemsListFinal;
            Assert.True(prize.Object.ActiveInHierarchy);
            Assert.Equal((ItemType.Crystals, "250"), (prize.Views[0].Item.Type, prize.Views[0].Count!.Text));
            Assert.Contains("250", ui.Game.VisibleTexts());
        });
}
