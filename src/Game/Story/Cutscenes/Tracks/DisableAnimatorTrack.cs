using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Zentor.Story.Cutscenes.Timeline;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Switches an animator off while a clip is active, so that the cutscene alone moves its object.</summary>
public sealed class DisableAnimatorTrack : TrackAsset<DisableAnimatorClip>
{
    public override Type? BindingType => typeof(AnimatedComponent);
}

public sealed class DisableAnimatorClip : ClipAsset
{
    public override ClipBehaviour CreateBehaviour(TimelineClip clip) => new DisableAnimatorBehaviour();
}

public sealed class DisableAnimatorBehaviour : ClipBehaviour
{
    private AnimatedComponent? _animator;

    /// <summary>Whether the animator was on when the clip took it.</summary>
    public bool WasEnabled { get; private set; }

    public override void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding)
    {
        if (_animator is null && binding is AnimatedComponent animator)
            (_animator, WasEnabled) = (animator, animator.Enabled);
        if (_animator.OrNull() is { Enabled: true } taken)
            taken.Enabled = false;
    }

    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        if (_animator.OrNull() is { } animator)
            animator.Enabled = true;
    }
}
