/*
 * Covers a change of location with a show clip and uncovers it with a hide clip, both through
 * Play, whose task ends only once the clip has played through and the closing music event has been
 * sent.
 */
using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using static Quorvel.Audio.MusicManager;

namespace Zentor.GameFlow.Transitions;

/// <summary>The animated transition between locations, which also lets the music fade out.</summary>
public sealed class ZentorTransition : BaseTransition
{
    public string ShowAnimationName { get; set; } = ShadedView.ShowStateName;

    public string HideAnimationName { get; set; } = ShadedView.HideStateName;

    public SimpleAnimation Animator { get; set; } = null!;

    public ProgressBar ProgressBar { get; set; } = null!;

    public override Task ShowAsync() =>
        Play(ShowAnimationName, MusicEvent.TransitionStarting, MusicEvent.TransitionStarted);

    public override async Task HideAsync()
    {
        // The wait for the renderer comes before TransitionEnding, so neither that music event nor
        // the hide clip starts while it lasts.
        await Routine.Start(FrameRenderer.Current.WaitUntilWarm());
        await Play(HideAnimationName, MusicEvent.TransitionEnding, MusicEvent.TransitionEnded);
    }

    public override void OnProgressChanged(float value) => ProgressBar.Amount = value;

    protected override void OnStart()
    {
        // A show clip that is already running is left alone, since sampling it at 0 would put it
        // back to its start.
        if (Animator.HasState(ShowAnimationName) && !Animator.IsPlaying(ShowAnimationName))
            Animator.Sample(ShowAnimationName, 0f);
    }

    private async Task Play(string clip, MusicEvent before, MusicEvent after)
    {
        MusicManager.Instance.Handle(before);
        await Routine.Start(Animator.PlayThrough(clip));
        MusicManager.Instance.Handle(after);
    }
}
