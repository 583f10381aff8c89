/*
 * Tests weekly event windows and the win streak that earns boosters inside them. Dates are days of
 * June 2025 given as local times; Set places the clock, Config supplies windows and three reward
 * steps, and the streak is kept in the profile's WinStreakEvent. Wins and losses change the count
 * directly, while reading the current step may also clear it when a new window has opened, so the
 * order of reads and clock moves matters.
 */
using Zentor.Board.Model.Boosters;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using static Zentor.Tests.LiveOps.EventClock;

namespace Zentor.Tests.LiveOps;

public sealed class WinStreakTests
{
    private static Profile Profile => UserDataManager.Instance.Profile;

    /// <summary>
    /// The window is a weekly start plus a length in seconds, so it may run over midnight or into
    /// the next week.
    /// </summary>
    private static WinStreakConfig.WeekRange Range(DayOfWeek day, int hour, int seconds) =>
        new()
        {
            StartDay = day,
            StartHour = hour,
            SecondsDuration = seconds,
        };

    /// <summary>
    /// Step 1 is earned by the first win and step 3 is the last. The last two differ in their first
    /// booster, so a test can tell which one was used.
    /// </summary>
    private static WinStreakConfig Config(params WinStreakConfig.WeekRange[] ranges) =>
        new()
        {
            ActiveRanges = [.. ranges],
            Steps =
            [
                new() { Preboosters = [PreboosterType.SpawnLineAndBomb] },
                new() { Preboosters = [PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning] },
                new() { Preboosters = [PreboosterType.DoubleKites, PreboosterType.SpawnLightning] },
            ],
        };

    // 2025-06-06 is a Friday, the 8th a Sunday.
    [Theory]
    [InlineData(6, 17, 59, false)]
    [InlineData(6, 18, 0, true)]
    [InlineData(8, 17, 59, true)]
    [InlineData(8, 18, 0, false)]
    public void AWindowIsOpenFromItsStartForItsLength(int day, int hour, int minute, bool open) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var range = Range(DayOfWeek.Friday, 18, 172800);
            Assert.Equal(open, range.IsInRange(Local(day, hour, minute, 59)));
        });

    [Fact]
    public void AWindowThatBeganLastWeekStillRunsAcrossItsEnd() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            // Opens Saturday 20:00 and closes 48 hours later, on Monday the 9th at 20:00.
            // DayOfWeek numbers Sunday 0 and Saturday 6, so on Sunday the 8th the start day has a
            // higher number than today and must be looked for in the week before.
            WinStreak.Instance.Initialize(Config(Range(DayOfWeek.Saturday, 20, 172800)));
            Set(Local(8, 10));

            Assert.True(WinStreak.Instance.Active());
            Assert.Equal(Local(9, 20), WinStreak.Instance.GetActiveRangeEndTime());
        });

    /// <summary>
    /// The windows are Monday and Thursday, 10:00 to 11:00, and each look is at minute 59. Monday
    /// 09:59 finds the same day's opening, but at 10:59 that window is already open and the next is
    /// Thursday; after Thursday's the search wraps to Monday the 9th.
    /// </summary>
    [Theory]
    [InlineData(2, 12, 5, 10)]
    [InlineData(5, 12, 9, 10)]
    [InlineData(2, 9, 2, 10)]
    [InlineData(2, 10, 5, 10)]
    public void TheNextWindowIsTheFirstToOpenAfterThisHour(int day, int hour, int nextDay, int nextHour) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            WinStreak.Instance.Initialize(
                Config(Range(DayOfWeek.Monday, 10, 3600), Range(DayOfWeek.Thursday, 10, 3600))
            );
            Set(Local(day, hour, 59));

            Assert.Equal(Local(nextDay, nextHour), WinStreak.Instance.GetNextRangeStartTime());
        });

    [Fact]
    public void OnlyOneWeeklyWindowOpensAgainNextWeek() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            WinStreak.Instance.Initialize(Config(Range(DayOfWeek.Monday, 10, 3600)));
            // Monday's only window closed at 11:00, so the search must come round to the same
            // weekday seven days on.
            Set(Local(2, 12));

            Assert.Equal(
                (Local(9, 10), Local(9, 11)),
                (WinStreak.Instance.GetNextRangeStartTime(), WinStreak.Instance.GetNextRangeEndTime())
            );
        });

    [Fact]
    public void WinsRaiseTheStepUpToTheLastAndALossOrANewWindowClearsIt() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var streak = WinStreak.Instance;
            // Open for the whole of Monday and no other day.
            streak.Initialize(Config(Range(DayOfWeek.Monday, 0, 86400)));
            Set(Local(2, 9));
            Assert.Empty(streak.GetCurrentProgressPreboosters(ref Profile.WinStreakEvent));
            Assert.False(streak.ShouldShowLevelExitWarning(ref Profile.WinStreakEvent));

            // Ten wins against three steps: the step stops at 3 and goes on giving the last step's
            // boosters.
            for (var i = 0; i < 10; i++)
                WinStreak.HandleLevelWin(ref Profile.WinStreakEvent);
            Assert.Equal(3, streak.GetCurrentProgressStep(ref Profile.WinStreakEvent));
            Assert.Equal(
                [PreboosterType.DoubleKites, PreboosterType.SpawnLightning],
                streak.GetCurrentProgressPreboosters(ref Profile.WinStreakEvent)
            );

            // The loss drops the count to nothing, so one win afterwards gives step 1 and not 3
            // again.
            WinStreak.HandleLevelLose(ref Profile.WinStreakEvent);
            WinStreak.HandleLevelWin(ref Profile.WinStreakEvent);
            Assert.Equal(1, streak.GetCurrentProgressStep(ref Profile.WinStreakEvent));

            // Outside the window wins still count, and the first look inside the next one clears them.
            Set(Local(4, 9));
            WinStreak.HandleLevelWin(ref Profile.WinStreakEvent);
            // The step reads as 0 on Wednesday because no window is open, whatever the count.
            Assert.Equal(0, streak.GetCurrentProgressStep(ref Profile.WinStreakEvent));
            Set(Local(9, 9));
            // This read does the clearing and stamps LastActivationTime, which is why the state is
            // passed by reference; the assert on the fields below depends on it having run first.
            Assert.Equal(0, streak.GetCurrentProgressStep(ref Profile.WinStreakEvent));
            Assert.Equal((0, Local(9, 9)), (Profile.WinStreakEvent.Streak, Profile.WinStreakEvent.LastActivationTime));
        });

    [Fact]
    public void BelowItsLevelTheEventIsOffInsideAWindow() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var config = Config(Range(DayOfWeek.Monday, 0, 86400));
            // Config sets no minimum level, so a new config takes over its ranges and steps and
            // adds one. Level 5 itself is enough.
            WinStreak.Instance.Initialize(
                new()
                {
                    ActiveRanges = config.ActiveRanges,
                    Steps = config.Steps,
                    MinLevelInclusive = 5,
                }
            );
            Set(Local(2, 9));
            Assert.False(WinStreak.Instance.Active());
            Profile.LevelCounter = 5;
            Assert.True(WinStreak.Instance.Active());
        });

    [Fact]
    public void TheNewsShowsOnceASessionAndAgainWhenANewWindowOpens() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var streak = WinStreak.Instance;
            streak.Initialize(Config(Range(DayOfWeek.Monday, 0, 86400), Range(DayOfWeek.Wednesday, 0, 86400)));
            Set(Local(2, 9));
            Assert.True(streak.ShouldShowInformativePopup(Profile.WinStreakEvent, 1));
            // Marks the popup as seen for session 1 in Monday's window; session 2 is still owed
            // it.
            WinStreak.HandleInformativePopupShown(ref Profile.WinStreakEvent, 1);
            Assert.False(streak.ShouldShowInformativePopup(Profile.WinStreakEvent, 1));
            Assert.True(streak.ShouldShowInformativePopup(Profile.WinStreakEvent, 2));

            Set(Local(4, 9));
            // The same session that saw Monday's popup is due another in Wednesday's window, so
            // the showing is tied to window and session together.
            Assert.True(streak.ShouldShowInformativePopup(Profile.WinStreakEvent, 1));
            // Tuesday lies between the windows, and even a session that has not seen the popup
            // gets none.
            Set(Local(3, 9));
            Assert.False(streak.ShouldShowInformativePopup(Profile.WinStreakEvent, 2));
        });
}
