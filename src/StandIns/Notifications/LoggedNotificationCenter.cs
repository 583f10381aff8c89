/*
 * Keeps scheduled notifications in a list and writes one log line for each as it comes in. Add
 * appends first and logs second, with When turning the trigger into text. Nothing here waits for a
 * trigger to fire, so an entry stays in Pending until RemoveAllPending empties the whole list.
 */
using System.Globalization;
using Quorvel.Logging;
using Quorvel.Utilities;
using Zentor.Services.Notifications;

namespace Zentor.StandIns.Notifications;

/// <summary>Stands in for the device's notification centre, which a desktop lacks: it logs what would be shown, and when.</summary>
public sealed class LoggedNotificationCenter : INotificationCenter
{
    private readonly UlvoLogger _log = new("notification-centre");
    private readonly List<LocalNotification> _pending = [];

    /// <summary>
    /// This is the live list and not a copy, so whoever holds it sees later additions and the
    /// clearing.
    /// </summary>
    public IReadOnlyList<LocalNotification> Pending => _pending;

    public void RemoveAllPending() => _pending.Clear();

    public void Add(LocalNotification notification)
    {
        _pending.Add(notification);
        _log.Info(
            "#{0} {1}: \"{2}\" \"{3}\"",
            notification.Id,
            When(notification.Trigger),
            notification.Title,
            notification.Body
        );
    }

    /// <summary>
    /// The invariant culture keeps the log text the same whatever the machine's language; day 3 at
    /// 9, 5 and 0 reads "on day 3 at 09:05:00".
    /// </summary>
    private static string When(NotificationTrigger trigger) =>
        trigger switch
        {
            NotificationTrigger.Interval interval => string.Create(
                CultureInfo.InvariantCulture,
                $"in {interval.Seconds} s, at {interval.FiresAtUtc.InLocalTime():yyyy-MM-dd HH:mm}"
            ),
            NotificationTrigger.At at => string.Create(
                CultureInfo.InvariantCulture,
                $"at {at.Utc.InLocalTime():yyyy-MM-dd HH:mm}"
            ),
            NotificationTrigger.Components c => string.Create(
                CultureInfo.InvariantCulture,
                $"on day {c.Day} at {c.Hour:00}:{c.Minute:00}:{c.Second:00}"
            ),
            _ => trigger.ToString(),
        };
}
