/*
 * Turns a request to open or close a screen into two parts: a transition, whose scene is loaded
 * additively, and a worker that changes the scenes beneath it. The screen's name is checked at
 * once, then the transition's scene loads, and only its completion callback starts the worker. The
 * methods therefore return before the screen has changed, and callers learn of the end through the
 * completion action.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.UI.Screens.Configuration;
using Zentor.UI.Screens.Loading;
using Zentor.UI.Screens.Transitions;
using Zentor.UI.Screens.Workers;

namespace Zentor.UI.Screens;

/// <summary>Opens and closes the screens of the <see cref="ScreenManagerConfig"/>, each under a transition.</summary>
public static class ScreenManager
{
    private static ScreenManagerConfig Config => ScreenManagerConfig.Instance;

    /// <param name="transition">The name of the transition; the configuration's default when null.</param>
    /// <exception cref="ArgumentException">There is no such screen.</exception>
    public static void OpenScreen(
        string screen,
        string? transition = null,
        Func<ScreenObject, TransitionWorker>? createWorker = null,
        Action<Transition>? beforeTransitionStarted = null,
        Action? onTransitionCompleted = null
    )
    {
        // Looked up before anything loads, so an unknown name throws to the caller and no cover
        // goes up.
        var target = Require(screen);
        LoadTransition(
            transition,
            cover =>
            {
                // Runs once the transition's scene is loaded, but before the worker is created and
                // the cover starts.
                beforeTransitionStarted?.Invoke(cover);
                var worker =
                    createWorker?.Invoke(target)
                    ?? new CommonTransitionWorker(target, CommonTransitionWorkerMode.AsyncUnloadFirst);
                StartTransition(cover, worker, onTransitionCompleted);
            }
        );
    }

    /// <summary>
    /// Passes on only the name, so a screen that is not in the configured collection throws here
    /// too.
    /// </summary>
    public static void OpenScreen(
        ScreenObject screen,
        string? transition = null,
        Func<ScreenObject, TransitionWorker>? createWorker = null,
        Action<Transition>? beforeTransitionStarted = null,
        Action? onTransitionCompleted = null
    ) => OpenScreen(screen.Name, transition, createWorker, beforeTransitionStarted, onTransitionCompleted);

    public static void CloseScreen(string screen, string? transitionName = null, Action? finished = null)
    {
        // Built before the transition loads, so that an unknown or template screen is refused with
        // nothing on display.
        var worker = new CloseScreenWorker(RequireSceneScreen(screen));
        LoadTransition(transitionName, cover => StartTransition(cover, worker, finished));
    }

    public static bool IsScreenExists(string screen) => Config.ScreenCollection.Find(screen) is not null;

    public static bool IsScreenOpen(string screen) =>
        Stage.FindScene(RequireSceneScreen(screen).Name) is { IsLoaded: true };

    public static void StartTransition(Transition transition, TransitionWorker worker, Action? completed = null)
    {
        // First, because a transition with nothing to wait for completes as it starts.
        transition.Completed += completed;
        transition.Run(worker);
    }

    private static void LoadTransition(string? name, Action<Transition> loaded)
    {
        // Only null selects the default. A name that is not in the dictionary throws
        // KeyNotFoundException.
        var holder = Config.TransitionCollection.Transitions[name ?? Config.DefaultTransition];
        // Completed comes after a failed load too; the scene is then null, and the callback throws
        // instead of starting a transition.
        SceneLoader.Instance.LoadSceneAsync(holder, LoadMode.Additive).Completed += load =>
            loaded(
                load.Scene?.FindObjectOfTypeInScene<Transition>()
                    ?? throw new InvalidOperationException($"The scene \"{holder.TransitionScene}\" has no transition.")
            );
    }

    private static ScreenObject Require(string screen) =>
        Config.ScreenCollection.Find(screen)
        ?? throw new ArgumentException($"Unknown screen \"{screen}\".", nameof(screen));

    private static ScreenObject RequireSceneScreen(string screen) =>
        Require(screen) is { Type: not ScreenType.Template } found
            ? found
            : throw new NotImplementedException("Template screens not supported.");
}
