/*
 * Carries out the opening of a screen as a routine that a transition steps through. A template is
 * instantiated in the current scene at once, while a scene is loaded and the old ones unloaded in
 * the order that the mode sets. The source scene and its camera are picked before either step,
 * because loading can change the active scene. Progress goes through the virtual milestones, by
 * default 0, 0.1, 0.8 and 1; a template skips 0.8.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens.Configuration;

namespace Zentor.UI.Screens.Workers;

/// <summary>Opens a screen and, if it is exclusive, unloads the others.</summary>
/// <param name="sourceScene">The scene that is being left; the active one by default.</param>
public partial class CommonTransitionWorker(
    ScreenObject screen,
    CommonTransitionWorkerMode mode,
    Scene? sourceScene = null
) : TransitionWorker(screen)
{
    private bool _isDone;

    public override bool IsDone => _isDone;

    protected virtual float StartProgress => 0f;

    protected virtual float RequiredComponentsFoundProgress => 0.1f;

    protected virtual float SceneLoadingCompletedProgress => 0.8f;

    protected virtual float FinalProgress => 1f;

    protected override IEnumerator Task()
    {
        if (Screen.Type is not (ScreenType.Scene or ScreenType.Template))
            throw new NotSupportedException($"Loading screen of type {Screen.Type} not supported.");

        ReportProgress(StartProgress);
        if (Screen.Type == ScreenType.Scene)
            yield return LoadTargetScene();
        else
            LoadTargetTemplate();
        // Set before the final report, so that a listener to that report already finds IsDone
        // true.
        _isDone = true;
        ReportProgress(FinalProgress);
    }

    /// <summary>
    /// Returns the whole root object above the first camera found, so whatever else hangs under
    /// that root is kept or destroyed with it.
    /// </summary>
    private static SceneObject? CameraRootOf(Scene? scene) =>
        scene?.Roots.FirstOrDefault(root => root.GetInChildren<Camera>() is not null);

    private void LoadTargetTemplate()
    {
        var isCustom = Screen.TemplateParentType == ScreenTemplateParentType.Custom;
        var parent = isCustom ? Stage.FindByName(Screen.CustomTemplateParentName) : null;
        ReportProgress(RequiredComponentsFoundProgress);
        // A missing custom parent only logs a warning: the template is then created with a null
        // parent, just as for SceneRoot.
        if (isCustom && parent is null)
            EngineLog.Warning($"Failed to find custom parent with name \"{Screen.CustomTemplateParentName}\"");
        Screen.Template!.Instantiate(parent);
    }

    private IEnumerator LoadTargetScene()
    {
        var source = sourceScene ?? Stage.ActiveScene;
        var camera = CameraRootOf(source);
        ReportProgress(RequiredComponentsFoundProgress);

        switch (mode)
        {
            case CommonTransitionWorkerMode.AsyncUnloadFirst:
                // Something has to draw the frames between the two scenes.
                if (Screen.Exclusive && camera is not null)
                    Stage.KeepAcrossLoads(camera);
                yield return UnloadIfExclusive(source);
                yield return LoadSceneAsync(camera);
                break;
            case CommonTransitionWorkerMode.AsyncUnloadLast:
                // Old and new scenes are loaded together for a while here, which needs more memory
                // but keeps the source until the new screen is ready.
                yield return LoadSceneAsync(camera);
                yield return UnloadIfExclusive(source);
                break;
            case CommonTransitionWorkerMode.SyncUnloadFirst:
                yield return UnloadIfExclusive(source);
                yield return LoadScene(camera);
                break;
        }
    }
}
