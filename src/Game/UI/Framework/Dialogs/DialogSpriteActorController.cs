/*
 * Turns the current mood into a picture, falling back to the default mood when it has none. The
 * picture is set at once, or goes to the second image while the switch clip plays and is then
 * handed to the main one by a routine.
 */
using Quorvel.Animation;
using Quorvel.Logging;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>A portrait that shows one picture per mood, and cross-fades between them where it has the clip.</summary>
public sealed class DialogSpriteActorController : DialogActorController
{
    public const string SwitchMoodState = "switch_mood";

    // About a frame: the portrait takes the new mood just before the switch's clip ends.
    private const float SwitchEarlySeconds = 0.016f;

    /// <summary>
    /// Not null only while a switch is under way and the main image still has the old mood.
    /// </summary>
    private Routine? _moodAnimatorRoutine;

    public Dictionary<string, Sprite> Moods { get; set; } = [];

    public Image? ActorSprite { get; set; }

    /// <summary>Shows the coming mood while the switch plays.</summary>
    public Image? NextMoodSprite { get; set; }

    public SimpleAnimation? MoodAnimator { get; set; }

    public override void RefreshMood()
    {
        var name = Object.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        if (Mood is not null && Moods.TryGetValue(Mood, out var sprite))
        {
            AnimateMoodSwitch(sprite);
        }
        else if (Moods.TryGetValue(DefaultMood, out var fallback))
        {
            ULog.Warn($"Dialog: Can not find mood '{Mood}' for actor '{name}'. Fallback to default mood");
            AnimateMoodSwitch(fallback);
        }
        else
        {
            ULog.Error($"Dialog: Can not find mood '{Mood}' and fallback mood '{DefaultMood}' for actor '{name}'");
        }
    }

    private void AnimateMoodSwitch(Sprite target)
    {
        // The first mood, set while the portrait is being created, appears without a cross-fade.
        if (
            !Initialized
            || MoodAnimator is null
            || !MoodAnimator.HasState(SwitchMoodState)
            || !Object.ActiveInHierarchy
        )
        {
            ActorSprite?.Sprite = target;
            return;
        }
        // The picture alone does not settle it: in mid-switch the main image still shows the old
        // mood, and going back to that needs a new switch.
        if (ActorSprite?.Sprite == target && _moodAnimatorRoutine is null)
            return;

        // A switch cut short is completed first. If A is turning into B when C arrives, the main
        // image jumps to B and the clip then leads from B to C.
        if (_moodAnimatorRoutine is not null)
        {
            _moodAnimatorRoutine.Stop();
            _moodAnimatorRoutine = null;
            ActorSprite?.Sprite = NextMoodSprite?.Sprite;
        }
        NextMoodSprite?.Sprite = target;
        MoodAnimator.Replay(SwitchMoodState);
        // A clip of 0.5 s gives a wait of 0.484 s; a missing or very short one gives 0.
        var seconds = MathF.Max(0f, (MoodAnimator.GetState(SwitchMoodState)?.Length ?? 0f) - SwitchEarlySeconds);
        _moodAnimatorRoutine = StartRoutine(SwitchAfter(target, seconds));
    }

    private System.Collections.IEnumerator SwitchAfter(Sprite target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        ActorSprite?.Sprite = target;
        _moodAnimatorRoutine = null;
    }
}
