using Quorvel.Platform.Assets;

namespace Zentor.Services.Notifications;

/// <summary>The local notifications that the game may send, in the order they are scheduled, and its quiet hours.</summary>
public sealed class NotificationSettings : Asset
{
    public List<NotificationObject> Notifications { get; init; } = [];

    /// <summary>Local hour at which the quiet period starts; it is kept only when both hours are not 0.</summary>
    public int SuspendStartHour { get; init; }

    public int SuspendEndHour { get; init; }

    /// <summary>Where notifications are handed to be shown.</summary>
    public required INotificationCenter Center { get; init; }
}

public enum TriggerType
{
    Interval = 0,
    Date = 1,
}

/// <summary>A moment of the week or of the day, in local time.</summary>
public sealed record TriggerDate
{
    public bool UseDayOfWeek { get; init; }
    public DayOfWeek DayOfWeek { get; init; }
    public int Hour { get; init; }
    public int Minute { get; init; }
    public int Second { get; init; }
}

/// <summary>One notification: its texts by key and when it fires. Its name is what the game decides it by.</summary>
public sealed class NotificationObject : Asset
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";

    /// <summary>The body for players without a name; may be blank.</summary>
    public string OptionalText { get; init; } = "";

    public TriggerType TriggerType { get; init; }

    /// <summary>Seconds after scheduling.</summary>
    public long TimeInterval { get; init; }

    public TriggerDate DateTime { get; init; } = new();
}
