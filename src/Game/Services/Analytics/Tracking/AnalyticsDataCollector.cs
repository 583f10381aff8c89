namespace Zentor.Services.Analytics.Tracking;

/// <summary>Where the common parameters of every backend event come from.</summary>
public sealed class AnalyticsDataCollector(
    IPlayerDataCollector playerDataCollector,
    IResourcesCollector resourcesCollector,
    IConversionDataCollector conversionDataCollector,
    IABTestCollector abTestCollector
)
{
    public IPlayerDataCollector PlayerDataCollector { get; } = playerDataCollector;
    public IResourcesCollector ResourcesCollector { get; } = resourcesCollector;
    public IConversionDataCollector ConversionDataCollector { get; } = conversionDataCollector;
    public IABTestCollector ABTestCollector { get; } = abTestCollector;
}

public interface IPlayerDataCollector
{
    bool IsPayer { get; }
    bool MadeAnyPayment { get; }
    string? PolicyAcceptedVersion { get; }
    DateTime PolicyAcceptedTimestamp { get; }
    long SessionNumber { get; }
    int CurrentLevel { get; }
    string? MetaProgress { get; }
}

public interface IResourcesCollector
{
    int Lives { get; }
    int Coins { get; }
    int Cryslats { get; }
    int ShovelBoosters { get; }
    int LightningBoosters { get; }
    int ShuffleBoosters { get; }
    int CrossBoosters { get; }
    int LineAndBombPrebooster { get; }
    int LightningPrebooster { get; }
    int DoubleKitesPrebooster { get; }
}

public interface IConversionDataCollector
{
    string? Campaign { get; }
    string? CampaignId { get; }
    string? MediaSource { get; }
    DateTime InstallTime { get; }
    DateTime ClickTime { get; }
    float CentCost { get; }
    string? ConversionType { get; }
    string? Country { get; }
    string? DeviceName { get; }
}

public interface IABTestCollector
{
    IEnumerable<(string Name, int Group)> EnumerateABTests();
}
