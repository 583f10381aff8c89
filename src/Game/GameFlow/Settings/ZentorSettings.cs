using Quorvel.Platform.Assets;
using Zentor.City.Happiness;
using Zentor.City.Map;
using Zentor.LiveOps.Events;
using Zentor.Services.Adverts;
using Zentor.Services.Analytics;
using Zentor.Services.Backend;
using Zentor.Services.Notifications;
using Zentor.Services.Publisher;
using Zentor.Services.Purchases;
using Zentor.Story.Metadata;
using Zentor.UI.Tablet;

namespace Zentor.GameFlow.Settings;

/// <summary>A bundle of all service settings and top-level configurations. A service without settings is not started.</summary>
public sealed class ZentorSettings : Asset
{
    public SocialSdkServiceSettings? SocialEventsSettings { get; init; }

    public PurchaseServiceSettings? PurchaseSettings { get; init; }

    public DravikServiceSettings? DravikSettings { get; init; }

    public SkarnServiceSettings? SkarnSettings { get; init; }

    public NotificationSettings? NotificationSettings { get; init; }

    public AdServiceSettings? AdSettings { get; init; }

    public AppMetricsServiceSettings? CrashAnalyticsSettings { get; init; }

    /// <summary>The e-mail address to which the settings' support button writes.</summary>
    public string SupportAddress { get; init; } = "";

    public EventsConfig EventsConfig { get; init; } = new();

    public HappymeterConfig? HappymeterConfig { get; init; }

    public required CityConfig CityConfig { get; init; }

    /// <summary>The journal of the new meta; the old meta has none.</summary>
    public TabletConfig? TabletConfig { get; init; }

    /// <summary>The new meta's, derived from its stories.</summary>
    public GraphMetadata? GraphMetadata { get; init; }

    public CityConfig ActiveCityConfig => CityConfig;
}
