using Quorvel.Logging;
using Quorvel.Services;

namespace Zentor.Services.Analytics;

/// <summary>Takes the social network's app events, holding them until its SDK is ready.</summary>
public sealed class SocialSdkService : AbstractServiceWithSettings<SocialSdkService, SocialSdkServiceSettings>
{
    private readonly UlvoLogger _log = new("social-sdk");
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> _pendingEvents = [];
    private TaskCompletionSource<bool>? _completionSource;
    private bool _ready;
    private bool _enabled;

    public override bool Initialized => _ready;

    public override void Initialize(SocialSdkServiceSettings settings)
    {
        base.Initialize(settings);
        _enabled = settings.Enabled;
        if (!_enabled)
        {
            _pendingEvents.Clear();
            return;
        }
        _completionSource = new TaskCompletionSource<bool>();
        settings.Sdk.Start(OnReady);
    }

    public Task<bool> IsInitializedAsync() => _completionSource?.Task ?? Task.FromResult(_ready);

    public void LogEvent(string name) => LogEvent(name, new Dictionary<string, object>());

    /// <summary>Held until the SDK is ready; dropped when the SDK is switched off.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (_ready)
            Settings.Sdk.LogAppEvent(name, parameters);
        else if (_enabled || !base.Initialized)
            _pendingEvents.Add((name, parameters));
    }

    public void Log(string name, IReadOnlyDictionary<string, object> parameters) { }

    protected override void OnInitialize() { }

    private void OnReady()
    {
        _ready = true;
        var completion = _completionSource;
        _completionSource = null;
        _log.Info("Initialized");
        foreach (var (name, parameters) in _pendingEvents)
            Settings.Sdk.LogAppEvent(name, parameters);
        _pendingEvents.Clear();
        completion?.SetResult(true);
    }
}
