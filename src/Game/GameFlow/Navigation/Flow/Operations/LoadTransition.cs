/*
 * Loads the transition scene, if the request has one, and shows it before later operations touch
 * any location. The handle left in the state is how those operations reach its handlers, and how
 * UnloadTransitionScene closes it.
 */
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Navigation.Utilities;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Opens the request's transition and waits until it covers the screen.</summary>
public sealed class LoadTransition : FlowOperation
{
    public override float Weight => 0f;

    public override bool Cancellable => true;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        if (FlowContext.Transition is { } transition)
        {
            // Stored before it is shown, so that clean-up can still close the scene if showing
            // fails.
            FlowState.TransitionHandle = await LoadTransitionAsync(transition);
            await FlowState.TransitionHandle.ShowAsync();
            // Forces an asynchronous step, even when the handlers' tasks had already completed.
            await Task.Yield();
        }
        return FlowOperationRunResult.Finished;
    }

    private static async Task<TransitionHandle> LoadTransitionAsync(Transition transition)
    {
        if (transition.SceneType == SceneType.Default)
            return new TransitionHandle(
                await SceneHelper.LoadSceneAsync(transition.SceneName, activate: true, LoadMode.Additive)
            );

        // Every type other than Default is treated as an asset scene.
        var load = await SceneHelper.LoadAssetSceneAsync(transition.SceneReference, activate: true, LoadMode.Additive);
        return new TransitionHandle(load.Scene!, load);
    }
}
