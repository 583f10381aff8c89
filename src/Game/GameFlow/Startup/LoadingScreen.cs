using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.GameFlow.Navigation.Flow;
using Zentor.GameFlow.Settings;
using Zentor.GameFlow.Transitions;
using Zentor.PlayerData;
using Zentor.Services.Backend;

namespace Zentor.GameFlow.Startup;

/// <summary>The road from the start of the process to the city: the stages of start-up, then the city's load.</summary>
public sealed class LoadingScreen : Component
{
    public const string ShowButtonTrigger = "show_button";
    public const string ContinueTrigger = "continue_to_game";

    private const string LevelsLabel = "Levels";
    private const float FirstSyncTimeoutSeconds = 2f;

    /// <summary>Below it by no more than what the pop-in's arithmetic leaves over.</summary>
    private const float FullSize = 0.999f;

    private LoadingTransition _transition = null!;

    /// <summary>Switched off by the play button.</summary>
    public List<Component> DisableList { get; set; } = [];

    public FlowData Flow { get; set; } = null!;

    public PlayController PlayController { get; set; } = null!;

    public StateAnimator BarAnimator { get; set; } = null!;

    /// <summary>Pops in over the progress bar once everything is loaded.</summary>
    public Component PlayButton { get; set; } = null!;

    /// <summary>
    /// Raised once the play button is on the screen, or clicked before that; from then on the game only waits for the
    /// player.
    /// </summary>
    public event Action? Ready;

    public bool PlayButtonClicked { get; private set; }

    /// <summary>
    /// Whether a frame has been presented with the play button at its full size, where a click on its middle lands on
    /// it, and with every picture drawn. It pops in from nothing, overshooting that size, and a button half grown is not
    /// yet one to read.
    /// </summary>
    public bool IsPlayButtonShown { get; private set; }

    public void ShowPlayButton()
    {
        ULog.Info("Loading: ready to play");
        BarAnimator.SetTrigger(ShowButtonTrigger);
        StartRoutine(WatchPlayButton());
    }

    public void OnPlayButtonClicked()
    {
        BarAnimator.SetTrigger(ContinueTrigger);
        PlayButtonClicked = true;
        DisableList.ForEach(component => component.Enabled = false);
    }

    protected override void OnCreate()
    {
        _transition = Object.Require<LoadingTransition>();
        // Hidden until everything is loaded, the button would otherwise have its pictures made only as it appears.
        _ = Sprites.Prewarm(
            PlayButton
                .Object.GetAllInChildren<Image>(includeInactive: true)
                .Select(image => image.Sprite)
                .OfType<Sprite>()
        );
        StartRoutine(LoadRoutine());
    }

    /// <summary>Gives the backend a moment to bring the progress of a player who has reinstalled the game.</summary>
    private static IEnumerator WaitForFirstSync()
    {
        var sync = ProfileSyncService.Instance;
        if (!sync.Initialized || UserDataManager.Instance.Profile.LevelCounter > 0)
            yield break;

        for (
            var waited = 0f;
            sync.State != ProfileSyncService.SyncState.Synchonized && waited < FirstSyncTimeoutSeconds;
            waited += Time.Delta
        )
            yield return null;
    }

    /// <summary>Whatever fails here, the levels on the device will do.</summary>
    private static async Task UpdateLevelsAsync(IContentDelivery delivery)
    {
        try
        {
            ULog.Info("Levels: Check catalogue...");
            if ((await delivery.CheckForCatalogUpdatesAsync()).Count == 0)
            {
                ULog.Info("Levels: Update is not needed.");
                return;
            }

            ULog.Info("Levels: Update is needed.");
            ULog.Info("Levels: Update catalogue...");
            await delivery.UpdateCatalogsAsync();
            ULog.Info("Levels: Update levels...");
            await delivery.DownloadDependencies([LevelsLabel]);
            ULog.Info("Levels: Update done.");
        }
        catch (Exception exception)
        {
            ULog.Warn("Levels: Update failed: " + exception.Message);
        }
    }

    private IEnumerator LoadRoutine()
    {
        yield return LoadGameRoutine(ZentorSettingsProvider.Instance.Settings);
        yield return RemoteContent.Delivery.InitializeAsync();
        Report(0.5f);

        yield return WaitForFirstSync();
        var city = ZentorSettingsProvider.Instance.Settings.CityConfig.CityLocation;
        yield return Navigator.Instance.InitializeAsync();
        Report(0.6f);

        yield return UpdateLevelsAsync(RemoteContent.Delivery);
        Report(0.7f);
        _ = Navigator.Instance.LoadLocationAsync(city, new LocationLoadingParameters { CustomFlowData = Flow });
    }

    private IEnumerator LoadGameRoutine(ZentorSettings settings)
    {
        ULog.Info("Loading: show gdpr");
        var consent = Bootstrap.ShowGdprAsync(settings);
        // While the player reads the agreement, the start's collections may as well run.
        if (!consent.IsCompleted)
            HeldCollections.Release();
        yield return consent;

        Report(0.1f);
        ULog.Info("Loading: setup game");
        yield return Bootstrap.SetupGameRoutine(settings);

        Report(0.2f);
        Bootstrap.ProcessPreviousSessionLevelResults(PlayController);
        ULog.Info("Loading: setup events");
        Bootstrap.SetupEvents(settings);

        Report(0.3f);
        ULog.Info("Loading: setup services");
        yield return Bootstrap.SetupServicesAsync(settings);
        Report(0.4f);
    }

    private void Report(float progress) => _transition.OnProgressChanged(progress);

    // Each look comes after the frame has been presented, so what it finds is what the player has been shown. Ready is
    // raised only then, so that the work it starts falls in later frames and cannot hold the button back.
    private IEnumerator WatchPlayButton()
    {
        do yield return Wait.EndOfFrame;
        while (!PlayButtonClicked && !IsPlayButtonUp());

        IsPlayButtonShown = !PlayButtonClicked;
        if (IsPlayButtonShown)
            ULog.Info("Loading: the play button is on the screen");
        Ready?.Invoke();
    }

    private bool IsPlayButtonUp()
    {
        var button = PlayButton.Object;
        var scale = button.LocalScale;
        return PlayButton.Enabled
            && !FrameRenderer.Current.LeftPicturesOut
            && button.ActiveInHierarchy
            && scale.X >= FullSize
            && scale.Y >= FullSize
            && button.Get<UIRect>() is { } rect
            && HitTest.Frontmost(rect.WorldRect.Center)?.IsWithin(button) == true;
    }
}
