/*
 * Plays the show clip, lets the worker run beneath the cover, raises Completed, then plays the
 * hide clip and unloads its own scene. Subclasses can replace either end of that sequence.
 */
using System.Collections;
using Quorvel.Animation;
using Zentor.UI.Screens.Loading;
using Zentor.UI.Screens.Workers;

namespace Zentor.UI.Screens.Transitions;

/// <summary>A transition that covers the screen with one clip and uncovers it with another.</summary>
public class CommonTransition : Transition
{
    public string ShowAnimationName { get; set; } = "show";

    public string HideAnimationName { get; set; } = "hide";

    public SimpleAnimation Animator { get; set; } = null!;

    public override IEnumerator CreateTransitionRoutine(TransitionWorker? worker)
    {
        yield return OpenRoutine();
        if (worker is not null)
            yield return worker;
        OnCompleted();
        yield return DestroyRoutine();
    }

    protected virtual IEnumerator OpenRoutine() => Play(ShowAnimationName);

    protected virtual IEnumerator DestroyRoutine()
    {
        yield return Play(HideAnimationName);
        // Comes last, because this component lives in the scene being unloaded. An override that
        // skips the base routine has to unload it itself.
        SceneLoader.Instance.UnloadSceneAsync(Object.Scene!);
    }

    private IEnumerator Play(string clip)
    {
        Animator.Play(clip);
        yield return Animator.WaitForFinished(clip);
    }
}
