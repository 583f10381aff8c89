/*
 * Closes the navigator's open locations one by one, children before their parent. UnloadEach and
 * UnloadLocationAsync call each other down the tree of handles, and each level reports through its
 * own stages. Closed handles are collected in the state, and the navigator removes them from its
 * list after the flow.
 */
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Closes every open location, the nested ones first.</summary>
public sealed class UnloadActiveLocations : FlowOperation
{
    public override float Weight => 0.7f;

    public override bool Cancellable => true;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        await UnloadEach(
            FlowContext.ActiveLocations,
            new StagedProgressWrapper(progress, FlowContext.ActiveLocations.Count)
        );
        return FlowOperationRunResult.Finished;
    }

    private async Task UnloadEach(IEnumerable<LocationHandle> handles, StagedProgressWrapper stages)
    {
        foreach (var handle in handles)
        {
            await UnloadLocationAsync(handle, stages);
            stages.NextStage();
        }
    }

    private async Task UnloadLocationAsync(LocationHandle handle, IProgress<float> progress)
    {
        // One stage for each nested location and one for the scene itself: with two nested, the
        // scene's own unload covers the last third.
        var stages = new StagedProgressWrapper(progress, handle.NestedHandles.Count + 1);
        await UnloadEach(handle.NestedHandles, stages);

        // The scene about to close is the last one open, so an empty one is created first. It
        // stays until the runner is disposed, after the new location has opened.
        if (Stage.Scenes.Count == 1)
            FlowState.IntermediateObjects.Add(new TemporalScene("Temp Scene"));
        await handle.UnloadSceneAsync(stages);
        stages.NextStage();
        // Recorded only after the unload, so a location whose unload throws stays in the
        // navigator's list.
        FlowState.UnloadedLocations.Add(handle);
    }

    /// <summary>An empty scene that takes whatever is created while no other is open.</summary>
    private sealed class TemporalScene(string name) : IDisposable
    {
        private readonly Scene _scene = Stage.CreateScene(name);

        public void Dispose() => Stage.UnloadAsync(_scene);
    }
}
