/*
 * Shows what a goal still lacks plus what is in flight towards it, so the number drops as items
 * land and not as they are collected. Refresh compares that sum with the last one shown, announces
 * a change, and passes to SetCompleted whether it has reached zero.
 */
using System.Globalization;
using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Goals;

/// <summary>A goal's icon with the count still missing, which waits for the items that are flying towards it.</summary>
public sealed class GoalViewController : Component
{
    public const string CompletedClip = "completed";
    public const string UncompletedClip = "uncompleted";

    /// <summary>Optional: what the view does when its count changes.</summary>
    public const string HitClip = "hit";

    private const float UpdateSoundGapSeconds = 0.125f;

    private int currentValue;
    private int flyingValue;
    private bool isCompleted;
    private int previousDisplayValue;
    private float goalUpdateSFXPlayedTime;

    public GoalsConfigObject Config { get; set; } = null!;
    public Image Image { get; set; } = null!;
    public Label Counter { get; set; } = null!;
    public SimpleAnimation? Animator { get; set; }

    public void Setup(M3TaskKind kind, M3Task task) => Setup(kind, task.color, task.look, Missing(task));

    public void Setup(M3TaskHolder taskHolder) =>
        Setup(taskHolder.kind, taskHolder.color, taskHolder.look, taskHolder.target);

    public void Refresh(M3Task task)
    {
        currentValue = Missing(task);
        Refresh();
    }

    public void Refresh()
    {
        // With 10 missing, collecting 3 that then fly gives 7 + 3, still 10. Once AddFlying(-3)
        // has been called, the next refresh shows 7.
        var display = currentValue + flyingValue;
        var changed = display != previousDisplayValue;
        previousDisplayValue = display;
        // Zero is left out because completing has its own clip and sound.
        if (changed && display != 0)
            AnnounceChange();

        SetCompleted(display == 0);
        Counter.Text = display.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCompleted(bool completed)
    {
        // Repeated calls stop here, so the sound and clip mark only a change of state.
        if (completed == isCompleted)
            return;

        isCompleted = completed;
        if (completed)
            AudioManager.Instance.TryPlayEffect("goal_complete");
        Animator.TryReplay(completed ? CompletedClip : UncompletedClip);
    }

    /// <summary>
    /// Only adds to the sum; the label follows at the next Refresh.
    /// </summary>
    public void AddFlying(int value) => flyingValue += value;

    private static int Missing(M3Task task) => task.targetProgress - task.curProgress;

    private void Setup(M3TaskKind kind, M3Color color, M3ElementKind look, int missing)
    {
        Image.Sprite = Config.GetSprite(kind, color, look, out _);
        // The previous value is set as well, so that the first count is not announced as a change
        // when nothing is in flight.
        currentValue = previousDisplayValue = missing;
        Refresh();
    }

    private void AnnounceChange()
    {
        // The clip replays at every change, but the sound keeps a gap: of changes at 1.00, 1.05
        // and 1.20 seconds, the first and third can sound.
        Animator.TryReplay(HitClip);
        if (Time.RealNow - goalUpdateSFXPlayedTime <= UpdateSoundGapSeconds)
            return;

        goalUpdateSFXPlayedTime = Time.RealNow;
        AudioManager.Instance.TryPlayEffect("goal_update");
    }
}
