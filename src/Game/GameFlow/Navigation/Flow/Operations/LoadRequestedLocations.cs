/*
 * Opens a tree of locations and returns a matching tree of handles. RunAsync starts at the
 * requested location, and LoadLocationAsync and LoadNestedLocations call each other until a
 * location has no nested ones. The navigator also calls LoadNestedLocations directly, for a scene
 * that was open before any flow ran. Loads run one at a time, and each level splits its progress
 * into equal stages.
 */
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Navigation.Utilities;

namespace Zentor.GameFlow.Navigation.Flow.Operations;

/// <summary>Opens the requested location and then, depth first, its nested ones. Its main scene becomes the active one.</summary>
public class LoadRequestedLocations : FlowOperation
{
    public override bool Cancellable => true;

    /// <summary>
    /// When a subclass returns false, asset scenes are built but left waiting for activation.
    /// </summary>
    protected virtual bool Activates => true;

    public static async Task<LocationHandle> LoadLocationAsync(
        Location location,
        bool activate,
        LoadMode loadMode,
        IProgress<float>? progress
    )
    {
        var hasNested = location.NestedLocations.Count > 0;
        // The main scene takes half of the progress and the nested ones share the other half. With
        // two childless nested locations and the second half loaded, the inner value is (1 + 0.5)
        // / 2 = 0.75 and the outer (1 + 0.75) / 2 = 0.875.
        var stages = new StagedProgressWrapper(progress, hasNested ? 2 : 1);
        var handle = await LoadMainSceneAsync(location, activate, loadMode, stages);
        stages.NextStage();
        if (hasNested)
        {
            await LoadNestedLocations(location, handle, activate, stages);
            stages.NextStage();
        }
        return handle;
    }

    public static async Task LoadNestedLocations(
        Location location,
        LocationHandle locationHandle,
        bool activate,
        IProgress<float>? progress
    )
    {
        ArgumentNullException.ThrowIfNull(locationHandle);
        var stages = new StagedProgressWrapper(progress, location.NestedLocations.Count);
        foreach (var nested in location.NestedLocations)
        {
            // Nested scenes are added with plain Additive, whatever mode the parent had, so the
            // parent's handle lists them in the order of the location's own list.
            locationHandle.NestedHandles.Add(await LoadLocationAsync(nested, activate, LoadMode.Additive, stages));
            stages.NextStage();
        }
    }

    public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
    {
        FlowState.NotifyHandlers(handler => handler.OnBeforeLocationsLoading());

        // Were the transition's scene left active, it would take the location's loose objects with it when it closes.
        FlowState.LoadedLocations.Add(
            await LoadLocationAsync(FlowContext.Location, Activates, LoadMode.AdditiveActive, progress)
        );
        FlowState.NotifyHandlers(handler => handler.OnAfterLocationsLoaded());
        return FlowOperationRunResult.Finished;
    }

    private static async Task<LocationHandle> LoadMainSceneAsync(
        Location location,
        bool activate,
        LoadMode loadMode,
        IProgress<float> progress
    )
    {
        switch (location.SceneType)
        {
            case SceneType.Default:
                var scene = await SceneHelper.LoadSceneAsync(location.SceneName, activate, loadMode, progress);
                return scene.IsLoaded
                    ? new LocationHandle(location, scene)
                    : throw new NavigatorException("Loaded scene is invalid.");
            case SceneType.Asset:
                var load = await SceneHelper.LoadAssetSceneAsync(location.SceneReference, activate, loadMode, progress);
                // Without activation the load completes as soon as the scene is built, so a scene
                // that is not loaded yet is accepted only then. The load goes into the handle,
                // which needs it for activating and unloading.
                return load.Scene is { } built && (built.IsLoaded || !activate)
                    ? new LocationHandle(location, built, load)
                    : throw new NavigatorException("Loaded asset scene is invalid.");
            default:
                throw new NavigatorException($"Unknown scene type {location.SceneType}");
        }
    }
}
