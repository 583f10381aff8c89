using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Flow;

namespace Zentor.GameFlow.Startup.Operations;

/// <summary>Shows the play button and waits for it. Without a loading screen there is nothing to wait for.</summary>
[FlowOperation("Loading Screen/Wait for Play Clicked")]
public sealed class WaitForPlayClickedFlowOperation : FlowOperation
{
    public override float Weight => 0f;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        if (Stage.Find<LoadingScreen>() is { } screen)
        {
            screen.ShowPlayButton();
            await Wait.Until(() => screen.PlayButtonClicked);
        }
        return FlowOperationRunResult.Finished;
    }
}
