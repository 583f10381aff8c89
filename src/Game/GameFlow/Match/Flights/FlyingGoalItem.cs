using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Flights;

/// <summary>A pooled icon that follows a path to its target, and takes on the target's size on the way.</summary>
public sealed class FlyingGoalItem : Component
{
    public const string StartClip = "FlyStart";
    public const string FlyClip = "Fly";
    public const string StopClip = "FlyStop";

    private Vector3 initialScale;
    private Vector3? targetScale;

    /// <summary>Raised when the flight and its stop clip have ended.</summary>
    public event Action<FlyingGoalItem>? Completed;

    /// <summary>The item turns along its path.</summary>
    public bool Rotate { get; set; }

    /// <summary>Units of the path a second, for a flight without a <see cref="Duration"/>.</summary>
    public float Speed { get; set; } = 1000f;

    /// <summary>The place on the path for each share of the flight's time.</summary>
    public Curve Curve { get; set; } = Curve.Linear((0f, 0f), (1f, 1f));
    public Image? Image { get; set; }
    public SpriteRenderer? SpriteRenderer { get; set; }
    public SimpleAnimation? Animation { get; set; }

    /// <summary>This flight's path, which shares the item's parent.</summary>
    public Spline Spline { get; set; } = null!;
    public float? Duration { get; set; }

    public void SetImage(Sprite? sprite)
    {
        if (Image is not null)
            Image.Sprite = sprite;
        else
            SpriteRenderer?.Sprite = sprite;
        (Image?.Object ?? SpriteRenderer?.Object)?.SetActive(sprite is not null);
    }

    public void SetupPath(Vector3 start, Vector3 target, Vector2? targetSize)
    {
        Object.Position = start;
        Spline.SetPointPosition(0, start, rebuild: false);
        Spline.SetPointPosition(Spline.PointsCount - 1, target);
        targetScale = targetSize is { } size ? ScaleToFit(size) : null;
    }

    public void Fly() => StartRoutine(Flight());

    protected override void OnCreate() => initialScale = Object.LocalScale;

    // The pool sends these two by name as it hands the item out and takes it back.
    private void OnSpawned() => Object.LocalScale = initialScale;

    private void OnDespawned() => Completed = null;

    private Vector3 ScaleToFit(Vector2 size)
    {
        var fit = size / Object.WorldScale.XY / (SpriteRenderer?.Size ?? Require<UIRect>().Size);
        return new Vector3(new Vector2(MathF.Min(fit.X, fit.Y)), 1f);
    }

    private IEnumerator Flight()
    {
        yield return Animation.PlayThrough(StartClip);
        Animation.TryReplay(FlyClip);
        yield return Progression.Over(Duration ?? Spline.GetLength() / Speed, MakeStep);
        if (Rotate)
            Object.LocalRotation = 0f;
        yield return Animation.PlayThrough(StopClip);
        Completed?.Invoke(this);
    }

    private void MakeStep(float progress)
    {
        var along = Curve.Evaluate(progress);
        Object.LocalPosition = Spline.GetLocalPoint(along);
        if (Rotate && progress < 1f)
            Object.LocalRotation = Spline.GetLocalRotation(along).ZDegrees;
        if (targetScale is { } target)
            Object.LocalScale = Vector3.Lerp(initialScale, target, Scalar.Clamp01(along));
    }
}
