namespace Zentor.Services.Analytics.Tracking;

public sealed class AnalyticsSettings
{
    public bool RequireConversionData { get; set; } = true;
    public bool RequireSynchronization { get; set; } = true;
}
