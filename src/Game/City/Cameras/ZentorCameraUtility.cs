/*
 * Wraps a scripted camera move in a control handle and a routine, and makes sure that both are
 * released together. MoveTo builds the steps, and Run ends the current move, claims the camera and
 * starts them. A move ends through Stop, whether its steps ran out, the player cancelled it,
 * another move replaced it or the component was disabled. The routine versions wait for that same
 * finish callback, so they also end when their move is cut short.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Cameras;

/// <summary>Runs one scripted move of the camera at a time. A new move ends the one before.</summary>
public sealed class ZentorCameraUtility : Component
{
    /// <summary>Stands for <see cref="DefaultDuration"/>.</summary>
    public const float UseDefault = -1f;

    /// <summary>
    /// Null while no move is running; Stop relies on this to do its work once per move.
    /// </summary>
    private ActiveMove? _move;

    public ZentorCamera Camera { get; set; } = null!;

    public float DefaultDuration { get; set; } = 0.5f;

    public Curve? DefaultCurve { get; set; }

    /// <param name="onFinished">Also called when the move is stopped or cancelled.</param>
    /// <param name="cancellable">Whether the player can end the move by moving the camera.</param>
    public void FocusOn(
        SceneObject target,
        float duration = UseDefault,
        Curve? moveCurve = null,
        Action? onFinished = null,
        bool cancellable = false
    )
    {
        var (position, zoom) = Camera.GetCameraPositionFocusedOn(target);
        MoveTo(position, zoom, duration, moveCurve, onFinished, cancellable);
    }

    public void MoveTo(
        Vector2 position,
        float zoom,
        float duration = UseDefault,
        Curve? moveCurve = null,
        Action? onFinished = null,
        bool cancellable = false
    )
    {
        var seconds = duration == UseDefault ? DefaultDuration : duration;
        // The steps are an iterator, so they read the camera's starting view when they first run,
        // after Run has ended the previous move.
        Run(
            Camera.MoveToRoutine(position, zoom, seconds, Usable(moveCurve) ?? Usable(DefaultCurve)),
            onFinished,
            cancellable
        );
    }

    public IEnumerator FocusOnRoutine(
        SceneObject target,
        float duration = UseDefault,
        Curve? moveCurve = null,
        bool cancellable = false
    ) => UntilFinished(finished => FocusOn(target, duration, moveCurve, finished, cancellable));

    public IEnumerator MoveToRoutine(
        Vector2 position,
        float zoom,
        float duration = UseDefault,
        Curve? moveCurve = null,
        bool cancellable = false
    ) => UntilFinished(finished => MoveTo(position, zoom, duration, moveCurve, finished, cancellable));

    public float GetDistanceTo(SceneObject target) =>
        Vector2.Distance(Camera.Position, Camera.GetCameraPositionFocusedOn(target).Position);

    public void Stop()
    {
        if (_move is not { } move)
            return;

        // The callback comes last, since it may start the next move.
        _move = null;
        move.Routine?.Stop();
        move.Handle.Dispose();
        move.Finished?.Invoke();
    }

    protected override void OnDisable() => Stop();

    /// <summary>
    /// A curve with fewer than two keys counts as missing; if the default is missing too, the move
    /// is linear.
    /// </summary>
    private static Curve? Usable(Curve? curve) => curve is { Keys.Count: > 1 } ? curve : null;

    private static IEnumerator UntilFinished(Action<Action> start)
    {
        var isDone = false;
        start(() => isDone = true);
        yield return Wait.Until(() => isDone);
    }

    private void Run(IEnumerator steps, Action? onFinished, bool cancellable)
    {
        // A loop, because the finish callback of the stopped move may itself start another.
        while (_move is not null)
            Stop();
        var move = _move = new ActiveMove(Camera.GetExternalControlHandle(cancellable), onFinished);
        // Covers a handle disposed from outside, as when the player moves the camera. When Stop
        // disposes it, _move is already null and this call returns at once.
        move.Handle.Disposing += _ => Stop();
        move.Routine = StartRoutine(ThenStop(steps));
    }

    private IEnumerator ThenStop(IEnumerator steps)
    {
        yield return steps;
        Stop();
    }

    private sealed record ActiveMove(ZentorCamera.ExternalControlHandle Handle, Action? Finished)
    {
        /// <summary>
        /// Set after the record is made, since the handle must be claimed before the steps start.
        /// </summary>
        public Routine? Routine { get; set; }
    }
}
