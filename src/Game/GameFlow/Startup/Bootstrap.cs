using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Randomness;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Publisher;

namespace Zentor.GameFlow.Startup;

/// <summary>Brings the game into a playable state in stages, which the loading screen runs, each once in a process.</summary>
public static partial class Bootstrap
{
    public const string StarterSceneName = "Starter";
    public const string LoadingSceneName = "Loading";

    private const int FramesPerSecond = 60;

    public static Performance.MeasureGroup Measures { get; } = Performance.CreateMeasureGroup("bootstrap");

    /// <summary>True once every service has been started.</summary>
    public static bool Initialized { get; private set; }

    private static Profile Profile => UserDataManager.Instance.Profile;

    /// <summary>Runs before the first scene wakes. If that is a scene of the game itself, it does the loading screen's work.</summary>
    public static void Run()
    {
        ABTestService.Instance.OnABTestRegistered += (test, group) =>
            SkarnService.Instance.SendMetric(test, (int)group);
        ABTestService.Instance.Initialize(ZentorSettingsProvider.Instance.ABTestsSettings);
        SetFrameRate();

        if (Stage.ActiveScene.Name is not (StarterSceneName or LoadingSceneName))
            StartDirectly(ZentorSettingsProvider.Instance.Settings);
    }

    public static void SetFrameRate() => Application.TargetFrameRate = FramesPerSecond;

    /// <summary>Closes the level that the previous run left open as an exit.</summary>
    public static void ProcessPreviousSessionLevelResults(PlayController playController) =>
        playController.ProcessLeftoverLevelResult();

    private static void StartDirectly(ZentorSettings settings)
    {
        SetupGameRoutine(settings).CompleteNow();
        Routine.Start(ClosePreviousLevelOnceLoaded());
        SetupEvents(settings);
        _ = SetupServicesOrLogAsync(settings);
    }

    private static IEnumerator ClosePreviousLevelOnceLoaded()
    {
        yield return null;
        yield return Wait.Until(() => AssetLibrary.Loaded<PlayController>().Count > 0);
        ProcessPreviousSessionLevelResults(AssetLibrary.Loaded<PlayController>()[0]);
    }

    private static async Task SetupServicesOrLogAsync(ZentorSettings settings)
    {
        try
        {
            await SetupServicesAsync(settings);
        }
        catch (Exception exception)
        {
            ULog.Error("Failed to setup services: " + exception);
        }
    }
}
