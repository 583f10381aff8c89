using Quorvel.Logging;
using Quorvel.Services;

namespace Zentor.Services.Analytics;

/// <summary>Takes app metrics and crash reports once its SDK has started, and drops them before.</summary>
public sealed class AppMetricsService : AbstractServiceWithSettings<AppMetricsService, AppMetricsServiceSettings>
{
    private readonly UlvoLogger _log = new("app-metrics");
    private IAppMetricsSdk? _app;
    private bool _started;
    private TaskCompletionSource<bool>? _initializeTcs;

    public override bool Initialized => _started;

    /// <summary>Starts the SDK and does not wait for it.</summary>
    public override void Initialize(AppMetricsServiceSettings settings)
    {
        base.Initialize(settings);
        _ = StartAsync(settings);
    }

    public Task<bool> IsInitializedAsync() => _initializeTcs?.Task ?? Task.FromResult(_started);

    public void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters) =>
        _app?.LogEvent(name, [.. parameters]);

    public void LogScreen(string screenName) => _app?.SetCurrentScreen(screenName, screenName);

    public void SetCrashReportKey(string key, string value) => _app?.SetCustomKey(key, value);

    public void SetCrashReportUser(string userId) => _app?.SetUserId(userId);

    public void LogCrashReport(string message) => _app?.Log(message);

    public void LogException(Exception exception) => _app?.RecordException(exception);

    public void SetCollectionEnabled(bool enabled) => _app?.SetCollectionEnabled(enabled);

    protected override void OnInitialize() { }

    private async Task StartAsync(AppMetricsServiceSettings settings)
    {
        var completion = _initializeTcs = new TaskCompletionSource<bool>();
        var missing = await settings.Sdk.CheckAndFixDependenciesAsync();
        if (missing is not null)
            _log.Error("Could not resolve all dependencies: " + missing);
        else
        {
            _app = settings.Sdk;
            _started = true;
            SetCollectionEnabled(true);
            _app.SetDebugLogging(settings.Debug);
            _log.Info("Initialized");
        }
        _initializeTcs = null;
        completion.SetResult(_started);
    }
}
