/*
 * Walks the designer through one recording with three panels: idle, recording and saving. The
 * panel is not set by the clicks but derived in Refresh from the recorder's state and its finished
 * record, so a recording that ends with the game, without a click, also switches it. Clicks go to
 * TestRecorderController or its recorder, whose state event calls Refresh. A successful save
 * clears the record, closes the popup and opens the list of tests.
 */
using Quorvel.Animation;
using Quorvel.Logging;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.DevTools.BoardTests.Popups;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests;

/// <summary>The recorder's popup: arm a recording, watch its clock, stop it, and name and save or discard the test.</summary>
public sealed class TestRecorderView : ConstructorPopup
{
    public enum ViewStateKind
    {
        Idle = 0,
        Recording = 1,
        Saving = 2,
    }

    public const string BlinkClip = "blink";

    private static readonly UlvoLogger Log = new("board-tests");

    private TestRecorderController? controller;

    public SceneObject IdleStateContainer { get; set; } = null!;

    public SceneObject RecordingStateContainer { get; set; } = null!;

    public SceneObject SavingStateContainer { get; set; } = null!;

    public List<Label> Timers { get; set; } = [];

    public InputField NameField { get; set; } = null!;

    public SimpleAnimation? NameFieldAnimator { get; set; }

    public Button RecordButton { get; set; } = null!;

    public Button? StopButton { get; set; }

    public Button? DiscardButton { get; set; }

    public Button? SaveButton { get; set; }

    [NotCopied]
    public ViewStateKind ViewState { get; private set; }

    private TestRecorder? Recorder => controller?.Recorder;

    public void Refresh()
    {
        // The recorder's Stop sets Record before it turns Idle, so its state event finds a record
        // here and shows the saving panel. After a reset Record is null, and the same event leads
        // back to the idle panel.
        ViewState =
            Recorder?.State == RecorderState.Recording ? ViewStateKind.Recording
            : Recorder?.Record is not null ? ViewStateKind.Saving
            : ViewStateKind.Idle;
        IdleStateContainer.SetActive(ViewState == ViewStateKind.Idle);
        RecordingStateContainer.SetActive(ViewState == ViewStateKind.Recording);
        SavingStateContainer.SetActive(ViewState == ViewStateKind.Saving);
    }

    public void OnRecordClicked()
    {
        // The button is updated only once per OnUpdate, so the condition is checked again at the
        // click; it also proves that the controller is set.
        if (CanRecord)
            controller!.StartRecording();
    }

    /// <summary>
    /// Keeps what was recorded: Stop(false) captures the end board and builds the record. It throws
    /// when no recording is running.
    /// </summary>
    public void OnStopClicked() => Recorder?.Stop(false);

    // Throwing a finished recording away changes no recorder state, so no state event shows the record panel again.
    public void OnDiscardClicked()
    {
        controller?.Discard();
        Refresh();
    }

    /// <summary>
    /// Writes the typed text straight into the finished test, and does nothing while there is none.
    /// The name under which the test is stored is generated on saving.
    /// </summary>
    public void OnNameChanged(string text) => Recorder?.Record?.VisualName = text;

    public void OnSaveClicked()
    {
        if (Recorder is not { State: RecorderState.Idle, Record: not null } recorder)
            return;
        try
        {
            controller!.Save();
        }
        catch (ArgumentException error)
        {
            // This catch has to come before the general one, which would take the exception too.
            // After either failure the record is kept, so the name can be changed and the save
            // tried again.
            NameFieldAnimator?.Replay(BlinkClip);
            Log.Error("Invalid name: " + error);
            return;
        }
        catch (Exception error)
        {
            Log.Error("Saving failed: " + error);
            return;
        }
        // Reached only after a successful save, since both catches return; clearing the record
        // earlier would lose the test on a failure.
        recorder.Reset();
        Close(immediately: false);
        Stage.Find<ConstructorUI>(includeInactive: true)?.ShowPopup<TestsPopup>([], alwaysOn: true);
    }

    /// <summary>
    /// The order of the checks matters: IsAvailable can be true only with a controller, and that
    /// makes Recorder non-null in the last one.
    /// </summary>
    private bool CanRecord =>
        LibraryController.SharedLevelConstructor?.ActiveLevel is not null
        && controller?.IsAvailable == true
        && Recorder!.CanStartNewRecord;

    protected override void OnCreate()
    {
        base.OnCreate();
        controller = Stage.Find<TestRecorderController>(includeInactive: true);
        Recorder?.StateChanged += OnStateChanged;
        RecordButton.Clicked += OnRecordClicked;
        StopButton?.Clicked += OnStopClicked;
        DiscardButton?.Clicked += OnDiscardClicked;
        SaveButton?.Clicked += OnSaveClicked;
        NameField.ValueChanged += OnNameChanged;
        Refresh();
    }

    protected override void OnUpdate()
    {
        var shown = TestPlayerView.FormatTime(Recorder?.Time ?? 0);
        foreach (var timer in Timers)
            timer.Text = shown;
        // The active level, the engine and a running level can change without a recorder event, so
        // the button is polled here rather than set in Refresh.
        RecordButton.Interactable = CanRecord;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The recorder belongs to the controller and can outlive this popup; a handler left on it
        // would refresh a destroyed view.
        Recorder?.StateChanged -= OnStateChanged;
    }

    private void OnStateChanged(RecorderState old, RecorderState state) => Refresh();
}
