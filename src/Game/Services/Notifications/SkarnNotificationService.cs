using Quorvel.Locales;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Services;
using Quorvel.Threading;
using Quorvel.Utilities;

namespace Zentor.Services.Notifications;

/// <summary>
/// Schedules every configured notification when the game goes to the background, and takes them all back when it
/// returns. Which ones go out, when and with what text is the controller's to say.
/// </summary>
public sealed class SkarnNotificationService
    : AbstractServiceWithSettings<SkarnNotificationService, NotificationSettings>
{
    public const int FirstId = 1000;

    // Long enough to find any day of the month again: after one 31st, the next can be 61 days away.
    private const int DaysToSearchForComponents = 62;

    private readonly UlvoLogger _log = new("skarn-notifications");

    public INotificationController? NotificationController { get; set; }

    /// <summary>Switches on the publisher's local notifications as its services start.</summary>
    public static void ConfigureSkarn(Publisher.SkarnStartParameters parameters) =>
        parameters.LocalPushNotificationsEnabled = true;

    /// <summary>Schedules at once, as a pause would.</summary>
    public void ScheduleNotifications()
    {
        if (Initialized)
            OnPause(paused: true);
    }

    protected override void OnInitialize()
    {
        AppEventsHook.Instance.ApplicationPause += OnPause;
        // Takes back whatever an earlier run left pending.
        OnPause(paused: false);
    }

    private void OnPause(bool paused)
    {
        var started = Application.Clock.Monotonic;
        if (paused)
            Schedule();
        else
            Settings.Center.RemoveAllPending();
        var elapsed = (long)(Application.Clock.Monotonic - started).TotalMilliseconds;
        NotificationController?.OnScheduled(removed: !paused, elapsed);
    }

    // An exception stops the schedule at that notification; those already handed over stay.
    private void Schedule()
    {
        var id = FirstId;
        foreach (var notification in Settings.Notifications)
        {
            if (NotificationController is { } controller && !controller.ShouldSend(notification))
                continue;
            Settings.Center.Add(Build(notification, id));
            id++;
        }
        _log.Info("Scheduled {0} notifications", id - FirstId);
    }

    private LocalNotification Build(NotificationObject notification, int id)
    {
        var controller = NotificationController;
        var now = Application.Clock.UtcNow;
        NotificationTrigger trigger =
            controller is not null && controller.TryGetTriggerInterval(notification, out var seconds)
                ? new NotificationTrigger.Interval(seconds, now.AddSeconds(seconds))
            : notification.TriggerType == TriggerType.Date ? DateComponents(notification.DateTime, now.InLocalTime())
            : new NotificationTrigger.Interval(notification.TimeInterval, now.AddSeconds(notification.TimeInterval));

        if (Settings.SuspendStartHour != 0 && Settings.SuspendEndHour != 0)
            trigger = OutOfQuietHours(trigger, now, Settings.SuspendStartHour, Settings.SuspendEndHour);

        var title = L10N.GetString(notification.Title, notification.Title) ?? notification.Title;
        string? body = null;
        if (controller is not null)
        {
            var key =
                !string.IsNullOrWhiteSpace(notification.OptionalText) && controller.ShouldUseOptionalText(notification)
                    ? notification.OptionalText
                    : notification.Text;
            body = controller.ProcessBodyText(L10N.GetString(key, notification.Text) ?? notification.Text);
        }
        return new LocalNotification(title, body, id, trigger);
    }

    /// <summary>The day is that of the next moment on the weekday at the time, or 0 without a weekday.</summary>
    public static NotificationTrigger.Components DateComponents(TriggerDate date, DateTime localNow)
    {
        var day = 0;
        if (date.UseDayOfWeek)
            day = NextOnWeekday(date, localNow).Day;
        return new NotificationTrigger.Components(0, 0, day, date.Hour, date.Minute, date.Second);
    }

    /// <summary>A trigger that would fire strictly inside the quiet hours fires at their end instead.</summary>
    public static NotificationTrigger OutOfQuietHours(
        NotificationTrigger trigger,
        DateTime utcNow,
        int startHour,
        int endHour
    )
    {
        var fires = FireTime(trigger, utcNow).InLocalTime();
        var start = fires.Date.AddHours(startHour);
        var end = fires.Date.AddHours(endHour);
        if (end < start)
        {
            if (fires < end)
                start = start.AddDays(-1);
            else
                end = end.AddDays(1);
        }
        return fires > start && fires < end
            ? new NotificationTrigger.At(DateTime.SpecifyKind(end, DateTimeKind.Local).InUtc())
            : trigger;
    }

    private static DateTime FireTime(NotificationTrigger trigger, DateTime utcNow) =>
        trigger switch
        {
            NotificationTrigger.Interval interval => interval.FiresAtUtc,
            NotificationTrigger.At at => at.Utc,
            NotificationTrigger.Components c => NextOnComponents(c, utcNow.InLocalTime()).InUtc(),
            _ => utcNow,
        };

    private static DateTime NextOnWeekday(TriggerDate date, DateTime localNow)
    {
        var moment = TimeUtility
            .GetClosestDayOfWeek(localNow.Date, date.DayOfWeek)
            .Add(new TimeSpan(date.Hour, date.Minute, date.Second));
        return moment > localNow ? moment : moment.AddDays(7);
    }

    // The next local moment that matches the day of the month (when given) and the time of day.
    private static DateTime NextOnComponents(NotificationTrigger.Components c, DateTime localNow)
    {
        var time = new TimeSpan(c.Hour, c.Minute, c.Second);
        for (var day = localNow.Date; day < localNow.Date.AddDays(DaysToSearchForComponents); day = day.AddDays(1))
        {
            var moment = DateTime.SpecifyKind(day.Add(time), DateTimeKind.Local);
            if ((c.Day == 0 || moment.Day == c.Day) && moment > localNow)
                return moment;
        }
        return localNow;
    }
}
