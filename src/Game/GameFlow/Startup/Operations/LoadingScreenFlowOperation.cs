/*
 * Preloads the levels first and then loads each saved world by its id, reporting progress to the
 * flow as it goes.
 */
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Navigation.Flow;
using Zentor.PlayerData.Worlds;

namespace Zentor.GameFlow.Startup.Operations;

/// <summary>Loads the level pack and the saved worlds.</summary>
[FlowOperation("Loading Screen/Preload Game Resources")]
public sealed class LoadingScreenFlowOperation : FlowOperation
{
    public override float Weight => 0.5f;

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        await ZentorMatchManager.LevelsManager.PreloadAsync();
        progress.Report(0.9f);
        // The worlds load synchronously in one go, so progress stays at 0.9 until the last is
        // done.
        foreach (var id in WorldsManager.Instance.AllSavedWorlds)
            WorldsManager.Instance.Load(id);
        progress.Report(1f);
        return FlowOperationRunResult.Finished;
    }
}
