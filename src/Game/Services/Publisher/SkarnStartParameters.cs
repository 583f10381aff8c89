namespace Zentor.Services.Publisher;

/// <summary>What the publisher's services are started with. Its text never shows the secret.</summary>
public sealed class SkarnStartParameters
{
    public required string AppId { get; init; }

    /// <summary>Never logged.</summary>
    public required string Secret { get; init; }

    public string BillingType { get; init; } = "store";
    public bool Debug { get; init; }
    public string TrackerId { get; init; } = "";
    public string AttributionDevKey { get; init; } = "";
    public string AttributionAppId { get; init; } = "";

    /// <summary>Set by the notification service: local push notifications on.</summary>
    public bool LocalPushNotificationsEnabled { get; set; }

    public override string ToString() =>
        $"app {AppId}, billing {BillingType}, debug {Debug}, tracker {TrackerId}, local notifications {LocalPushNotificationsEnabled}";
}
