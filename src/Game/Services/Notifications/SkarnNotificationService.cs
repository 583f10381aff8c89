using Quorvel.Services;

namespace Zentor.Services.Notifications;

/// <summary>Schedules local notifications while the game is in the background.</summary>
/// <remarks>Dormant: it schedules nothing yet.</remarks>
public sealed class SkarnNotificationService
    : AbstractServiceWithSettings<SkarnNotificationService, NotificationSettings>
{
    public INotificationController? NotificationController { get; set; }

    public void ScheduleNotifications() { }
}
