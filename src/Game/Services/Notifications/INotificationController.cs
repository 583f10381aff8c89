namespace Zentor.Services.Notifications;

/// <summary>Decides which notifications go out, and when.</summary>
/// <remarks>Dormant: nothing is scheduled yet, so it is asked nothing.</remarks>
public interface INotificationController;
