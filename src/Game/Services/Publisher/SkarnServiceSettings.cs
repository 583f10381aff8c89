using Quorvel.Platform.Assets;

namespace Zentor.Services.Publisher;

/// <summary>The settings of the publisher's services.</summary>
public sealed class SkarnServiceSettings : Asset
{
    /// <summary>Also the id under which consent is asked for.</summary>
    public required string AppId { get; init; }

    public SkarnPlatformSettings? AndroidSettings { get; init; }

    public SkarnPlatformSettings? IOSSettings { get; init; }

    public bool Debug { get; init; }

    public SkarnPlatformSettings? PlatformSettings => AndroidSettings;

    /// <summary>The consent dialog shown before anything else starts.</summary>
    public IConsentModule? Consent { get; init; }

    /// <summary>Who answers for the publisher's services.</summary>
    public IPublisherSdk? Sdk { get; init; }
}

/// <summary>One platform's keys for the publisher's services.</summary>
public sealed class SkarnPlatformSettings : Asset
{
    public string TrackerId { get; init; } = "";

    /// <summary>Lives only here, and is never logged.</summary>
    public string Secret { get; init; } = "";

    public string AttributionDevKey { get; init; } = "";
    public string AttributionAppId { get; init; } = "";
    public string AndroidBillingType { get; init; } = "store";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
