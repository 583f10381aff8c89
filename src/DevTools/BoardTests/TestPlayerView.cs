/*
 * Shows the replay held by TestPlayerController and passes speed and stop clicks back to it.
 * OnCreate looks up the controller once and subscribes to its player; state changes then redraw
 * the buttons and the name, while the clock and the bar are read from the player on every update.
 * Replayed actions are forwarded to the visualizer once OnUpdate has found it.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.BoardTests;

/// <summary>The playback bar: the test's name, the replayed time and progress, three speeds and a stop button.</summary>
public sealed class TestPlayerView : Component
{
    private TestsVisualizer? visualizer;
    private TestPlayerController? controller;

    public List<Button> SpeedButtons { get; set; } = [];

    public Button StopButton { get; set; } = null!;

    public Label Name { get; set; } = null!;

    public Label Timer { get; set; } = null!;

    public Image ProgressBar { get; set; } = null!;

    [NotCopied]
    public int speedIndex { get; private set; }

    private TestPlayer? Player => controller?.Player;

    /// <summary>Minutes within the hour, seconds and milliseconds: 01:02.345.</summary>
    public static string FormatTime(double seconds)
    {
        // Cuts to whole milliseconds instead of rounding: 62.3456 s becomes 62345 ms and shows
        // 01:02.345. Hours are dropped, so 3661 s shows 01:01.000.
        var span = TimeSpan.FromMilliseconds(Math.Truncate(seconds * 1000d));
        return $"{span.Minutes:00}:{span.Seconds:00}.{span.Milliseconds:000}";
    }

    /// <summary>
    /// The level is an index into SpeedButtons: with a player present, 0 means 1x, 1 means 2x, 2
    /// means 10x, and other values fall back to 0. A speed chosen before a replay is kept by the
    /// player and applied when playing starts.
    /// </summary>
    public void SetSpeed(int level)
    {
        speedIndex = level;
        if (Player is { } player)
        {
            switch (level)
            {
                case 1:
                    player.Speed = 2f;
                    break;
                case 2:
                    player.Speed = 10f;
                    break;
                default:
                    (speedIndex, player.Speed) = (0, 1f);
                    break;
            }
        }
        Refresh();
    }

    public void Refresh()
    {
        for (var index = 0; index < SpeedButtons.Count; index++)
            SpeedButtons[index].Interactable = index != speedIndex;
        Name.Text = Player?.Record?.Data.VisualName is { Length: > 0 } name ? name : "no name";
        StopButton.Interactable = Player?.State == PlayerState.Playing;
    }

    protected override void OnCreate()
    {
        controller = Stage.Find<TestPlayerController>(includeInactive: true);
        if (Player is { } player)
        {
            player.StateChanged += OnStateChanged;
            player.ActionExecuted += OnActionExecuted;
        }
        for (var index = 0; index < SpeedButtons.Count; index++)
        {
            // A for loop shares one index among its closures; without this copy a click on a
            // button would pass SpeedButtons.Count to SetSpeed.
            var level = index;
            SpeedButtons[index].Clicked += () => SetSpeed(level);
        }
        StopButton.Clicked += () => Player?.Stop(true);
        Refresh();
    }

    protected override void OnUpdate()
    {
        visualizer ??= Stage.Find<TestsVisualizer>(includeInactive: true);
        var player = Player;
        Timer.Text = FormatTime(player?.Time ?? 0);
        // While playing, 15 s of a 60 s recording fills 0.25. Time can run past the recorded
        // length while actions or swaps are pending, hence the clamp below; a length of zero
        // leaves the bar empty.
        var fill = player?.State switch
        {
            PlayerState.Finished => 1f,
            PlayerState.Playing when player.Record?.Data.Length > 0 => (float)(player.Time / player.Record.Data.Length),
            _ => 0f,
        };
        ProgressBar.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    protected override void OnDestroy()
    {
        if (Player is { } player)
        {
            player.StateChanged -= OnStateChanged;
            player.ActionExecuted -= OnActionExecuted;
        }
    }

    private void OnStateChanged(PlayerState old, PlayerState state) => Refresh();

    private void OnActionExecuted(MatchTestAction action) => visualizer?.VisualizeAction(action);
}
