/*
 * Switches a previewed test between its recorded and its replayed end state and decides which
 * marks the visualizer draws. Refresh derives the whole view from the player and runs on its state
 * changes and on the highlight toggle. A click calls TestPlayer.Preview, which passes through
 * Waiting before it enters Preview again, so Refresh runs even when one preview replaces another.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;

namespace Zentor.DevTools.BoardTests;

/// <summary>The preview controls: the recorded or the replayed state, and a switch that marks where they differ.</summary>
public sealed class TestPreviewControlView : Component
{
    private TestsVisualizer? visualizer;
    private TestPlayerController? controller;
    private M3EngineLine? engine;

    public Label Name { get; set; } = null!;

    public Button ExpectedButton { get; set; } = null!;

    public Button ActualButton { get; set; } = null!;

    /// <summary>The switch that marks the cells that differ, with its caption; hidden when there is no board to compare.</summary>
    public SceneObject? DifferencesRow { get; set; }

    /// <summary>Says that the file holds no final board, so that the start board and the taps are shown instead.</summary>
    public SceneObject? MissingStateNote { get; set; }

    [NotCopied]
    public bool highlightEnabled { get; private set; } = true;

    private TestPlayer? Player => controller?.Player;

    public void Refresh()
    {
        var player = Player;
        // False without a player, which keeps the player! accesses below from being evaluated on
        // null. During a preview the button of the state on show is disabled and the other one
        // enabled.
        var showing = player?.State is PlayerState.Waiting or PlayerState.Preview;
        ExpectedButton.Interactable = showing && player!.PreviewResultState;
        ActualButton.Interactable = showing && !player!.PreviewResultState;
        ActualButton.Object.SetActive(player?.PreviewTestResult is not null);
        Name.Text = showing && player!.Record is { } record ? record.Data.VisualName ?? "" : "no name";
        var missing = player is { State: PlayerState.Preview, PreviewStateMissing: true };
        MissingStateNote?.SetActive(missing);
        DifferencesRow?.SetActive(!missing);
        if (missing && player!.Record is { } shown)
        {
            // Refresh can run again while the taps are on show, for example from the highlight
            // toggle; this check keeps them from being started anew.
            if (visualizer?.IsShowingActions == false)
                visualizer.ShowActions(shown.Data.Actions);
        }
        else
            visualizer?.StopShowingActions();

        if (player is { State: PlayerState.Preview, PreviewTestResult: { } result } && highlightEnabled)
        {
            // Tier -1 selects the end state. An index past the stored results, such as 2 when
            // there are two, gives null, and the old marks are then cleared below.
            var compared =
                player.PreviewTier == -1 ? result.Result.ScreenStateCompareResult
                : player.PreviewTier < result.Result.TierResults.Count ? result.Result.TierResults[player.PreviewTier]
                : null;
            if (compared is not null)
            {
                visualizer?.HighlightInvalidCells(compared);
                // Leaving here matters: the last line of the method would wipe the marks just set.
                return;
            }
        }
        visualizer?.ResetHighlightedCells();
    }

    public void OnHighlightToggleChanged(bool value)
    {
        highlightEnabled = value;
        Refresh();
    }

    protected override void OnCreate()
    {
        engine ??= Stage.Find<M3EngineLine>(includeInactive: true);
        controller ??= Stage.Find<TestPlayerController>(includeInactive: true);
        visualizer ??= Stage.Find<TestsVisualizer>(includeInactive: true);
        Player?.StateChanged += OnStateChanged;
        ExpectedButton.Clicked += () => ShowState(replayed: false);
        ActualButton.Clicked += () => ShowState(replayed: true);
        Refresh();
    }

    protected override void OnDestroy()
    {
        Player?.StateChanged -= OnStateChanged;
        // The marks are held by a separate component, so they would not go away with this view.
        visualizer?.ResetHighlightedCells();
        visualizer?.StopShowingActions();
    }

    private void ShowState(bool replayed)
    {
        // The record and the result are read before Preview resets the player, which clears both.
        // The tier is fixed at -1, so a click during a tier's preview moves to the end state.
        if (Player is { Record: { } record } player && engine is { } board)
            player.Preview(record, player.PreviewTestResult, -1, replayed, board);
    }

    private void OnStateChanged(PlayerState old, PlayerState state) => Refresh();
}
