/*
 * Answers the notification service's questions from live game state, matching each notification by
 * its exact name. For each one the service first asks ShouldSend, then TryGetTriggerInterval, and
 * last which text to use and how to fill it in. Nothing is cached here: every answer reads the
 * profile, the events and the clock again. A name without a case of its own is allowed and keeps
 * its configured trigger.
 */
using Quorvel.Utilities;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Analytics;

namespace Zentor.Services.Notifications;

/// <summary>Ties the notifications to the player's lives, the timed events, the town's happiness and the first session.</summary>
public sealed class ZentorNotificationManager : INotificationController
{
    /// <summary>
    /// These constants must equal the configured notifications' names; a renamed asset falls to the
    /// default cases, so it loses its condition and its computed time.
    /// </summary>
    public const string WeeklyLogin = "WeeklyLoginNotification";
    public const string WinstreakStart = "Winstreak Start Notification";
    public const string WinstreakEnd = "Winstreak End Notification";
    public const string LivesRestored = "Lives Restored Notification";
    public const string HelpingHandEndingSoon = "Helping Hand Ending Soon";
    public const string HelpingHandStarted = "Helping Hand Started";
    public const string Happymeter = "Happymeter Notification";
    public const string FirstSession = "FirstSessionNotification";
    public const string PlayerNamePlaceholder = "{player_name}";

    // Four more lives after the one being restored.
    private const double AllLivesBackSeconds = (Profile.MaxLives - 1) * Profile.LifeRestoreSeconds;

    /// <summary>
    /// Read anew on each use, so a profile replaced in UserDataManager is picked up at once.
    /// </summary>
    private static Profile Profile => UserDataManager.Instance.Profile;

    private static DateTime LocalNow => GameTime.Current.InLocalTime();

    /// <summary>
    /// Initialized is tested before Config or the saved progress is read, and the costlier walk
    /// over the worlds comes last.
    /// </summary>
    public bool ShouldSend(NotificationObject notification) =>
        notification.Name switch
        {
            WeeklyLogin => WeeklyRewards.Instance.Active,
            WinstreakStart or WinstreakEnd => WinStreak.Instance.Initialized && WinStreak.Instance.Config.IsUnlocked(),
            LivesRestored => Profile.Lives == 0,
            HelpingHandEndingSoon => HelpingHand.Instance.IsActive(Profile.HelpingHand),
            HelpingHandStarted => HelpingHand.Instance.IsAvailable(),
            Happymeter => Zentor.City.Happiness.Happymeter.Instance.Initialized
                && Profile.Happymeter.HasAnyProgress()
                && TimeUntilAllCollectable() > TimeSpan.Zero,
            FirstSession => Profile.SessionsCounter == 1,
            _ => true,
        };

    /// <summary>
    /// False makes the service fall back on the notification's own trigger, as happens for
    /// WeeklyLogin, HelpingHandStarted and FirstSession.
    /// </summary>
    public bool TryGetTriggerInterval(NotificationObject notification, out long seconds)
    {
        // For LivesRestored, the rest of the running life is added to four full ones: with a
        // quarter of the restore time gone, 0.75 + 4 = 4.75 restore times remain.
        TimeSpan? interval = notification.Name switch
        {
            WinstreakStart => WinStreak.Instance.GetNextRangeStartTime() - LocalNow,
            WinstreakEnd => (
                WinStreak.Instance.Active()
                    ? WinStreak.Instance.GetActiveRangeEndTime()
                    : WinStreak.Instance.GetNextRangeEndTime()
            )
                - TimeSpan.FromHours(1)
                - LocalNow,
            LivesRestored => TimeSpan.FromSeconds(
                Profile.LifeRestoreSeconds
                    - (GameTime.Current - Profile.LifeRestoreTimerStarted).TotalSeconds
                    + AllLivesBackSeconds
            ),
            HelpingHandEndingSoon => HelpingHand.Instance.GetEndTime(Profile.HelpingHand).InLocalTime()
                - TimeSpan.FromHours(4)
                - LocalNow,
            Happymeter => TimeUntilAllCollectable(),
            _ => null,
        };
        // The cast drops the fraction, so 90.8 seconds become 90.
        seconds = interval is { } value ? (long)value.TotalSeconds : 0;
        return interval is not null;
    }

    /// <summary>
    /// With an empty name the placeholder simply disappears from the text.
    /// </summary>
    public string ProcessBodyText(string text) => text.Replace(PlayerNamePlaceholder, Profile.PlayerName);

    /// <summary>
    /// The service asks this only when the notification has an optional text that is not blank.
    /// </summary>
    public bool ShouldUseOptionalText(NotificationObject notification) => string.IsNullOrWhiteSpace(Profile.PlayerName);

    public void OnScheduled(bool removed, long milliseconds) =>
        AppMetricsService.Instance.LogEvent(
            "notifications_schedule",
            ("removed", removed ? "True" : "False"),
            ("total_time", milliseconds)
        );

    // The latest of the buildings' times before they can be collected, and never below 0.
    private static TimeSpan TimeUntilAllCollectable()
    {
        var meter = Zentor.City.Happiness.Happymeter.Instance;
        var latest = TimeSpan.Zero;
        // Buildings left at 10, 45 and 0 minutes give 45; with no saved worlds the result stays
        // zero, and ShouldSend then holds the notification back.
        foreach (var id in WorldsManager.Instance.AllSavedWorlds)
        {
            var world = UserDataManager.Instance.LoadWorld(id);
            var (left, _) = meter.GetTimeBeforeCollection(id, world.HappinessState.LastCollectionTime);
            if (left > latest)
                latest = left;
        }
        return latest;
    }
}
