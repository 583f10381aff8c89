using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>A destroy view run by a state machine, whose clip must end with an event that calls <see cref="AnimatorFinished"/>.</summary>
public sealed class M3AnimatorDestroyView : M3DestroyView
{
    public StateAnimator animator { get; set; } = null!;

    public string AnimatorTriggerName { get; set; } = "";

    public override void Play()
    {
        base.Play();
        animationsCount = 1;
        animator.SetTrigger(AnimatorTriggerName);
    }

    public void AnimatorFinished() => AnimCompleted();

    protected override void OnSpawned() => CachedRectTransform ??= Get<UIRect>();

    protected override void OnDespawned()
    {
        animator.StopPlayback();
        base.OnDespawned();
    }
}
