/*
 * Takes the transition away at the end of a flow, and also after a failure or cancellation, so the
 * screen does not stay covered.
 */
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Hides the flow's transition and closes its scene.</summary>
public sealed class UnloadTransitionScene : FlowOperation
{
    public override float Weight => 0f;

    public override bool CleansUp => true;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        if (FlowState.TransitionHandle is { } handle)
            await UnloadTransition(handle);
        return FlowOperationRunResult.Finished;
    }

    private async Task UnloadTransition(TransitionHandle handle)
    {
        try
        {
            await handle.HideAsync();
        }
        finally
        {
            // The scene is closed even when hiding fails. Clearing the handle then stops later
            // notifications from reaching handlers of a closed scene.
            await handle.UnloadSceneAsync(progress: null);
            FlowState.TransitionHandle = null;
        }
    }
}
