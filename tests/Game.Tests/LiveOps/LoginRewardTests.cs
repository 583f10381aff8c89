/*
 * Covers the daily login calendar and the weekly rewards: who gets them, which day's pack comes
 * next and when the count starts over. Calendars encodes calendar and day in the number of coins,
 * so Coins and DayOf can tell from a reward where it came from. Tests set the local time through
 * EventClock and then either call Advance on a state or let EventsUtility advance it and pay the
 * reward into the profile.
 */
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using static Zentor.Tests.LiveOps.EventClock;

namespace Zentor.Tests.LiveOps;

public sealed class LoginRewardTests
{
    private static Profile Profile => UserDataManager.Instance.Profile;

    /// <summary>Calendar c gives c * 100 + d + 10 coins on day d, for days 0 to <paramref name="days"/> - 1.</summary>
    private static List<ItemsPacksCollection> Calendars(int count, int days = 7) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(c => new ItemsPacksCollection
                {
                    Packs =
                    [
                        .. Enumerable
                            .Range(0, days)
                            .Select(d => new CollectionPack { Items = [new(ItemType.Coins, c * 100 + d + 10)] }),
                    ],
                }),
        ];

    /// <summary>
    /// Single throws unless the pack has exactly one item, which keeps the decoding honest.
    /// </summary>
    private static int Coins(IEnumerable<Item> items) => items.Single().Value;

    /// <summary>
    /// Undoes the encoding: 213 coins are calendar 2, and 13 - 10 gives day 3.
    /// </summary>
    private static int DayOf(int coins) => coins % 100 - 10;

    [Fact]
    public void ANewPlayerAtTheLevelGetsDayOneOnceADayAndTheClaimPopupShowsItReady() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            ClassicDailyReward.Instance.Initialize(new() { RewardCollections = Calendars(1) });
            Profile.LevelCounter = 19;
            var coins = Profile.Coins;
            Set(Local(2, 9));

            // The second call comes at the same moment, so the day's reward is already taken.
            Assert.True(EventsUtility.AdvanceAndConsumeReward(ClassicDailyReward.Instance));
            Assert.False(EventsUtility.AdvanceAndConsumeReward(ClassicDailyReward.Instance));

            var state = Profile.ClassicDailyReward;
            // The 10 coins are calendar 0 on day 0. The reward is counted as given but not yet as
            // shown, which is why there is something to show.
            Assert.Equal(
                (1, 0, 0, coins + 10),
                (state.RewardsGiven, state.RewardsShown, state.RewardsCollection, Profile.Coins)
            );
            Assert.True(state.HasRewardsToShow);
            // The next reward comes at local midnight, 15 hours after this one, not after a full
            // day.
            Assert.Equal(Local(3, 0), ClassicDailyReward.Instance.GetNextRewardTime(state));
        });

    /// <summary>
    /// The first two rows each miss one condition, level 19 or a synced clock; the last meets both.
    /// </summary>
    [Theory]
    [InlineData(18, true, false)]
    [InlineData(19, false, false)]
    [InlineData(19, true, true)]
    public void TheCalendarWaitsForTheLevelAndForTheServersTime(int level, bool synced, bool active) =>
        Isolated.Run(() =>
        {
            using var game = Start(synced);
            ClassicDailyReward.Instance.Initialize(new() { RewardCollections = Calendars(1) });
            Profile.LevelCounter = level;

            Assert.Equal(active, ClassicDailyReward.Instance.Active);
            Assert.Equal(active, EventsUtility.AdvanceAndConsumeReward(ClassicDailyReward.Instance));
        });

    [Fact]
    public void SevenDaysWalkTheCalendarAndTheEighthStartsAnotherOne() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var daily = ClassicDailyReward.Instance;
            daily.Initialize(new() { RewardCollections = Calendars(3) });
            var given = new List<int>();
            // Eight days in a row, each at 20:00 local. OnRewardGiven records the gift and its
            // time, on which the next day's Advance depends.
            for (var day = 2; day <= 9; day++)
            {
                Set(Local(day, 20));
                Assert.True(daily.Advance(ref Profile.ClassicDailyReward, out var rewards));
                given.Add(Coins(rewards));
                Profile.ClassicDailyReward.OnRewardGiven(Zentor.PlayerData.Clock.GameTime.Current);
            }

            // Whole division recovers the calendar: 113 / 100 is 1. The starting calendar is not
            // fixed, so the test reads it from the first reward.
            var first = given[0] / 100;
            Assert.Equal(Enumerable.Range(0, 7).Select(d => first * 100 + d + 10), given.Take(7));
            Assert.NotEqual(first, given[7] / 100);
            // The eighth gift is day 0 of a different calendar, and the count restarts at 1.
            Assert.Equal((0, 1), (DayOf(given[7]), Profile.ClassicDailyReward.RewardsGiven));
        });

    [Theory]
    [InlineData(3, 1, 0, "a missed day starts over")]
    [InlineData(5, 0, 4, "a short calendar gives its last day again")]
    [InlineData(3, 0, 3, "the next day goes on")]
    public void ADayMissedStartsOverAndAShortCalendarRepeatsItsLastDay(int given, int gap, int expected, string why) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var daily = ClassicDailyReward.Instance;
            daily.Initialize(new() { RewardCollections = Calendars(2, days: 5) });
            Profile.ClassicDailyReward = new()
            {
                RewardsGiven = given,
                RewardsShown = given,
                RewardsCollection = 1,
                LastRewardGivenUTCTime = new DateTime(2025, 6, 2, 10, 0, 0, DateTimeKind.Utc),
            };
            Set(Local(3 + gap, 10));

            Assert.True(daily.Advance(ref Profile.ClassicDailyReward, out var rewards), why);
            // Five rewards given point at index 5, past a calendar of five days, so its last day,
            // 4, is given again.
            Assert.Equal(expected, DayOf(Coins(rewards)));
            // A missed day also changes the calendar. With two of them, leaving calendar 1 can
            // only lead to 0.
            Assert.Equal(gap > 0 ? 0 : 1, Profile.ClassicDailyReward.RewardsCollection);
        });

    [Fact]
    public void AClockSetBackPastTheLastGiftGivesNothingAndRestartsNothing() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var daily = ClassicDailyReward.Instance;
            daily.Initialize(new() { RewardCollections = Calendars(2) });
            var state = new ClassicDailyRewardState
            {
                RewardsGiven = 3,
                RewardsCollection = 1,
                LastRewardGivenUTCTime = new DateTime(2025, 6, 10, 10, 0, 0, DateTimeKind.Utc),
            };
            // The clock is two days before the last gift. The state must stay as it was, or
            // setting the clock back would restart the calendar.
            Set(Local(8));

            Assert.False(daily.Advance(ref state, out var rewards));
            Assert.Empty(rewards);
            Assert.Equal((3, 1), (state.RewardsGiven, state.RewardsCollection));
        });

    [Fact]
    public void TheWeeklyRewardsAreSwitchedOffButKnowTheirWeek() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var weekly = WeeklyRewards.Instance;
            weekly.Initialize(new() { RewardCollections = Calendars(1) });
            // A high level makes sure that it is not the level that keeps the weekly rewards off.
            Profile.LevelCounter = 50;
            var before = Profile.WeeklyReward;

            Assert.False(weekly.Active);
            Assert.False(EventsUtility.AdvanceAndConsumeReward(weekly));
            Assert.Equal(before, Profile.WeeklyReward);

            // 8 June 2025 is a Sunday, so the week runs from Monday the 2nd to midnight before
            // Monday the 9th. One second past that midnight the new week has begun.
            Set(Local(8, 21));
            Assert.Equal(Local(2, 0), weekly.Begin);
            Assert.Equal(Local(9, 0), weekly.End);
            Set(Local(9, 0, 0, 1));
            Assert.Equal(Local(9, 0), weekly.Begin);
            var lastSunday = new WeeklyRewardState
            {
                RewardsGiven = 4,
                LastRewardGivenUTCTime = new DateTime(2025, 6, 8, 9, 0, 0, DateTimeKind.Utc),
            };
            // The four rewards belong to the week that ended on Sunday, so the new week starts
            // again from index 0.
            Assert.Equal(0, weekly.GetPendingRewardIndex(lastSunday));
            // Past its end this calendar wraps round: index 9 of 7 days gives day 2, where the
            // daily one repeats its last day.
            Assert.Equal(2, DayOf(weekly.Config.GetItems(0, 9).Single().Value));
        });
}
