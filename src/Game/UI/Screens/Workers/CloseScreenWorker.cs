/*
 * Closes a scene screen by finding its loaded scene and waiting until SceneLoader has unloaded it.
 * Completion is read from the progress, which goes straight from 0 to 1.
 */
using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens.Configuration;
using Zentor.UI.Screens.Loading;

namespace Zentor.UI.Screens.Workers;

/// <summary>Unloads a screen's scene.</summary>
public sealed class CloseScreenWorker : TransitionWorker
{
    public CloseScreenWorker(ScreenObject screen)
        : base(screen)
    {
        if (screen.Type == ScreenType.Template)
            throw new NotImplementedException("Closing for template screens not supported.");
    }

    public override bool IsDone => Progress >= 1f;

    protected override IEnumerator Task()
    {
        ReportProgress(0f);
        if (Stage.FindScene(Screen.Scene) is { } scene)
            yield return SceneLoader.Instance.UnloadSceneAsync(scene).Wait();
        // Reached also when the scene was not found, so closing a screen that isn't open still
        // completes.
        ReportProgress(1f);
    }
}
