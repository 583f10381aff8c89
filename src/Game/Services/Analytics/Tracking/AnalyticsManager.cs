using Zentor.Services.Backend.Client;
using Environment = Zentor.Services.Backend.Client.Environment;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>Stamps every backend event with who the player is and what they hold, and records it.</summary>
public sealed class AnalyticsManager
{
    public const string AnalyticsCallsCounterName = "analytics_calls";

    private readonly IAnalyticsController _controller;
    private readonly Environment _environment;
    private readonly AnalyticsDataCollector? _dataCollector;

    /// <exception cref="ArgumentNullException">The controller, environment or settings are missing.</exception>
    public AnalyticsManager(
        IAnalyticsController controller,
        Environment environment,
        AnalyticsSettings settings,
        AnalyticsDataCollector? dataCollector
    )
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _environment = environment ?? throw new ArgumentNullException(nameof(environment));
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _dataCollector = dataCollector;
    }

    public AnalyticsSettings Settings { get; }

    /// <summary>Where events are recorded; null records nothing, though each is still counted.</summary>
    public static IEventRecorder? Recorder { get; set; }

    public void Send(AnalyticsEvent analyticsEvent)
    {
        RegisterEvent(analyticsEvent);
        Recorder?.Record(analyticsEvent);
    }

    public void RegisterEvent(AnalyticsEvent e)
    {
        var player = _dataCollector?.PlayerDataCollector;
        var resources = _dataCollector?.ResourcesCollector;
        var conversion = _dataCollector?.ConversionDataCollector;
        e.Add("abLevels", 0)
            .Add("acquisitionChannel", conversion?.Campaign)
            .Add("callsGenerated", LocalDatabase.Instance.IncrementCounter(AnalyticsCallsCounterName))
            .Add("clientVersion", _environment.VersionString)
            .Add("coins", resources?.Coins ?? 0)
            .Add("crystals", resources?.Cryslats ?? 0)
            .Add("currentMeta", player?.MetaProgress)
            .Add("deviceName", conversion?.DeviceName)
            .Add("env", _environment.GetAnalyticsEnvironmentId())
            .Add("installSource", _environment.InstallerName)
            .Add("lives", resources?.Lives ?? 0)
            .Add("mainProgress", player?.CurrentLevel ?? 0)
            .Add("storePlatform", _environment.GetPlatform())
            .Add("preDoubleKite", resources?.DoubleKitesPrebooster ?? 0)
            .Add("preLightning", resources?.LightningPrebooster ?? 0)
            .Add("preLineBomb", resources?.LineAndBombPrebooster ?? 0)
            .Add("registerDate", player?.PolicyAcceptedTimestamp ?? default)
            .Add("registerVersion", player?.PolicyAcceptedVersion)
            .Add("sessionNumber", player?.SessionNumber ?? 0L)
            .Add("shovel", resources?.ShovelBoosters ?? 0)
            .Add("tornado", resources?.ShuffleBoosters ?? 0)
            .Add("ufo", resources?.LightningBoosters ?? 0)
            .Add("accountID", _controller.UserId ?? "")
            .Add("country", conversion?.Country);
        foreach (var (name, group) in _dataCollector?.ABTestCollector.EnumerateABTests() ?? [])
            e.Add(name, group);
    }
}
