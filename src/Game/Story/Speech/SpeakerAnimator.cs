using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Zentor.Story.Speech;

/// <summary>Keeps a speaker moving with one idle animation after another, picked at random from its list.</summary>
public sealed class SpeakerAnimator : Component
{
    private const string RestClipName = "idle";

    private string? _runningState;

    /// <summary>The names of the animator's states that serve as idle animations.</summary>
    public List<string> AnimationsList { get; set; } = [];

    public SimpleAnimation Animator { get; set; } = null!;

    public Random Random
    {
        get => _random ?? Chance.Source;
        set => _random = value;
    }

    private Random? _random;

    public bool IsRunning { get; private set; }

    public void SetAnimationsList(List<string> list)
    {
        AnimationsList = list;
        RunIdleAnimation();
    }

    public void RunIdleAnimation()
    {
        StopIdleAnimation();
        if (AnimationsList.Count == 0)
            return;
        _runningState = AnimationsList[Random.Next(AnimationsList.Count)];
        Animator.Replay(_runningState);
        IsRunning = true;
    }

    /// <summary>Stops the idle animation and puts the speaker back in its resting pose.</summary>
    public void StopIdleAnimation()
    {
        if (!IsRunning)
            return;
        Animator.Stop();
        var clips = new List<AnimationClip>();
        Animator.GetAnimationClips(clips);
        clips
            .Find(clip => string.Equals(clip.Name, RestClipName, StringComparison.OrdinalIgnoreCase))
            ?.Sample(Animator.Object, 0f);
        (IsRunning, _runningState) = (false, null);
    }

    /// <summary>Any state may be asked for; a missing one is reported when it is played.</summary>
    public bool IsStateExists(string name) => true;

    /// <summary>Plays a named animation to its end, and then goes back to idling if it was idling before.</summary>
    public IEnumerator RunSpecialAnimation(string name)
    {
        var wasRunning = IsRunning;
        StopIdleAnimation();
        Animator.Replay(name);
        yield return null;
        if (Animator.GetState(name) is { } state)
            yield return Wait.Seconds(state.Length * state.Speed);
        if (wasRunning)
            RunIdleAnimation();
    }
}
