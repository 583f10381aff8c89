using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.PlayerData.Items;
using Zentor.UI.Hud;

namespace Zentor.UI.Flying;

/// <summary>Sends objects flying to their place in the HUD, along the path that best suits the direction.</summary>
/// <remarks>A flight begins in the next frame, so the caller can still set up the motor that it gets back.</remarks>
public sealed class FlyingObjectsDispatcher : Component
{
    private const int ExactMatchScore = 3;

    public List<SplineSettings> Splines { get; set; } = [];

    /// <summary>The parent of the flying copies and of their paths.</summary>
    public SceneObject Container { get; set; } = null!;

    public Curve? Curve { get; set; }

    public FlyingTarget DefaultTarget { get; set; } = new();

    public List<ItemFlyingTarget> ItemTargets { get; set; } = [];

    public static FlyingObjectMotor Fly(
        SceneObject flyingObject,
        SceneObject? targetObject,
        Curve? curve,
        Spline? splineTemplate,
        SceneObject? container
    )
    {
        var path = splineTemplate?.Instantiate(container);
        path?.SetPointPosition(0, flyingObject.Position);
        return flyingObject.Add(
            new FlyingObjectMotor
            {
                Spline = path,
                Curve = curve,
                Target = targetObject,
            }
        );
    }

    public static FlyingObjectMotor Spawn(
        SceneObject flyingObject,
        SceneObject? targetObject,
        Curve? curve,
        Spline? splineTemplate,
        SceneObject? container
    )
    {
        var copy = flyingObject.Instantiate(container);
        KeepPlacement(copy, flyingObject);
        return Fly(copy, targetObject, curve, splineTemplate, container);
    }

    /// <summary>Sends a copy to where items of the type belong, and keeps that part of the HUD showing meanwhile.</summary>
    public FlyingObjectMotor Spawn(SceneObject flyingObject, ItemType itemType)
    {
        var target = ItemTargets.Find(entry => entry.ItemType == itemType)?.Target ?? DefaultTarget;
        var motor = Spawn(flyingObject, target.Transform.OrNull());
        if (target.HUDElement != HUDElementType.None)
            motor.Object.Add(new HUDRules { Show = target.HUDElement });
        return motor;
    }

    public FlyingObjectMotor Spawn(SceneObject flyingObject, SceneObject? targetObject) =>
        Spawn(flyingObject, targetObject, FindBestSpline(flyingObject, targetObject));

    public FlyingObjectMotor Spawn(SceneObject flyingObject, SceneObject? targetObject, Spline? spline) =>
        Spawn(flyingObject, targetObject, Curve, spline, Container);

    public FlyingObjectMotor Fly(SceneObject flyingObject, SceneObject? targetObject) =>
        Fly(flyingObject, targetObject, FindBestSpline(flyingObject, targetObject));

    public FlyingObjectMotor Fly(SceneObject flyingObject, SceneObject? targetObject, Spline? spline) =>
        Fly(flyingObject, targetObject, Curve, spline, Container);

    /// <summary>
    /// Sends the object along a path of the caller's own, laid out from where the object is to wherever the target
    /// stands: the flight neither copies the path nor destroys it or the object, so that both can fly again once the
    /// motor's <see cref="FlyingObjectMotor.EndedCallback"/> has run.
    /// </summary>
    public FlyingObjectMotor FlyAlong(SceneObject flyingObject, SceneObject? targetObject, Spline path) =>
        flyingObject.Add(
            new FlyingObjectMotor
            {
                Spline = path,
                Curve = Curve,
                Target = targetObject,
                AutoDestroy = false,
            }
        );

    private static void KeepPlacement(SceneObject copy, SceneObject original)
    {
        // A stretched rectangle would otherwise grow to fill its new parent.
        if (original.Get<UIRect>() is { } rect)
        {
            var placed = copy.Require<UIRect>();
            placed.AnchorMin = placed.AnchorMax = new Vector2(0.5f);
            placed.SizeDelta = rect.Size;
        }

        var parentScale = copy.Parent?.WorldScale.XY ?? Vector2.One;
        copy.LocalScale = (original.WorldScale.XY / parentScale).WithZ(1f);
        (copy.Position, copy.Rotation) = (original.Position, original.Rotation);
    }

    private Spline? FindBestSpline(SceneObject flyingObject, SceneObject? targetObject)
    {
        if (Splines.Count == 0)
            throw new InvalidOperationException("No available splines.");
        if (!targetObject.IsAlive())
            return null;

        var way = targetObject.Position - flyingObject.Position;
        var direction =
            (way.X < 0f ? SplineDirection.Left : SplineDirection.Right)
            | (way.Y < 0f ? SplineDirection.Bottom : SplineDirection.Top);
        return Splines
            .MaxBy(path =>
                path.Direction == direction ? ExactMatchScore : int.PopCount((int)(path.Direction & direction))
            )!
            .Spline;
    }
}
