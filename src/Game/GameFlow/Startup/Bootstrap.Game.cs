using System.Collections;
using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Logging;
using Quorvel.Platform.Scenes;
using Quorvel.Threading;
using Zentor.City.Happiness;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Settings;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics;

namespace Zentor.GameFlow.Startup;

public static partial class Bootstrap
{
    /// <summary>
    /// Each step is short, and the loading screen shows no progress between them, so they all run in one frame: a frame
    /// between two of them would only hold the play button back by the time it takes to draw the loading screen.
    /// </summary>
    public static IEnumerator SetupGameRoutine(ZentorSettings? settings)
    {
        Measures.Start("setup_game");
        MainThreadDispatcher.Init();
        ApplyLanguage();
        ApplyAudioSwitches();
        Stage.KeptScene.Add("Timed Events Watchdog").Add<TimedEventsWatchdog>();
        Stage.KeptScene.Add("Back Key").Add<BackKey>();
        if (settings is not null)
            ApplyBundle(settings);
        Measures.Flush();
        yield break;
    }

    public static void SetupEvents(ZentorSettings settings)
    {
        Measures.Start("setup_events");
        var events = settings.EventsConfig;
        StartEvent(WeeklyRewards.Instance.Initialize, events.WeeklyRewardsConfig, "Weekly rewards");
        StartEvent(ClassicDailyReward.Instance.Initialize, events.ClassicDailyRewardConfig, "Classic daily reward");
        StartEvent(WinStreak.Instance.Initialize, events.WinStreakConfig, "Win streak");
        StartEvent(HelpingHand.Instance.Initialize, events.HelpingHandConfig, "Helping hand");
        Measures.Flush();
    }

    private static void ApplyLanguage()
    {
        if (Localization.Instance.GetLocaleByName(Profile.Language) is not null)
            Localization.Instance.SetLocale(Profile.Language);
    }

    private static void ApplyAudioSwitches()
    {
        AudioManager.Instance.MusicEnabled = Profile.MusicEnabled;
        AudioManager.Instance.SoundEnabled = Profile.SoundsEnabled;
        MusicManager.Instance.IsNewMeta = () => StaticPreferences.IsNewMeta;
        // The theme made from the start is the story's town's; the other town's is started as soon as it is known.
        MusicManager.Instance.PrepareTownTheme();
    }

    private static void ApplyBundle(ZentorSettings settings)
    {
        PlayerDataPorts.GrantReporter = new AnalyticsGrantReporter();
        PlayerDataPorts.City = settings.CityConfig;

        TryInitialize(ZentoryChestOffer.Instance.Initialize, settings.PurchaseSettings?.Packs.ZentoryChestOffer);
        if (settings.HappymeterConfig is { } happiness)
        {
            Happymeter.Instance.Init(happiness);
            PlayerDataPorts.HappinessCapacityForStage = Happymeter.Instance.GetCapacityForStage;
        }
    }

    private static void StartEvent<TConfig>(Action<TConfig> initialize, TConfig? config, string title)
        where TConfig : class
    {
        if (!TryInitialize(initialize, config))
            ULog.Warn($"{title} event config not found");
    }

    private static bool TryInitialize<TSettings>(Action<TSettings> initialize, TSettings? settings)
        where TSettings : class
    {
        if (settings is not null)
            initialize(settings);
        return settings is not null;
    }
}
