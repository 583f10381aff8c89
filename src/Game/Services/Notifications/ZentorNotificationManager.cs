namespace Zentor.Services.Notifications;

/// <summary>Ties notifications to the player's lives, events and town.</summary>
/// <remarks>Dormant: it has no notifications to decide on yet.</remarks>
public sealed class ZentorNotificationManager : INotificationController;
