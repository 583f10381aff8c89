using Quorvel.Services;

namespace Zentor.Services.Analytics;

/// <summary>Takes app metrics and crash reports, and drops them while it has no sink.</summary>
/// <remarks>Dormant: there is no sink yet.</remarks>
public sealed class AppMetricsService : AbstractServiceWithSettings<AppMetricsService, AppMetricsServiceSettings>
{
    public Task<bool> IsInitializedAsync() => Task.FromResult(Initialized);

    public void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters) { }

    public void LogScreen(string screenName) { }

    public void SetCrashReportKey(string key, string value) { }

    public void SetCrashReportUser(string userId) { }

    public void LogCrashReport(string message) { }

    public void LogException(Exception exception) { }
}
