/*
 * Creates the settings objects of the online services and connects them to implementations that
 * run locally. Each method returns a new settings object, but the journals and the account backend
 * behind them are static. Settings made for different versions of the game therefore share the
 * same accounts and the same journals.
 */
using Zentor.Services.Analytics;
using Zentor.Services.Backend;
using Zentor.Services.Backend.Client;
using Zentor.Services.Publisher;
using Zentor.StandIns.Analytics;
using Zentor.StandIns.Backend;
using Environment = Zentor.Services.Backend.Client.Environment;

namespace Zentor.Content.Settings;

/// <summary>The online services' settings: each answered by a stand-in on this machine.</summary>
internal static class OnlineSettings
{
    private static readonly EventJournal Backend = new("backend");
    /// <summary>
    /// Used twice: the publisher's SDK writes to it, and it is itself the SDK of the app metrics,
    /// so the events of both end up in one journal.
    /// </summary>
    private static readonly EventJournal Metrics = new("metrics");
    private static readonly EventJournal Social = new("social");
    /// <summary>
    /// One instance for all the settings that Dravik returns, so the accounts do not depend on
    /// which bundle is in use.
    /// </summary>
    private static readonly LocalAccountBackend Accounts = new();

    public static DravikServiceSettings Dravik() =>
        new()
        {
            Name = "Dravik Service Settings",
            ClientSettings = new DravikClientSettings
            {
                Name = "Dravik Client Settings",
                Environment = new Environment
                {
                    Name = "Production Environment",
                    GameId = "qv-zq",
                    EnvironmentId = "prod",
                },
                Backend = Accounts,
            },
            ProfileSyncSettings = new ProfileSyncServiceSettings { Name = "Profile Sync Settings" },
            Recorder = Backend,
        };

    /// <summary>
    /// ConsentDialog.Show is passed as a method and not called here, so the dialog is built only
    /// when the consent object invokes it.
    /// </summary>
    public static SkarnServiceSettings Publisher() =>
        new()
        {
            Name = "Skarn Service Settings",
            AppId = "zentor",
            AndroidSettings = new SkarnPlatformSettings
            {
                Name = "Skarn Android Settings",
                TrackerId = "zentor-desktop",
            },
            Sdk = new LocalPublisher(Metrics),
            Consent = new LocalConsent(ConsentDialog.Show),
        };

    public static AppMetricsServiceSettings AppMetrics() => new() { Name = "App Metrics Settings", Sdk = Metrics };

    public static SocialSdkServiceSettings SocialEvents() => new() { Name = "Social Sdk Settings", Sdk = Social };
}
