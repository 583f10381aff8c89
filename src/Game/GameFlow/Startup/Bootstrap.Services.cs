/*
 * Asks for consent, then starts the services in a fixed order: crash reporting, publisher,
 * backend, social, purchases, notifications, the player's session and navigation.
 * SetupServicesAsync awaits them one after another, timing them in the shared Measures group, and
 * Step and StepAsync yield after their work. A service whose settings are null is passed over.
 * Later steps lean on earlier ones: the session, for example, is reported only to a backend that
 * is already initialized. Adverts have an entry point of their own.
 */
using System.Globalization;
using Quorvel.Logging;
using Quorvel.Platform;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Settings;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Adverts;
using Zentor.Services.Analytics;
using Zentor.Services.Backend;
using Zentor.Services.Notifications;
using Zentor.Services.Publisher;
using Zentor.Services.Purchases;

namespace Zentor.GameFlow.Startup;

public static partial class Bootstrap
{
    /// <summary>Quits the game when the consent dialog fails.</summary>
    public static async Task ShowGdprAsync(ZentorSettings settings)
    {
        // A consent module that is already set is kept; the settings supply one only when there is
        // none.
        GDPRHandler.Instance.Module ??= settings.SkarnSettings?.Consent;
        if (settings.SkarnSettings is { } publisher && !await GDPRHandler.Instance.ShowAsync(publisher.AppId))
            Application.Quit();
    }

    /// <summary>Starts the services that have settings, each in a frame of its own. The first failure ends it.</summary>
    public static async Task SetupServicesAsync(ZentorSettings settings)
    {
        // Crash reporting comes first, since later steps attach the country and the user id to its
        // reports.
        await StepAsync("crash_init", () => InitializeCrashAnalytics(settings));
        await Step("skarn_init", () => InitializePublisher(settings));
        await Step("dravik_init", () => InitializeBackend(settings));
        await StepAsync("social_init", () => InitializeSocial(settings));
        // Called outside Step because it does its own timing, which leaves the offers out of
        // purchase_init.
        InitializePurchases(settings);
        await Task.Yield();
        await Step("notifications_init", () => InitializeNotifications(settings));
        await Step("dsession_start", StartSession);
        await Measure("nav_init", Navigator.Instance.InitializeAsync);

        // Reached only if no step threw. The event also carries setup_game and setup_events,
        // recorded in the same group by the earlier stages.
        Initialized = true;
        Performance.SendAppMetricsEvent(Measures);
    }

    /// <summary>Adverts start late, with the first match.</summary>
    public static void InitializeAds(ZentorSettings settings)
    {
        // Once adverts are initialized, a further call does nothing.
        if (!AdService.Instance.Initialized)
            TryInitialize(AdService.Instance.Initialize, settings.AdSettings);
    }

    private static async Task Step(string label, Action work)
    {
        Measures.Start(label);
        work();
        Measures.Flush();
        await Task.Yield();
    }

    private static async Task StepAsync(string label, Func<Task> work)
    {
        await Measure(label, work);
        await Task.Yield();
    }

    /// <summary>
    /// Measures has a single label and stopwatch, so timed steps must not overlap. If the work
    /// throws, Flush is skipped and the step gets no timing; a label recorded a second time makes
    /// Flush throw.
    /// </summary>
    private static async Task Measure(string label, Func<Task> work)
    {
        Measures.Start(label);
        await work();
        Measures.Flush();
    }

    private static async Task InitializeCrashAnalytics(ZentorSettings settings)
    {
        if (settings.CrashAnalyticsSettings is null)
            return;

        // Every line of the game's loggers, under the name of its level, goes into the crash reporter's log, and so
        // does every message of the platform's own; exceptions the reporter catches by itself.
        var metrics = AppMetricsService.Instance;
        // Both log handlers are attached before Initialize, so that lines written while the
        // reporter starts are passed on too.
        UlvoLogger.LogWritten += (level, tag, message) => metrics.LogCrashReport($"{level}. {tag}: {message}");
        EngineLog.Written += entry =>
        {
            // A line that the game's logger is just writing comes in through LogWritten, and would
            // otherwise be reported twice.
            if (entry.Exception is null && !UlvoLogger.IsWritingLine)
                metrics.LogCrashReport($"{entry.Priority}. {entry.Text}");
        };
        ScreenTimeService.Instance.TrackStarted += metrics.LogScreen;

        metrics.Initialize(settings.CrashAnalyticsSettings);
        await metrics.IsInitializedAsync();
        metrics.SetCrashReportKey("culture", CultureInfo.CurrentCulture.EnglishName);
        // A counter of 0 is reported as level 1, in a format that does not vary with the device's
        // culture.
        metrics.SetCrashReportKey("level", (Profile.LevelCounter + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static void InitializePublisher(ZentorSettings settings)
    {
        if (TryInitialize(SkarnService.Instance.Initialize, settings.SkarnSettings))
            AppMetricsService.Instance.SetCrashReportKey("country", SkarnService.Instance.GetCountry());
    }

    private static void InitializeBackend(ZentorSettings settings)
    {
        if (settings.DravikSettings is null)
            return;

        // Attached before Initialize so that an early synchronization is not missed. A profile
        // that came from the remote source registers the player for the A/B tests as not new.
        DravikService.Instance.ProfileSynchronized += source =>
        {
            if (source == ProfileSyncService.ProfileSource.Remote)
                ABTestService.Instance.Register(isNewUser: false);
        };
        DravikService.Instance.Initialize(settings.DravikSettings);
    }

    private static async Task InitializeSocial(ZentorSettings settings)
    {
        if (TryInitialize(SocialSdkService.Instance.Initialize, settings.SocialEventsSettings))
            await SocialSdkService.Instance.IsInitializedAsync();
    }

    private static void InitializePurchases(ZentorSettings settings)
    {
        if (settings.PurchaseSettings is not { Packs: var packs } purchases)
            return;

        Measures.Start("purchase_init");
        PurchaseService.Instance.Initialize(purchases);
        Measures.Flush();

        TryInitialize(StarterPackOffer.Instance.Initialize, packs.StarterPackOffer);
        TryInitialize(BoosterOffer.Instance.Initialize, packs.BoosterOffer);
        TryInitialize(RegularSaleOffer.Instance.Initialize, packs.RegularSaleOffer);
    }

    private static void InitializeNotifications(ZentorSettings settings)
    {
        if (TryInitialize(SkarnNotificationService.Instance.Initialize, settings.NotificationSettings))
            SkarnNotificationService.Instance.NotificationController = new ZentorNotificationManager();
    }

    private static void StartSession()
    {
        // Also without a backend: the accepted policy is what tells an old player from a new one.
        var isFirstTime = Profile.PolicyAcceptedVersion is null;
        // The flag is taken before AcceptPolicy writes the version; read afterwards, it would be
        // false on a first start too.
        if (isFirstTime)
            AcceptPolicy();
        if (!DravikService.Instance.Initialized)
            return;

        DravikService.Instance.PolicyAccepted(isFirstTime);
        DravikService.Instance.SessionStarted();
        // Not awaited, so navigation can start while the user id is still being fetched.
        _ = SetUserAsync();
    }

    private static void AcceptPolicy()
    {
        Profile.PolicyAcceptedDate = GameTime.DeviceTime;
        Profile.PolicyAcceptedVersion = Application.Version;
        UserDataManager.Instance.SaveProfile();
    }

    private static async Task SetUserAsync()
    {
        var userId = await DravikService.Instance.GetUserIdAsync();
        SkarnService.Instance.SetUser(userId);
        AppMetricsService.Instance.SetCrashReportUser(userId);
    }
}
