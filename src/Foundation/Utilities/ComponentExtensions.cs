using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Quorvel.Utilities;

/// <summary>Small conveniences for components.</summary>
public static class ComponentExtensions
{
    /// <summary>Calls back after this much game time, unless the component's routines are ended first.</summary>
    public static Routine WaitAndRun(this Component component, float seconds, Action? callback)
    {
        return component.StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            callback?.Invoke();
        }
    }

    public static T? FindObjectOfTypeInMyScene<T>(this Component component)
        where T : class => component.Object.Scene?.FindObjectOfTypeInScene<T>();

    /// <summary>The names from the root down to the component's object, joined with "/".</summary>
    public static string GetScenePath(this Component component) => component.Object.Path;
}
