/*
 * Drives a speaker's bubble through showing and hiding, and keeps it over its anchor on the
 * screen. Show, Hide and HideAndDestroy all go through Animate, which sets the passing state at
 * once and leaves the settled one to a callback at the clip's end. One routine runs at a time, so
 * the latest call wins.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Cameras;

namespace Zentor.Story.Speech;

public enum SpeakerBubbleState
{
    Showing,
    Shown,
    Hiding,
    Hidden,
}

/// <summary>A speaker's bubble, on the screen over the point of the world that it follows.</summary>
public sealed class SpeakerBubble : Component
{
    public const string ShowState = "show";
    public const string HideState = "hide";

    private Quorvel.Platform.Routines.Routine? _activeRoutine;

    public SpeakerBubbleState State { get; private set; } = SpeakerBubbleState.Shown;

    public SceneObject? Anchor { get; set; }

    public SimpleAnimation? Animator { get; set; }

    public Label TextController { get; set; } = null!;

    /// <summary>Whether a tap on the speaker asked for these words, which are then said out whatever else they cover.</summary>
    public bool Asked { get; set; }

    /// <summary>The sound that a bubble makes as it appears, if any.</summary>
    public string? ShowSound { get; set; }

    public string Text
    {
        get => TextController.Text;
        set => TextController.Text = value;
    }

    public void Show()
    {
        if (ShowSound is not null)
            AudioManager.Instance.TryPlayEffect(ShowSound);
        Animate(SpeakerBubbleState.Showing, ShowState, () => State = SpeakerBubbleState.Shown);
    }

    public void Hide() => Animate(SpeakerBubbleState.Hiding, HideState, () => State = SpeakerBubbleState.Hidden);

    /// <summary>
    /// The object lives until the hide clip ends; a Show before then stops the routine and with it
    /// the destruction.
    /// </summary>
    public void HideAndDestroy() =>
        Animate(
            SpeakerBubbleState.Hiding,
            HideState,
            () =>
            {
                State = SpeakerBubbleState.Hidden;
                Object.Destroy();
            }
        );

    /// <summary>
    /// Without an anchor or an active camera the bubble stays where it last was.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Anchor.OrNull() is { } anchor && CameraTracker.ActiveCamera is { } camera)
            Object.Position = camera.WorldToScreen(anchor.Position) with { Z = 0f };
    }

    private void Animate(SpeakerBubbleState state, string clip, Action atEnd)
    {
        // Stopped before its callback can run; otherwise a Show cut short by Hide could still set
        // Shown in the middle of hiding.
        _activeRoutine?.Stop();
        State = state;
        _activeRoutine = StartRoutine(AnimationRoutine(clip, atEnd));
    }

    private IEnumerator AnimationRoutine(string clip, Action atEnd)
    {
        // With no animator or no such clip, the callback runs without any wait, so the state still
        // settles.
        if (Animator.OrNull() is { } animator && animator.HasState(clip))
        {
            animator.Replay(clip);
            // Lets a frame pass after the replay before its progress is polled.
            yield return null;
            while (animator.IsPlaying(clip) && !animator.IsFinished(clip))
                yield return null;
        }
        atEnd();
    }
}
