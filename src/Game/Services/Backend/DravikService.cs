using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Quorvel.Threading;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics;
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Backend.Client;

namespace Zentor.Services.Backend;

/// <summary>
/// The game's one way to the backend: it starts the client and the event recorder, counts play sessions, passes on
/// every backend event, and starts profile synchronisation when the player has logged in.
/// </summary>
public sealed class DravikService : AbstractServiceWithSettings<DravikService, DravikServiceSettings>
{
    public const float UploadRepeatRateSeconds = 10f;

    private readonly UlvoLogger _log = new("dravik-service");
    private readonly List<AnalyticsEvent> _pendingEvents = [];
    private DateTime _sessionPausedTime;
    private TaskCompletionSource<string>? _userIdTcs;

    /// <summary>Raised with the side whose profile was kept.</summary>
    public event Action<ProfileSyncService.ProfileSource>? ProfileSynchronized;

    public bool Authenticated =>
        DravikClientManager.Instance.Player is { State: AuthenticationStateType.Authenticated };

    /// <summary>Empty before the first login.</summary>
    public string UserId => DravikClientManager.Instance.Player?.UserId ?? "";

    /// <summary>Completes once the player is logged in; every caller before that gets the same task.</summary>
    public Task<string> GetUserIdAsync()
    {
        if (Authenticated)
            return Task.FromResult(UserId);
        return (_userIdTcs ??= new TaskCompletionSource<string>()).Task;
    }

    /// <summary>Dropped while the player has analytics off, and held until the service is initialised.</summary>
    public void LogEvent(AnalyticsEvent? analyticsEvent)
    {
        if (analyticsEvent is null || !ProfileManager.Instance.ActiveProfile.IsAnalyticsEnabled)
            return;
        if (Initialized && DravikClientManager.Instance.Analytics is { } analytics)
            analytics.Send(analyticsEvent);
        else
            _pendingEvents.Add(analyticsEvent);
    }

    public void LogEvent(string name) => LogEvent(new AnalyticsEvent(name));

    /// <summary>Counts a play session once the player has accepted a policy.</summary>
    public void SessionStarted()
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        if (profile.PolicyAcceptedVersion is null)
            return;
        profile.SessionsCounter++;
        ProfileManager.Instance.Save();
        LogEvent(DravikEvent.SessionStarted);
    }

    /// <summary>Logs the player in to the backend.</summary>
    public void PolicyAccepted(bool firstTime) => DravikClientManager.Instance.Auth();

    protected override void OnInitialize()
    {
        AnalyticsManager.Recorder = Settings.Recorder;
        Settings.Recorder?.Start(Application.Version, UploadRepeatRateSeconds);

        var collector = new AnalyticsDataCollector(
            new PlayerDataCollector(),
            new ResourcesCollector(),
            new ConversionDataCollector(),
            new ABTestCollector()
        );
        var analyticsSettings = new AnalyticsSettings
        {
            RequireConversionData = Settings.ProfileSyncSettings is not { SyncProfileWithoutConversionData: true },
        };
        var client = DravikClientManager.Instance;
        client.Init(Settings.ClientSettings!, analyticsSettings, collector);
        client.Player!.Authenticated += PlayerAuthenticated;

        ProfileSyncService.Instance.Synchronized += OnProfileSynchronized;
        ProfileSyncService.Instance.Initialize(Settings.ProfileSyncSettings ?? new ProfileSyncServiceSettings());

        AppEventsHook.Instance.ApplicationPause += ApplicationPauseHandler;
        AppEventsHook.Instance.ApplicationQuit += ApplicationQuitHandler;
        AppEventsHook.Instance.StartRoutine(WaitForConversionData());
        _log.Info("Dravik service initialized");
    }

    protected override void OnAfterInitialized()
    {
        var queued = _pendingEvents.ToList();
        _pendingEvents.Clear();
        foreach (var analyticsEvent in queued)
            LogEvent(analyticsEvent);
    }

    private void PlayerAuthenticated(bool newPlayer)
    {
        if (newPlayer)
            ProfileSyncService.Instance.ScheduleUpload(skipRemoteProfileValidation: true, skipUploadTimer: true);
        else
            ProfileSyncService.Instance.ScheduleDownload();

        if (_userIdTcs is { } pending)
        {
            _userIdTcs = null;
            pending.TrySetResult(UserId);
        }
    }

    private void OnProfileSynchronized(ProfileSyncService.ProfileSource source)
    {
        ProfileSynchronized?.Invoke(source);
        if (source == ProfileSyncService.ProfileSource.Remote)
            SessionStarted();
        DravikClientManager.Instance.Player?.UpdateDeviceIdentifierIfChanged();
    }

    private void ApplicationPauseHandler(bool paused)
    {
        if (paused)
        {
            _sessionPausedTime = GameTime.DeviceTime;
            return;
        }
        if (
            _sessionPausedTime != default
            && (GameTime.DeviceTime - _sessionPausedTime).TotalSeconds > Settings.NewSessionCooldown
        )
            SessionStarted();
        DravikClientManager.Instance.Player?.UpdateDeviceIdentifierIfChanged();
    }

    // The scenes that go with the quit save what they hold as they go, the town's camera among them: the last upload
    // waits for them, while the client is still there, so that what they save goes up in this quit too.
    private void ApplicationQuitHandler()
    {
        if (!DravikClientManager.Instance.Initialized)
            return;
        if (Stage.Scenes.Count == 0)
            LetGoOfTheClient();
        else
            Stage.SceneUnloaded += LetGoAfterTheLastScene;
    }

    private void LetGoAfterTheLastScene(Scene unloaded)
    {
        if (Stage.Scenes.Count > 0)
            return;
        Stage.SceneUnloaded -= LetGoAfterTheLastScene;
        LetGoOfTheClient();
    }

    // The client is let go even when something that ran meanwhile failed.
    private static void LetGoOfTheClient()
    {
        if (!DravikClientManager.Instance.Initialized)
            return;
        try
        {
            if (ProfileSyncService.Instance.Initialized)
                ProfileSyncService.Instance.SendHeldUploadAsTheGameQuits();
        }
        finally
        {
            DravikClientManager.Instance.Deinit();
        }
    }

    // A look once a frame, with no allocation, for as long as it takes.
    private static System.Collections.IEnumerator WaitForConversionData()
    {
        while (ProfileManager.Instance.ActiveProfile.ConversionData is null)
            yield return null;
        DravikClientManager.Instance.OnConversionDataRecieved();
    }
}
