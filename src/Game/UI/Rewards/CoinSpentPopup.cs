using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.City.Cameras;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Rewards;

/// <summary>Carries one coin from a source to a target: out along one path as it shows, in along another as it hides.</summary>
public sealed class CoinSpentPopup : PopupController
{
    public const string SourceKey = "source";
    public const string TargetKey = "target";

    private SceneObject? _source;
    private SceneObject? _target;

    /// <summary>The coin, which the popup's clips move.</summary>
    public SceneObject FlyingObject { get; set; } = null!;

    public Spline ShowSpline { get; set; } = null!;

    public Spline HideSpline { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        (_source, _target) = (args?.Get<SceneObject>(SourceKey), args?.Get<SceneObject>(TargetKey));
        PinPaths();
        _source.OrNull()?.GetAll<IFlyingObjectSourceHandler>().ForEach(source => source.OnFlyStarted(FlyingObject));
    }

    /// <summary>In screen pixels; null without a source.</summary>
    public Vector3? GetSourcePosition() => OnScreen(_source);

    /// <summary>In screen pixels; null without a target.</summary>
    public Vector3? GetTargetPosition() => OnScreen(_target);

    protected override void OnUpdate() => PinPaths();

    protected override void OnShown()
    {
        base.OnShown();
        Close();
        foreach (var target in _target.OrNull()?.GetAll<IFlyingObjectTargetHandler>() ?? [])
            target.OnFlyingObjectFinishedFlying(FlyingObject);
    }

    private static Vector3? OnScreen(SceneObject? place)
    {
        if (!place.IsAlive())
            return null;
        return place.Get<UIRect>() is null
            ? CameraTracker.ActiveCamera?.WorldToScreen(place.Position).XY.WithZ(0f)
            : place.Position;
    }

    private void PinPaths()
    {
        if (GetTargetPosition() is { } end)
            HideSpline.SetPointPosition(HideSpline.PointsCount - 1, end);
        if (GetSourcePosition() is { } start)
            ShowSpline.SetPointPosition(0, start);
    }
}
