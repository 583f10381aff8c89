/*
 * Checks when local notifications fire and which of them a pause leaves pending. The first two
 * tests call the service's time calculations directly, with a fixed Monday as the present. The
 * last one runs a headless game: it fills the profile, initializes the shared service with an
 * in-memory center, gives it a controller and then reads what lands in the center's list.
 */
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.Services.Notifications;

namespace Zentor.Tests.Services.Notifications;

public sealed class NotificationTests
{
    /// <summary>
    /// 2 June 2025 really is a Monday, which the weekly test relies on: the next one is the 9th.
    /// </summary>
    private static readonly DateTime Monday = new(2025, 6, 2, 0, 0, 0, DateTimeKind.Utc);

    // Quiet from 22 to 9, in a time zone of UTC.
    [Theory]
    [InlineData("23:30", "2025-06-03 09:00")]
    [InlineData("08:00", "2025-06-02 09:00")]
    [InlineData("22:00", null)]
    [InlineData("09:00", null)]
    [InlineData("12:00", null)]
    public void ANotificationDueInTheQuietHoursWaitsForTheirEnd(string due, string? moved) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var fires = Monday.Add(TimeSpan.Parse(due, System.Globalization.CultureInfo.InvariantCulture));
            // The zero seconds play no part in the expected times; the due instant decides. 23:30
            // on the 2nd passes midnight and moves to 09:00 on the 3rd, while 08:00 moves to 09:00
            // of the same day.
            var trigger = new NotificationTrigger.Interval(0, fires);
            var result = SkarnNotificationService.OutOfQuietHours(trigger, Monday, 22, 9);
            // At exactly 22:00 or 09:00 nothing moves, and the very same trigger object must come
            // back, not an equal one. A moved notification changes its kind, from Interval to At.
            if (moved is null)
                Assert.Same(trigger, result);
            else
                Assert.Equal(
                    DateTime.Parse(moved, System.Globalization.CultureInfo.InvariantCulture),
                    Assert.IsType<NotificationTrigger.At>(result).Utc,
                    TimeSpan.Zero
                );
        });

    [Fact]
    public void AWeeklyDateFallsOnTheNextSuchWeekdayWhenTodaysHasPassed()
    {
        var date = new TriggerDate
        {
            UseDayOfWeek = true,
            DayOfWeek = DayOfWeek.Monday,
            Hour = 10,
        };
        // At 11:00 this Monday's 10:00 is over, so the day is 2 + 7 = 9; at 09:00 it is still
        // ahead and the day stays 2. Without a weekday the day is left at 0.
        Assert.Equal(9, SkarnNotificationService.DateComponents(date, Monday.AddHours(11)).Day);
        Assert.Equal(2, SkarnNotificationService.DateComponents(date, Monday.AddHours(9)).Day);
        Assert.Equal(0, SkarnNotificationService.DateComponents(date with { UseDayOfWeek = false }, Monday).Day);
    }

    [Fact]
    public void APauseSchedulesWhatTheGameAllowsWithTheirOwnTextsAndAResumeTakesThemBack() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // Keys without a text show as they stand.
            game.Log.Expect("There is no text named");
            UserDataManager.Instance.LoadProfile();
            var profile = UserDataManager.Instance.Profile;
            profile.Lives = 0;
            // The timer has already run for 100 seconds, which the trigger below must take off:
            // 7400 seconds remain of 7500.
            profile.LifeRestoreTimerStarted = GameTime.Current.AddSeconds(-100);
            profile.PlayerName = "Ann";
            var center = new Center();
            var service = SkarnNotificationService.Instance;
            service.Initialize(
                new NotificationSettings
                {
                    Center = center,
                    Notifications =
                    [
                        new()
                        {
                            Name = ZentorNotificationManager.LivesRestored,
                            Title = "t",
                            Text = "Hi {player_name}",
                        },
                        new()
                        {
                            Name = ZentorNotificationManager.FirstSession,
                            Title = "t",
                            Text = "x",
                        },
                        new()
                        {
                            Name = "Other",
                            Title = "t",
                            Text = "x",
                            OptionalText = "for the nameless",
                            TimeInterval = 60,
                        },
                    ],
                }
            );
            service.NotificationController = new ZentorNotificationManager();

            service.ScheduleNotifications();
            // Two of the three configured notifications get through, numbered upwards from 1000 in
            // the order they are added.
            Assert.Equal([1000, 1001], center.Pending.Select(n => n.Id));
            var lives = Assert.IsType<NotificationTrigger.Interval>(center.Pending[0].Trigger);
            Assert.Equal(7400, lives.Seconds);
            Assert.Equal("Hi Ann", center.Pending[0].Body);
            Assert.Equal("x", center.Pending[1].Body);

            profile.PlayerName = null;
            service.ScheduleNotifications();
            // The nameless get the other text, and a key without a text falls back on the usual one.
            Assert.True(service.NotificationController.ShouldUseOptionalText(new()));
            // Counted from the end, so the check reads the newest entry whatever stands before it.
            Assert.Equal("x", center.Pending[^1].Body);
            game.Runtime.SetPaused(true);
            game.Step();
            Assert.NotEmpty(center.Pending);
            // The resume is noticed in the next frame, hence the step before looking.
            // RemoveAllPending is the one way entries leave the center's list.
            game.Runtime.SetPaused(false);
            game.Step();
            Assert.Empty(center.Pending);
        });

    /// <summary>
    /// Keeps the notifications in the order the service adds them, so that the test can pick them
    /// by index.
    /// </summary>
    private sealed class Center : INotificationCenter
    {
        public List<LocalNotification> Pending { get; } = [];

        public void RemoveAllPending() => Pending.Clear();

        public void Add(LocalNotification notification) => Pending.Add(notification);
    }
}
