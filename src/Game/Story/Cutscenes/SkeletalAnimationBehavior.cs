using Quorvel.Logging;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;

namespace Zentor.Story.Cutscenes;

/// <summary>
/// Mirrors an animator's state onto a cut-out figure beneath the animator: entering the state plays the named
/// animation on the figure's first track, looping as the state loops, at the state's speed.
/// </summary>
public sealed class SkeletalAnimationBehavior : StateBehaviour
{
    private SkeletonAnimation? _skeleton;

    public AnimationReferenceAsset? AnimationReference { get; set; }

    public override void OnStateEnter(StateAnimator animator, StateInfo state)
    {
        if (_skeleton is null || _skeleton.IsDestroyed)
        {
            _skeleton = FindSkeleton(animator);
            if (_skeleton is null)
            {
                ULog.Warn($"No skeletal animator found under '{animator.Object.Path}'.");
                return;
            }
        }
        if (AnimationReference is not { } reference)
        {
            ULog.Warn($"The state '{state.Name}' of '{animator.Object.Path}' names no skeletal animation.");
            return;
        }
        _skeleton.SetAnimation(0, reference.AnimationName, state.IsLooping);
        _skeleton.TimeScale = state.Speed;
    }

    /// <summary>A figure drawn among the screen's controls comes first, then one drawn in the world.</summary>
    private static SkeletonAnimation? FindSkeleton(StateAnimator animator)
    {
        var skeletons = animator.Object.GetAllInChildren<SkeletonAnimation>(includeInactive: true);
        return skeletons.Find(skeleton => skeleton.IsDrawnInInterface) ?? skeletons.FirstOrDefault();
    }
}
