/*
 * Checks three offers against a headless game: a chest filled by bonuses, a booster pack offered
 * once a local day, and a daily count of watched adverts. Tests that need a clock or profile run
 * inside Isolated.Run, build an OfferGame, tune the offer through its Initialize, and then change
 * the live profile's state by reference. Time moves only through Pass or a time zone set on the
 * clock, so each expected moment can be worked out from the seconds passed.
 */
using Zentor.Board.Model.Kinds;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Records;
using Zentor.Services.Adverts;
using static Zentor.Tests.LiveOps.Offers.OfferGame;

namespace Zentor.Tests.LiveOps.Offers;

public sealed class ChestAndBoosterOfferTests
{
    private const int Day = 24 * 3600;

    private static ZentoryChestOffer Chest => ZentoryChestOffer.Instance;

    /// <summary>
    /// The same SKU goes to the store's catalogue and to the chest's tuning, so passing Unlisted
    /// gives a chest whose pack is known but never on sale. The level is set to exactly
    /// UnlockLevel, which is enough to unlock the chest.
    /// </summary>
    private static OfferGame StartChest(string paySku = "chest")
    {
        var game = new OfferGame(null, Pack(paySku));
        Chest.Initialize(
            new ZentoryChestOfferConfig
            {
                UnlockLevel = 2,
                TargetScore = 100,
                FilledCooldown = Day,
                AdPlacement = new AdPlacement { Id = "chest", Type = AdPlacementType.RewardVideo },
                PayPack = Pack(paySku),
                Scores = new() { [M3ElementKind.Kite] = 30, [M3ElementKind.Lightning] = 90 },
            }
        );
        Profile.LevelCounter = 2;
        return game;
    }

    [Fact]
    public void BonusesFillTheChestPastItsTargetAndEachCrossingCountsOnce() =>
        Isolated.Run(() =>
        {
            using var game = StartChest();
            // Spring has no entry in Scores and adds nothing, so the sum is 30 + 0 + 30 = 60,
            // short of the target of 100.
            foreach (var kind in new[] { M3ElementKind.Kite, M3ElementKind.Spring, M3ElementKind.Kite })
                Chest.AddScore(ref Profile.ZentoryChestOffer, kind);
            Assert.Equal((60, 0), (Profile.ZentoryChestOffer.Score, Profile.ZentoryChestOffer.FillsCounter));
            Assert.False(Chest.ShouldShowPopup(Profile.ZentoryChestOffer));

            // 60 + 90 = 150 crosses 100 and counts one fill. The excess is kept, and the Kite five
            // seconds later makes 180 without a second fill or a new Filled time.
            Chest.AddScore(ref Profile.ZentoryChestOffer, M3ElementKind.Lightning);
            // Taken before Pass moves the clock, since Filled must keep the moment of crossing and
            // not that of the last bonus.
            var filled = Now;
            game.Pass(5);
            Chest.AddScore(ref Profile.ZentoryChestOffer, M3ElementKind.Kite);

            Assert.Equal(
                (180, 1, filled),
                (
                    Profile.ZentoryChestOffer.Score,
                    Profile.ZentoryChestOffer.FillsCounter,
                    Profile.ZentoryChestOffer.Filled
                )
            );
            Assert.True(Chest.ShouldShowPopup(Profile.ZentoryChestOffer));
        });

    // The rest is counted from the moment of filling, and only a chest dealt with within it rests.
    [Theory]
    [InlineData(600, Day - 1, false)]
    [InlineData(600, Day, true)]
    [InlineData(2 * Day, 0, true)]
    public void AChestThatWasDealtWithRestsUntilADayAfterItFilled(int dealtAfter, int thenAfter, bool collects) =>
        Isolated.Run(() =>
        {
            using var game = StartChest();
            Chest.AddScore(ref Profile.ZentoryChestOffer, 120);
            game.Pass(dealtAfter);
            Chest.OnDissmissed(ref Profile.ZentoryChestOffer);
            Assert.Equal(0, Profile.ZentoryChestOffer.Score);

            // Only the remainder is passed, for example 86400 - 600 = 85800. In the last row
            // thenAfter is the smaller, and the floor of zero keeps the clock from being turned
            // back.
            game.Pass(Math.Max(0, thenAfter - dealtAfter));
            Assert.Equal(collects, Chest.CanShow(Profile.ZentoryChestOffer));
        });

    [Fact]
    public void AFullChestWaitsWhileNeitherItsPackNorItsAdvertCanBeHad() =>
        Isolated.Run(() =>
        {
            using var game = StartChest(paySku: Unlisted);
            // A score equal to the target already counts as filled, so the popup is held back by
            // what can be had and not by the score.
            Chest.AddScore(ref Profile.ZentoryChestOffer, 100);
            Assert.True(Chest.IsFilled(Profile.ZentoryChestOffer));
            Assert.False(Chest.ShouldShowPopup(Profile.ZentoryChestOffer));
        });

    [Fact]
    public void NothingCollectsForAChestThatHasNoTuningOrIsLocked() =>
        Isolated.Run(() =>
        {
            // Initialize is not called on the chest here, so there is neither an unlock level nor
            // a score table to read, and a Kite is worth 0.
            using var game = new OfferGame();
            Assert.False(Chest.CanShow(Profile.ZentoryChestOffer));
            Assert.Equal(0, Chest.GetScoreValue(M3ElementKind.Kite));
        });

    /// <summary>
    /// Hours are local. 23:50 plus 10 minutes is midnight, a new day. At UTC+3, 20:50 plus 60
    /// minutes is the same day, while plus 200 is 00:10 locally but only 21:10 UTC, so that row
    /// passes only if days are split by local time.
    /// </summary>
    [Theory]
    [InlineData(0, 23, 50, 10, 2, true)]
    [InlineData(3, 20, 50, 60, 2, false)]
    [InlineData(3, 20, 50, 200, 4, true)]
    public void TheBoosterOfferIsDueOnceALocalDay(
        int zoneHours,
        int hour,
        int minute,
        int minutesLater,
        int level,
        bool due
    ) =>
        Isolated.Run(() =>
        {
            using var game = new OfferGame();
            game.Game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone(
                "test",
                TimeSpan.FromHours(zoneHours),
                "test",
                "test"
            );
            BoosterOffer.Instance.Initialize(
                new BoosterOfferConfig
                {
                    UnlockLevel = 2,
                    SmallPack = Pack("s"),
                    BigPack = Pack("b"),
                }
            );
            Profile.LevelCounter = level;
            Assert.Equal(level >= 2, BoosterOffer.Instance.NeedToShow(Profile.BoosterOffer));

            // Taking the zone's offset from the local hour gives UTC: 20:50 at UTC+3 is stored as
            // 17:50.
            var shown = Now.Date.AddHours(hour - zoneHours).AddMinutes(minute);
            Profile.BoosterOffer.Shown(shown, purchased: false);
            game.Pass((shown.AddMinutes(minutesLater) - Now).TotalSeconds);
            Assert.Equal(due, BoosterOffer.Instance.NeedToShow(Profile.BoosterOffer));
        });

    [Fact]
    public void AShowingRecordsItsOutcome()
    {
        // No game is needed, because Shown works from its arguments alone. The second showing
        // raises ShownCounter to 2 and clears the last-time flag, but leaves the one purchase
        // counted.
        var state = new BoosterOfferState();
        state.Shown(DateTime.UnixEpoch, purchased: true);
        state.Shown(DateTime.UnixEpoch.AddDays(1), purchased: false);
        Assert.Equal((2, 1, false), (state.ShownCounter, state.PurchasedCounter, state.PurchasedWhenShownLastTime));
    }

    [Fact]
    public void TheDailyAdvertsCountStartsAgainAtLocalMidnight() =>
        Isolated.Run(() =>
        {
            using var game = new OfferGame();
            game.Game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone(
                "test",
                TimeSpan.FromHours(-5),
                "test",
                "test"
            );
            // A reference to the stored state, so the asserts below see what HandleAdWatched
            // writes.
            ref var state = ref StateManager.Persistent.DARState;
            // 23:58 at UTC-5 is 04:58 UTC on the following date, hence the 23 + 5 hours. The 120
            // seconds passed later land exactly on local midnight, far from the UTC one.
            game.Pass((Now.Date.AddHours(23 + 5).AddMinutes(58) - Now).TotalSeconds);

            DailyAdUtility.HandleAdWatched(ref state);
            DailyAdUtility.HandleAdWatched(ref state);
            Assert.Equal(2, DailyAdUtility.GetCurrentProgress(state));

            game.Pass(120);
            // The count reads as 0 before another advert is handled, so the reading itself
            // compares days; the next advert then starts from 1, not 3.
            Assert.Equal(0, DailyAdUtility.GetCurrentProgress(state));
            DailyAdUtility.HandleAdWatched(ref state);
            Assert.Equal((1, Now), (DailyAdUtility.GetCurrentProgress(state), state.LastAdWatched));
        });
}
