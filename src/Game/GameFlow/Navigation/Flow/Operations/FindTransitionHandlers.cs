/*
 * Adopts a transition that is already on the stage instead of loading one, and waits until it is
 * shown.
 */
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Makes the first open scene that has handlers the flow's transition.</summary>
public sealed class FindTransitionHandlers : FlowOperation
{
    public override float Weight => 0f;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        FlowState.TransitionHandle = FindTransition();
        if (FlowState.TransitionHandle is { } handle)
            await handle.ShowAsync();
        return FlowOperationRunResult.Finished;
    }

    /// <summary>
    /// The query is lazy, so it stops at the first match. The handle gets no load, so its scene is
    /// later closed as a built-in one.
    /// </summary>
    private static TransitionHandle? FindTransition() =>
        Stage.Scenes.Select(scene => new TransitionHandle(scene)).FirstOrDefault(handle => handle.Handlers.Count > 0);
}
