using Quorvel.Platform.Assets;

namespace Zentor.Services.Analytics;

/// <summary>The settings of app metrics and crash reports.</summary>
public sealed class AppMetricsServiceSettings : Asset
{
    public bool Debug { get; init; }

    public required IAppMetricsSdk Sdk { get; init; }
}
