using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Splines;

namespace Zentor.Board.Visualizer.Flights;

/// <summary>Flies objects along a smooth curve through given points.</summary>
public sealed class KiteDispatcher : Component
{
    private const string SplineName = "Kite Spline";

    /// <summary>From the share of the time that has passed to the share of the way that is behind.</summary>
    public Curve Curve { get; set; } = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>Holds the spline of each flight while it lasts.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>Whether the object also turns with the curve.</summary>
    public bool Rotate { get; set; }

    public void Fly(SceneObject flier, IEnumerable<Vector3> points, float duration)
    {
        var spline = SceneObject.Create(SplineName, Container).Add<Spline>();
        spline.Type = SplineMathProviderType.CatmullRom;
        foreach (var point in points)
            spline.AddLocalPoint(point, rebuild: false);
        spline.Rebuild();
        StartRoutine(FlyRoutine(spline, flier, duration));
    }

    private IEnumerator FlyRoutine(Spline spline, SceneObject flier, float duration)
    {
        try
        {
            var length = spline.GetLength();

            // A flier that went back to the pool in mid-air must not be dragged along on its next job.
            for (var progress = 0f; progress < 1f && flier.ActiveSelf; )
            {
                progress = duration > 0f ? MathF.Min(progress + Time.Delta / duration, 1f) : 1f;
                flier.LocalPosition = spline.GetLocalPointAndRotationAtDistance(
                    length * Curve.Evaluate(progress),
                    out var rotation
                );
                if (Rotate)
                    flier.LocalRotation = rotation.ZDegrees;
                yield return null;
            }
        }
        finally
        {
            spline.Object.Destroy();
        }
    }
}
