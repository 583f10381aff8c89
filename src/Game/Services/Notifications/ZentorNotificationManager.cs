namespace Zentor.Services.Notifications;

/// <summary>Ties notifications to the player's lives, events and town.</summary>
public sealed class ZentorNotificationManager : INotificationController;
