/*
 * Ends the camera's extended life once the new scenes are in place, or after a failure or
 * cancellation.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Destroys what <see cref="CacheActiveCamera"/> kept.</summary>
public sealed class DestroyCachedCamera : FlowOperation
{
    public override float Weight => 0f;

    public override bool CleansUp => true;

    public override Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        // The flag is missing when there was no main camera or the caching was skipped.
        if (FlowState.TryGetFlag<SceneObject>(CacheActiveCamera.CachedCameraTransformFlag, out var top))
            top.Destroy();
        return Task.FromResult(FlowOperationRunResult.Finished);
    }
}
