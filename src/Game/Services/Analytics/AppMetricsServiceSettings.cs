using Quorvel.Platform.Assets;

namespace Zentor.Services.Analytics;

/// <summary>The settings of app metrics and crash reports.</summary>
/// <remarks>Dormant: no settings bundle holds one yet, so start-up skips its service.</remarks>
public sealed class AppMetricsServiceSettings : Asset;
