/*
 * An action goes to the service, which runs it at once or queues it until a controller is found,
 * while a routine does its own waiting by asking the service again on each pass.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;

namespace Zentor.UI;

/// <summary>Runs an action or a routine as soon as the scene has a <see cref="UIController"/>.</summary>
public static class UIServiceExtensions
{
    public static void DoWithUI(this SceneNode _, Action<UIController> action) => UIService.Instance.RunWithUI(action);

    public static IEnumerator CreateRoutineWithUI(Func<UIController, IEnumerator> routine)
    {
        UIController? controller;
        // With a controller already there, no frame is lost; otherwise each pass reads the
        // property again, which also restarts a search that has died.
        while ((controller = UIService.Instance.Controller) is null)
            yield return null;
        yield return routine(controller);
    }

    public static Routine StartRoutineWithUI(this Component owner, Func<UIController, IEnumerator> routine) =>
        owner.StartRoutine(CreateRoutineWithUI(routine));
}
