/*
 * Creates the settings for the player's notifications: a table of interval notifications plus one
 * tied to a day of the week. Create assembles the table, and Notification fills in each interval
 * entry, deriving its three text keys from one short key. Every settings object made here shares
 * the same notification center.
 */
using Zentor.Services.Notifications;
using Zentor.StandIns.Notifications;
using static Zentor.Services.Notifications.ZentorNotificationManager;

namespace Zentor.Content.Settings;

/// <summary>The notifications that call the player back, quiet from ten at night to nine in the morning.</summary>
internal static class NotificationCatalog
{
    /// <summary>
    /// Intervals are counted in seconds, so 24 * Hour is 86,400. The Hour set within TriggerDate is
    /// a property of that type and holds an hour of the day, not this constant.
    /// </summary>
    private const long Hour = 3600;
    /// <summary>
    /// Static, so repeated calls of Create, one for each bundle of settings, all use this one
    /// center.
    /// </summary>
    private static readonly LoggedNotificationCenter Center = new();

    /// <summary>
    /// The quiet span crosses midnight, as its start, 22, is greater than its end, 9. The weekly
    /// entry at 10 on Monday falls outside it.
    /// </summary>
    public static NotificationSettings Create() =>
        new()
        {
            Name = "Notification Settings",
            SuspendStartHour = 22,
            SuspendEndHour = 9,
            Center = Center,
            Notifications =
            [
                Notification(LivesRestored, "lives", 0),
                Notification(FirstSession, "first_session", 24 * Hour),
                Notification(HelpingHandStarted, "helping_hand_started", 3 * Hour),
                Notification(HelpingHandEndingSoon, "helping_hand_ending", 0),
                Notification(WinstreakStart, "winstreak_start", 0),
                Notification(WinstreakEnd, "winstreak_end", 0),
                Notification(Happymeter, "happymeter", 0),
                new NotificationObject
                {
                    Name = WeeklyLogin,
                    Title = "notifications/weekly_login/title",
                    Text = "notifications/weekly_login/text",
                    OptionalText = "notifications/weekly_login/text_no_name",
                    TriggerType = TriggerType.Date,
                    DateTime = new TriggerDate
                    {
                        UseDayOfWeek = true,
                        DayOfWeek = DayOfWeek.Monday,
                        Hour = 10,
                    },
                },
                Notification("Come Back Notification", "come_back", 72 * Hour),
            ],
        };

    /// <summary>
    /// The key "lives" gives notifications/lives/title, /text and /text_no_name, so a new entry
    /// needs all three texts under its key. The name identifies the notification and is separate
    /// from the key.
    /// </summary>
    private static NotificationObject Notification(string name, string key, long interval) =>
        new()
        {
            Name = name,
            Title = $"notifications/{key}/title",
            Text = $"notifications/{key}/text",
            OptionalText = $"notifications/{key}/text_no_name",
            TriggerType = TriggerType.Interval,
            TimeInterval = interval,
        };
}
