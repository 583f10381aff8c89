/*
 * Runs the editor screen from start-up to shut-down. StartLibraryController loads the levels and
 * then activates the level constructor; after that, each late update passes keys down a chain that
 * ends at the save shortcut. Loading and saving run as child routines whose Error is checked
 * afterwards, which is how a failure reaches the error panel. A play-test starts in PlayLevel and
 * ends in StopLevel, and both notify the editor modules before they touch the match UI.
 * GoToConstructor sets m_constructorState, which decides whether the level constructor is offered
 * keys and whether PlayPressed acts.
 */
using System.Collections;
using System.Globalization;
using Quorvel.Platform.Input;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Randomness;
using Zentor.Editor.Library;
using Zentor.GameFlow.Match;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The editor scene's one controller: loads and saves the library through the level constructor, shows the save/load,
/// export/import and error panels, switches the screen between editing and play-testing and turns keys into actions.
/// </summary>
public sealed partial class LibraryController : Component, ILevelLibrary
{
    public enum ConstructorState
    {
        None = -1,
        Level = 0,
    }

    /// <summary>The two notices that editor modules receive, by the name of their operation.</summary>
    public const string SwitchingToMatchScreen = nameof(IConstructorModule.OnSwitchingToMatchScreen);
    public const string SwitchingToConstructorScreen = nameof(IConstructorModule.OnSwitchingToConstructorScreen);

    public const string LoadFailedError = "The library could not be loaded: {0}";
    public const string SaveFailedError = "The library could not be saved: {0}";

    internal static LibraryController? m_sharedController;

    public LevelConstructor levelConstructor = null!;
    internal ConstructorState m_constructorState = ConstructorState.None;
    public SceneObject playButtonObject = null!;
    public SceneObject saveButtonObject = null!;
    /// <summary>
    /// SavePressed starts a save only while this is true. SaveLibrary lowers it after its first
    /// wait and raises it again in its finally block.
    /// </summary>
    public bool canSave = true;
    public SceneObject saveLoadPanel = null!;
    public SceneObject saveLabel = null!;
    public SceneObject loadLabel = null!;
    public UIRect saveLoadIndicator = null!;
    public float saveLoadRotateDuration = 3f;
    public Label saveLoadInfoText = null!;
    public SceneObject exportImportPanel = null!;
    public SceneObject exportLabel = null!;
    public SceneObject importLabel = null!;
    public UIRect exportImportIndicator = null!;
    public float exportImportRotateDuration = 3f;
    public Label exportImportInfoText = null!;
    public SceneObject errorPanel = null!;
    public Label errorInfoText = null!;
    public SceneObject ConstructorGUI = null!;
    /// <summary>
    /// Becomes true as the last step of a successful load and stays false after a failed one.
    /// </summary>
    public bool libraryLoaded;

    /// <summary>The registered controller of the editor scene; none outside it.</summary>
    public static LibraryController? SharedController => m_sharedController;

    /// <summary>The level constructor of the registered controller.</summary>
    public static LevelConstructor? SharedLevelConstructor => m_sharedController?.levelConstructor;

    public MatchUIBase? ui => MatchDependencies.UI;

    public MatchManagerBase? manager => MatchDependencies.Manager;

    public ConstructorState State => m_constructorState;

    private static M3EngineLine? Engine => M3EngineLine.SharedEngine.OrNull();

    /// <summary>
    /// While one of these panels is up, OnLateUpdate passes no keys on, so an error must be closed
    /// before the shortcuts work again.
    /// </summary>
    private bool AnyPanelShown => saveLoadPanel.ActiveSelf || exportImportPanel.ActiveSelf || errorPanel.ActiveSelf;

    public IEnumerator StartLibraryController()
    {
        libraryLoaded = false;
        ShowSaveLoadPanel(false);
        ShowSaveLoadInfoText("Start loading");
        ShowSaveLoadInfoText("Load Library");
        // Runs as a routine of its own so that a failure ends up in its Error and this routine can
        // go on to report it.
        var load = StartRoutine(LoadLibrary());
        yield return load;
        if (load.Error is { } problem)
        {
            // The editor stays on screen, so that the designer reads what went wrong.
            HideSaveLoadPanel();
            ChangeUIForGameplay(false, true, true);
            ShowErrorWithInfoText(string.Format(CultureInfo.InvariantCulture, LoadFailedError, problem.Message));
            yield break;
        }

        ShowSaveLoadInfoText("Library Loaded");
        yield return Wait.EndOfFrame;
        ShowSaveLoadInfoText("Loading Complete");
        // In the editor this activates the level constructor without touching m_constructorState,
        // which stays None until GoToConstructor sets it. When IsGame is true, nothing is
        // activated.
        if (!MatchSettings.Instance.IsGame)
            GoToLevelConstructor();
        HideSaveLoadPanel();
        ChangeUIForGameplay(false, true, true);
        libraryLoaded = true;
    }

    public IEnumerator LoadLibrary()
    {
        yield return Wait.EndOfFrame;
        ShowSaveLoadInfoText("Load Levels");
        yield return levelConstructor.LoadRoutine();
        ShowSaveLoadInfoText("Levels Loaded");
        yield return Wait.EndOfFrame;
    }

    public IEnumerator SaveLibrary(bool forceLevelConstructor)
    {
        yield return Wait.EndOfFrame;
        canSave = false;
        ShowSaveLoadPanel(true);
        try
        {
            if (levelConstructor.CanBeSaved())
            {
                ShowSaveLoadInfoText("Save Levels Library");
                yield return Wait.EndOfFrame;
                var save = StartRoutine(levelConstructor.SaveRoutine(forceLevelConstructor));
                yield return save;
                // C# forbids yield return in a try block that has a catch clause, so the failure
                // is read from the finished routine instead of being caught.
                if (save.Error is { } problem)
                {
                    ShowErrorWithInfoText(
                        string.Format(CultureInfo.InvariantCulture, SaveFailedError, problem.Message)
                    );
                    // Leaving here still runs the finally block, which hides the save panel and
                    // leaves the error panel showing.
                    yield break;
                }
            }

            ShowSaveLoadInfoText("Save Finished");
            yield return Wait.EndOfFrame;
        }
        finally
        {
            // A failed write must not leave the editor without a way to save again.
            canSave = true;
            HideSaveLoadPanel();
        }
    }

    public void SavePressed(bool forceLevelConstructor)
    {
        if (canSave)
            StartRoutine(SaveLibrary(forceLevelConstructor));
    }

    public void PlayPressed()
    {
        if (m_constructorState == ConstructorState.Level)
            levelConstructor.PlayLevelConstructor();
    }

    public void PlayLevel()
    {
        if (!levelConstructor.CanBePlayed())
            return;

        // Comes after the check above, so a refused level sends no notice, and before the level
        // constructor starts the level.
        BroadcastMessageToModules(SwitchingToMatchScreen);
        if (ui is { } matchUI)
            StartRoutine(matchUI.MoveTasksViewRoutine(0f, 0f));
        levelConstructor.PlayLevel();
        ui?.ShowStartGameMessage();
    }

    /// <summary>
    /// With sync true, the engine's stop routine is completed inside this call. Otherwise it is
    /// only started, and may still be running while the rest of this method executes.
    /// </summary>
    public void StopLevel(bool sync)
    {
        BroadcastMessageToModules(SwitchingToConstructorScreen);
        Tween.KillAll();
        ui?.HideAllWindows();
        levelConstructor.isLevelRunning = false;
        ChangeUIForGameplay(false, false, false);
        if (Engine is { } engine)
        {
            // ChangeUIForGameplay has just switched the input panel on, so this must come after it
            // for the panel to end up off.
            engine.ChangeInputPanelState(false);
            if (sync)
                engine.StopM3Engine().CompleteNow();
            else
                StartRoutine(engine.StopM3Engine());
        }

        if (ui is { } matchUI)
            StartRoutine(matchUI.MoveTasksViewRoutine(0f, 0f));
        levelConstructor.StopLevel();
        // If the state is already Level, this deactivates the level constructor and activates it
        // again.
        GoToConstructor(ConstructorState.Level);
    }

    /// <summary>
    /// With started true, the borders are shown and the other two arguments are not read. With
    /// started false, forceOnBorders decides whether the borders show, and ignoreGUI skips the
    /// SetAllGuiVisible call. StopLevel passes false three times, which hides both borders and
    /// match GUI; start-up passes false, true, true, which shows the borders and skips that call.
    /// </summary>
    public void ChangeUIForGameplay(bool started, bool forceOnBorders, bool ignoreGUI)
    {
        ui?.HideMainScreen();
        if (started)
        {
            DeactivateConstructorGUI();
            ui?.SetAllGuiVisible(true, false);
            ui?.SetBordersVisible(true);
        }
        else
        {
            ActivateConstructorGUI();
            ui?.HideMatchWindow();
            if (!ignoreGUI)
                ui?.SetAllGuiVisible(false, false);
            ui?.SetBordersVisible(forceOnBorders);
            Engine?.ChangeInputPanelState(true);
        }

        playButtonObject.SetActive(!started);
        saveButtonObject.SetActive(!started);
    }

    public void LevelOpened() => GoToConstructor(ConstructorState.Level);

    public void GoToConstructor(ConstructorState state)
    {
        // Must run before the assignment below, while the field still holds the state being left.
        if (m_constructorState == ConstructorState.Level)
            levelConstructor.SetConstructorActivated(false);
        m_constructorState = state;
        if (state == ConstructorState.Level)
            GoToLevelConstructor();
    }

    public void GoToLevelConstructor() => levelConstructor.SetConstructorActivated(true);

    public void ActivateConstructorGUI() => ConstructorGUI.SetActive(true);

    public void DeactivateConstructorGUI() => ConstructorGUI.SetActive(false);

    /// <summary>Tells every module on an active object, and everything below each one, that the screen switches.</summary>
    public void BroadcastMessageToModules(string message)
    {
        var modules = Stage.FindAll<IConstructorModule>().OfType<Component>().Select(module => module.Object);
        // Without Distinct, an object carrying two modules would be broadcast to twice. ToList
        // finishes the search before the first message goes out, so a receiver that changes the
        // scene does not disturb the loop.
        foreach (var moduleObject in modules.Distinct().ToList())
            moduleObject.Broadcast(message);
    }

    public void ShowSaveLoadPanel(bool forSave) =>
        ShowBusyPanel(saveLoadPanel, saveLabel, loadLabel, saveLoadIndicator, saveLoadRotateDuration, forSave);

    public void HideSaveLoadPanel() => HideBusyPanel(saveLoadPanel, saveLoadIndicator);

    public void ShowSaveLoadInfoText(string text) => saveLoadInfoText.Text = text;

    public void ShowExportImportPanel(bool forExport) =>
        ShowBusyPanel(
            exportImportPanel,
            exportLabel,
            importLabel,
            exportImportIndicator,
            exportImportRotateDuration,
            forExport
        );

    public void HideExportImportPanel() => HideBusyPanel(exportImportPanel, exportImportIndicator);

    public void ShowExportImportInfoText(string text) => exportImportInfoText.Text = text;

    public void ShowErrorWithInfoText(string text)
    {
        errorInfoText.Text = text;
        errorPanel.SetActive(true);
    }

    public void CloseErrorPressed() => errorPanel.SetActive(false);

    public bool LevelCanBeDragged() => false;

    /// <summary>Ctrl+S saves the changed levels, Ctrl+Shift+S every level.</summary>
    public bool HandleInput()
    {
        // Both conditions must hold, or the key counts as not taken. Once they do, the method
        // returns true even if canSave keeps the save from starting.
        if (!Keyboard.WasPressed(Key.S) || !ConstructorHelper.CtrlPressed)
            return false;

        SavePressed(ConstructorHelper.ShiftPressed);
        return true;
    }

    protected override void OnCreate() => m_sharedController = this;

    protected override void OnLateUpdate()
    {
        // The order is the priority: an open panel blocks every key, then the popup, the UI and
        // the level constructor may take it, and saving comes last. Evaluation stops at the first
        // taker, so later handlers are not called.
        if (AnyPanelShown || levelConstructor.createLevelPopup.HandleKeys() || levelConstructor.UI.HandleKeys())
            return;
        if (m_constructorState == ConstructorState.Level && levelConstructor.HandleInput())
            return;
        HandleInput();
    }

    protected override void OnDestroy()
    {
        Tween.KillAll();
        // Clears the registration only if it is still this one, so a controller created later
        // stays registered.
        if (m_sharedController == this)
            m_sharedController = null;
    }

    private static void ShowBusyPanel(
        SceneObject panel,
        SceneObject busyLabel,
        SceneObject otherLabel,
        UIRect indicator,
        float turnSeconds,
        bool first
    )
    {
        panel.SetActive(true);
        busyLabel.SetActive(first);
        otherLabel.SetActive(!first);
        var spinner = indicator.Object;
        // Showing a panel that is already up would otherwise add a second endless turn to the
        // first. The angle then restarts from 0.
        spinner.KillTweens();
        spinner.LocalRotation = 0f;
        // With the default of 3 seconds this turns 360 / 3 = 120 degrees per second, and linear
        // easing keeps that speed even where one loop meets the next.
        spinner.TweenRotationBy(-360f, turnSeconds).SetEase(Ease.Linear).SetLoops(Tween.Endless);
    }

    private static void HideBusyPanel(SceneObject panel, UIRect indicator)
    {
        // The turn loops endlessly and has no end of its own, so it is stopped here before the
        // panel is hidden.
        indicator.Object.KillTweens();
        panel.SetActive(false);
    }
}
