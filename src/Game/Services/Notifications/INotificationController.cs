namespace Zentor.Services.Notifications;

/// <summary>Decides which notifications go out, when, and with which text.</summary>
public interface INotificationController
{
    bool ShouldSend(NotificationObject notification);

    /// <param name="seconds">From now.</param>
    bool TryGetTriggerInterval(NotificationObject notification, out long seconds);

    string ProcessBodyText(string text);

    bool ShouldUseOptionalText(NotificationObject notification);

    void OnScheduled(bool removed, long milliseconds);
}
