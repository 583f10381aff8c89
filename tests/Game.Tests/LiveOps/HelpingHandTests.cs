/*
 * Covers a daily timed task in which the player collects board pieces: when it starts and ends,
 * which task is picked, how a match counts towards it and how it is rewarded. Each test starts a
 * game through EventClock, initializes the shared HelpingHand with its own Config, sets the time
 * and then activates a state, usually the one in the profile. Since the service and the profile
 * are singletons, each body runs inside Isolated.Run.
 */
using Quorvel.Utilities;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using static Zentor.Tests.LiveOps.EventClock;

namespace Zentor.Tests.LiveOps;

public sealed class HelpingHandTests
{
    private static Profile Profile => UserDataManager.Instance.Profile;

    private static HelpingHandTask Task(string location = "", M3Color color = M3Color.Marble1) =>
        new()
        {
            Type = HelpingHandTaskType.CollectElements,
            ElementKind = M3ElementKind.Marble,
            Color = color,
            Target = 20,
            Location = location,
            Rewards = new() { Packs = [new() { Items = [new(ItemType.Coins, 300)] }] },
        };

    /// <summary>A window from 10:00 to 22:00 UTC, which is 13:00 to 01:00 of the test's zone.</summary>
    private static HelpingHandConfig Config(params HelpingHandTask[] tasks) =>
        new()
        {
            Tasks = [.. tasks],
            StartTime = new DayTime { Hour = 10 },
            EndTime = new DayTime { Hour = 22 },
        };

    private static DateTime Utc(int day, int hour) => new(2025, 6, day, hour, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Set expects local time and takes the offset off again, so it is added here: 10:00 UTC goes
    /// in as 13:00 and comes out as 10:00 UTC.
    /// </summary>
    private static void SetUtc(DateTime utc) => Set(DateTime.SpecifyKind(utc + Zone.BaseUtcOffset, DateTimeKind.Local));

    [Fact]
    public void ATaskStartsInTheWindowOnlyAndOnlyOnceADay() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var hand = HelpingHand.Instance;
            hand.Initialize(Config(Task()));

            // The window includes its first moment: 09:00 is too early and 10:00 is enough.
            SetUtc(Utc(2, 9));
            Assert.False(hand.NeedToActivate(Profile.HelpingHand));
            SetUtc(Utc(2, 10));
            Assert.True(hand.NeedToActivate(Profile.HelpingHand));
            hand.Activate(ref Profile.HelpingHand, null);
            Assert.True(hand.IsActive(Profile.HelpingHand));
            // A running task is not due again, and its next start is tomorrow's opening, not the
            // end of today's window.
            Assert.False(hand.NeedToActivate(Profile.HelpingHand));
            Assert.Equal(Utc(2, 22), hand.GetEndTime(Profile.HelpingHand));
            Assert.Equal(Utc(3, 10), hand.GetNextStartTime(Profile.HelpingHand));

            // After closing time the task is over and today's start is used up. At 09:00 the next
            // day the window has not opened yet, so nothing starts either.
            SetUtc(Utc(2, 23));
            Assert.False(hand.IsActive(Profile.HelpingHand));
            Assert.False(hand.NeedToActivate(Profile.HelpingHand));
            SetUtc(Utc(3, 9));
            Assert.False(hand.IsActive(Profile.HelpingHand));
            Assert.False(hand.NeedToActivate(Profile.HelpingHand));
        });

    [Fact]
    public void TheNewMetaHasNoHelpingHand() =>
        Isolated.Run(() =>
        {
            using var game = Start(newMeta: true);
            HelpingHand.Instance.Initialize(Config(Task()));
            // Noon lies inside the window, so the time cannot be the reason for the refusal.
            SetUtc(Utc(2, 12));
            Assert.False(HelpingHand.Instance.IsAvailable());
            Assert.False(HelpingHand.Instance.NeedToActivate(Profile.HelpingHand));
        });

    [Fact]
    public void ANewTaskIsNeitherYesterdaysNorOneOfTheBuildingInProgress() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var hand = HelpingHand.Instance;
            // Task 0 belongs to the building in progress and task 1 was yesterday's, which leaves
            // 2 as the one allowed result, however the pick is made. Yesterday's score of 7 has to
            // go back to 0.
            hand.Initialize(Config(Task("cafe_01"), Task(), Task()));
            var state = new HelpingHandState
            {
                ActivationTime = Utc(1, 12),
                Task = 1,
                Value = 7,
            };
            SetUtc(Utc(2, 12));

            hand.Activate(ref state, "cafe_01");
            Assert.Equal((2, 0, Utc(2, 12)), (state.Task, state.Value, state.ActivationTime));

            // A task set by hand overrides the rules: 0 is taken although its location is the
            // building in progress.
            hand.SetNextTask(0);
            hand.Activate(ref state, "cafe_01");
            Assert.Equal(0, state.Task);

            // This is the same shared instance, now with one task. Yesterday's task is repeated
            // when there is no other.
            var single = HelpingHand.Instance;
            single.Initialize(Config(Task()));
            state.Task = 0;
            single.Activate(ref state, null);
            Assert.Equal(0, state.Task);
        });

    [Fact]
    public void OnlyPiecesOfTheKindAndColourCountUpToTheTargetAndOnlyAWinBanksThem() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var hand = HelpingHand.Instance;
            hand.Initialize(Config(Task()));
            SetUtc(Utc(2, 12));
            // The match reads the active task from the profile, so the task has to be activated
            // before pieces are counted.
            hand.Activate(ref Profile.HelpingHand, null);

            var match = Quorvel.Platform.Scenes.SceneObject.Create("Match").Add<HelpingHandMatchManager>();
            M3Element Piece(M3Color color) => new() { kind = M3ElementKind.Marble, color = color };
            foreach (var piece in Enumerable.Repeat(M3Color.Marble1, 12).Concat(Enumerable.Repeat(M3Color.Marble2, 5)))
                match.OnElementDestoy(Piece(piece));
            // The 5 pieces of the other colour are left out. The 12 stay in the match's staging
            // score until OnWin moves them to the profile.
            Assert.Equal(12, match.StagingScore);
            match.OnWin();
            Assert.Equal(12, Profile.HelpingHand.Value);
            Assert.Equal(12, Zentor.PlayerData.Levels.StateManager.Runtime.LastLevelHelpingHandScore);

            var lost = Quorvel.Platform.Scenes.SceneObject.Create("Lost").Add<HelpingHandMatchManager>();
            for (var i = 0; i < 10; i++)
                lost.OnElementDestoy(Piece(M3Color.Marble1));
            // With 12 banked, 8 of the 10 pieces reach the target of 20 and the rest are dropped.
            // The task counts as done within the match (12 + 8), but without a win the profile
            // stays at 12.
            Assert.Equal((8, 12, true), (lost.StagingScore, Profile.HelpingHand.Value, lost.IsTaskDone()));
        });

    [Fact]
    public void ADoneTaskIsRewardedOnceAndTheIconRuleTurnsOff() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var hand = HelpingHand.Instance;
            hand.Initialize(Config(Task()));
            SetUtc(Utc(2, 12));
            hand.Activate(ref Profile.HelpingHand, null);
            // 20 is the whole target, so the reward is due at once.
            HelpingHand.AddScore(ref Profile.HelpingHand, 20);
            Assert.True(hand.NeedToGiveReward(Profile.HelpingHand));

            HelpingHand.OnRewardGiven(ref Profile.HelpingHand);
            // Giving the reward clears the score and ends the task although the window is still
            // open. It does not start again the same day; the next day's window brings a new one.
            Assert.Equal(0, Profile.HelpingHand.Value);
            Assert.False(hand.IsActive(Profile.HelpingHand));
            Assert.False(hand.NeedToActivate(Profile.HelpingHand));
            SetUtc(Utc(3, 11));
            Assert.True(hand.NeedToActivate(Profile.HelpingHand));
        });

    [Fact]
    public void ATaskOfNoColourCountsNothingAndASavedIndexPastTheEndUsesTheLastTask() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            HelpingHand.Instance.Initialize(Config(Task(), Task(color: M3Color.None)));
            // Index 5 is past the two tasks and falls back to the last, so a saved index outlives
            // a shortened list.
            Assert.Same(HelpingHand.Instance.Config.Tasks[1], HelpingHand.Instance.GetTask(5));
            // Written straight into the state, since only the index matters to the score
            // calculation here.
            Profile.HelpingHand.Task = 1;
            Assert.Equal(
                0,
                HelpingHandMatchManager.CalculateScoreForActiveTask([new M3Element { kind = M3ElementKind.Marble }])
            );
            // The text says "any color", yet the count above is 0: a task without a colour matches
            // no piece.
            Assert.Equal("collect 20 Marble of any color", HelpingHand.Instance.GetTask(1)!.ToString());
        });
}
