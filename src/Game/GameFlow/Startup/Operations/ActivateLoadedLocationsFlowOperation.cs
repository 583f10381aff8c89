/*
 * Walks the flow's loaded locations and activates their scenes one at a time, going down through
 * the nested handles by recursion.
 */
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Navigation.Flow;
using Zentor.GameFlow.Navigation.Utilities;

namespace Zentor.GameFlow.Startup.Operations;

/// <summary>Wakes the locations that the flow has preloaded, each before its nested ones.</summary>
[FlowOperation("Loading Screen/Activate Locations")]
public sealed class ActivateLoadedLocationsFlowOperation : FlowOperation
{
    public override float Weight => 0f;

    /// <summary>
    /// Depth first: if A holds B and C, and B holds D, the order is A, B, D, C. A handle without a
    /// scene handle throws, which ends the whole walk.
    /// </summary>
    public static async Task Activate(LocationHandle handle)
    {
        await SceneHelper.ActivateAsync(
            handle.SceneHandle ?? throw new InvalidOperationException("Activating non asset scenes is not supported.")
        );
        foreach (var nested in handle.NestedHandles)
            await Activate(nested);
    }

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        foreach (var handle in FlowState.LoadedLocations)
            await Activate(handle);
        return FlowOperationRunResult.Finished;
    }
}
