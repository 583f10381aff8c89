using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.UI.Framework;

namespace Zentor.UI.Flying;

/// <summary>Moves its object along a path to a target, and lets the origin, the object and the target react on the way.</summary>
public sealed class FlyingObjectMotor : Component
{
    private float _progress;
    private (UIRect Rect, Vector2 From, Vector2 To)? _resize;

    /// <summary>The path flown: the flight's own copy, or the caller's own path when sent by FlyAlong.</summary>
    public Spline? Spline { get; set; }

    public SceneObject? Target { get; set; }

    public SceneObject? Origin { get; set; }

    public Curve? Curve { get; set; }

    public float Duration { get; set; } = 1f;

    public float StartDelay { get; set; }

    public bool AutoDestroy { get; set; } = true;

    public bool TrackTarget { get; set; }

    public bool TrackOrigin { get; set; }

    /// <summary>The object's rectangle grows or shrinks into the target's.</summary>
    public bool AutoSize { get; set; }

    public Action? StartedCallback { get; set; }

    /// <summary>Called on arrival.</summary>
    public Action? FlewCallback { get; set; }

    /// <summary>Called when the object's own animation of its arrival is over.</summary>
    public Action? FinishedCallback { get; set; }

    /// <summary>
    /// Called last, once the target's reactions are over too, and after the object and its path are destroyed if
    /// <see cref="AutoDestroy"/> is on. Whoever keeps them for another flight takes them back here.
    /// </summary>
    public Action? EndedCallback { get; set; }

    public bool FinishedFlying => _progress >= 1f;

    /// <summary>True once the target's reactions are over too.</summary>
    public bool FinishedSequence { get; private set; }

    protected override void OnStart()
    {
        if (AutoSize && Get<UIRect>() is { } rect && Target.OrNull()?.Get<UIRect>() is { } target)
            _resize = (rect, rect.Size, target.Size * target.Object.WorldScale.XY / Object.WorldScale.XY);
        StartRoutine(Flight());
    }

    protected override void OnLateUpdate()
    {
        if (!Spline.IsAlive())
            return;

        if (TrackTarget)
            AimAtTarget(rebuild: true);
        if (TrackOrigin && Origin.IsAlive())
            Spline.SetPointPosition(0, Origin.Position);

        var eased = Curve?.Evaluate(_progress) ?? _progress;
        var value = float.IsNaN(eased) ? 0f : Scalar.Clamp01(eased);
        Object.Position = Spline.GetPoint(value);
        if (_resize is var (rect, from, to))
            rect.Size = Vector2.Lerp(from, to, value);
    }

    private IEnumerator Flight()
    {
        if (!TrackTarget)
            AimAtTarget(rebuild: false);
        var sources = Origin.OrNull()?.GetAll<IFlyingObjectSourceHandler>() ?? [];
        var targets = Target.OrNull()?.GetAll<IFlyingObjectTargetHandler>() ?? [];
        var handler = Get<IFlyingObjectHandler>();

        yield return TakeOff(handler, sources);
        yield return Travel();
        yield return Land(handler, targets);

        FinishedSequence = true;
        if (AutoDestroy)
        {
            Spline.OrNull()?.Object.Destroy();
            Object.Destroy();
        }
        EndedCallback?.Invoke();
    }

    private IEnumerator TakeOff(IFlyingObjectHandler? handler, List<IFlyingObjectSourceHandler> sources)
    {
        if (handler is not null)
            yield return handler.BeforeFlyingRoutine();
        sources.ForEach(source => source.OnFlyStarted(Object));
        if (StartDelay != 0f)
            yield return Wait.Seconds(StartDelay);
        if (handler is not null)
            yield return handler.StartFlyingRoutine();
        StartedCallback?.Invoke();
    }

    private IEnumerator Travel()
    {
        if (Target.IsAlive() && Spline.IsAlive())
            yield return Progression.Over(Duration, progress => _progress = progress);
        _progress = 1f;
    }

    private IEnumerator Land(IFlyingObjectHandler? handler, List<IFlyingObjectTargetHandler> targets)
    {
        FlewCallback?.Invoke();
        Remaining(targets).ForEach(target => target.OnFlyingObjectFlewUp(Object));
        if (handler is not null)
            yield return handler.EndFlyingRoutine();
        FinishedCallback?.Invoke();
        Remaining(targets).ForEach(target => target.OnFlyingObjectFinishedFlying(Object));
        yield return Wait.Until(() => Remaining(targets).TrueForAll(target => target.IsFlyingObjectTargetRoutineDone));
    }

    // A target that is destroyed in mid-flight can neither react nor ever report that it is done.
    private List<IFlyingObjectTargetHandler> Remaining(List<IFlyingObjectTargetHandler> targets) =>
        Target.IsAlive() ? targets : [];

    private void AimAtTarget(bool rebuild)
    {
        if (Spline.IsAlive() && Target.IsAlive())
            Spline.SetPointPosition(Spline.PointsCount - 1, Target.Position, rebuild);
    }
}
