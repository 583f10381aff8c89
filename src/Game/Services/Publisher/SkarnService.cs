/*
 * Guards the publisher's services behind one nullable field, which OnInitialize fills only when
 * both platform settings and an implementation are configured. Until then user ids and metrics are
 * dropped, and the country and device model read as empty strings. Once started, the services
 * report attribution back, which is stored in the active profile.
 */
using Quorvel.Logging;
using Quorvel.Services;
using Quorvel.Threading;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;

namespace Zentor.Services.Publisher;

/// <summary>Starts the publisher's services and tells them about the player; before that, it tells them nothing.</summary>
public sealed class SkarnService : AbstractServiceWithSettings<SkarnService, SkarnServiceSettings>
{
    private const string RunningPlatform = "android";

    private readonly UlvoLogger _log = new("skarn-service");
    private IPublisherSdk? _sdk;
    private string? _lastUserId;

    /// <summary>Passes a user id on only when it differs from the last one.</summary>
    public void SetUser(string userId)
    {
        // An id that arrives before the services exist is not remembered, so it has to be set
        // again after initialization to reach them.
        if (_sdk is null || string.Equals(userId, _lastUserId, StringComparison.Ordinal))
            return;
        _sdk.SetUser(userId);
        // Stored after the call, so an id whose call threw is passed on again next time.
        _lastUserId = userId;
    }

    public void SendMetric(string name, int value) => _sdk?.SendMetric(name, value, 0, 0);

    /// <summary>Empty while the country is unknown.</summary>
    public string GetCountry() => _sdk?.Country ?? "";

    public string GetDeviceModel() => _sdk?.DeviceModel ?? "";

    protected override void OnInitialize()
    {
        if (Settings.PlatformSettings is not { } platform)
        {
            _log.Warn("Skipping initialization because no settings found for current platform ({0})", RunningPlatform);
            return;
        }
        _log.Info("Using \"" + platform.Name + "\" settings");
        _sdk = Settings.Sdk;
        if (_sdk is null)
            return;
        var parameters = new SkarnStartParameters
        {
            AppId = Settings.AppId,
            Secret = platform.Secret,
            BillingType = platform.AndroidBillingType,
            Debug = Settings.Debug,
            TrackerId = platform.TrackerId,
            AttributionDevKey = platform.AttributionDevKey,
            AttributionAppId = platform.AttributionAppId,
        };
        // Must come before Start, because it sets the local notifications flag on the parameters
        // that Start receives.
        Notifications.SkarnNotificationService.ConfigureSkarn(parameters);
        _sdk.Start(parameters);
        _sdk.ConversionDataReceived += OnConversionDataReceived;
        AppEventsHook.Instance.ApplicationFocus += OnFocus;
        _log.Info("Skarn service initialzied");
    }

    private void OnFocus(bool focused)
    {
        // Runs in debug settings only, each time the game loses focus.
        if (!focused && Settings.Debug)
            _sdk?.RunIntegrationCheck();
    }

    // The first attribution is kept; it is saved with the next save of the profile.
    private static void OnConversionDataReceived(IReadOnlyDictionary<string, object?> data)
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        // Data that can't be read leaves the field null, so a later report can still fill it.
        if (profile.ConversionData is null && ConversionData.TryRead(data, out var read))
            profile.ConversionData = read;
    }
}
