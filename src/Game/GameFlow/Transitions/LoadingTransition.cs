using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;

namespace Zentor.GameFlow.Transitions;

/// <summary>The loading screen as the transition of the first load: it is on screen already, and only has to leave.</summary>
public sealed class LoadingTransition : TransitionHandler
{
    public string HideAnimationName { get; set; } = ShadedView.HideStateName;

    public SimpleAnimation Animator { get; set; } = null!;

    public ProgressBar ProgressBar { get; set; } = null!;

    public override Task ShowAsync() => Task.CompletedTask;

    public override async Task HideAsync()
    {
        await Routine.Start(WaitUntilWarm());
        await Routine.Start(Animator.PlayThrough(HideAnimationName));
    }

    // The bar, which comes back once the play button has gone, fills as the driver's shaders are rehearsed: on a first
    // launch that is most of the wait.
    private IEnumerator WaitUntilWarm()
    {
        var renderer = FrameRenderer.Current;
        var warming = renderer.WaitUntilWarm();
        ProgressBar.Amount = renderer.RehearsalProgress;
        while (warming.MoveNext())
        {
            ProgressBar.Amount = renderer.RehearsalProgress;
            yield return warming.Current;
        }
        ProgressBar.Amount = 1f;
    }

    // The flow counts from 0 again when it takes the bar over from start-up.
    public override void OnProgressChanged(float value) => ProgressBar.Amount = Math.Max(ProgressBar.Amount, value);
}
