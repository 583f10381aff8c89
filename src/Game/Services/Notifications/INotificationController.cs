namespace Zentor.Services.Notifications;

/// <summary>Decides which notifications go out, and when.</summary>
public interface INotificationController;
