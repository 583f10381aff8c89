using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Keeps the main camera, with the whole hierarchy that it is in, alive while the scenes change.</summary>
public sealed class CacheActiveCamera : FlowOperation
{
    public const string CachedCameraTransformFlag = "cached_camera_transform";

    public override float Weight => 0f;

    public override bool Cancellable => true;

    public override Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        if (Camera.Main?.Object is { } top)
        {
            while (top.Parent is { } parent)
                top = parent;
            Stage.KeepAcrossLoads(top);
            FlowState.SetFlag(CachedCameraTransformFlag, top);
        }
        return Task.FromResult(FlowOperationRunResult.Finished);
    }
}
