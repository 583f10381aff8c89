namespace Zentor.Services.Notifications;

/// <summary>The device's local notifications: what is handed over is shown once its trigger fires.</summary>
public interface INotificationCenter
{
    void RemoveAllPending();

    void Add(LocalNotification notification);
}

/// <param name="Body">Null when nothing decides the text.</param>
public sealed record LocalNotification(string Title, string? Body, int Id, NotificationTrigger Trigger);

/// <summary>When a notification fires, once.</summary>
public abstract record NotificationTrigger
{
    /// <summary>After an interval from the moment of scheduling.</summary>
    public sealed record Interval(long Seconds, DateTime FiresAtUtc) : NotificationTrigger;

    /// <summary>On calendar components in local time; 0 leaves a component out.</summary>
    public sealed record Components(int Year, int Month, int Day, int Hour, int Minute, int Second)
        : NotificationTrigger;

    /// <summary>At a moment, moved there out of the quiet hours.</summary>
    public sealed record At(DateTime Utc) : NotificationTrigger;
}
