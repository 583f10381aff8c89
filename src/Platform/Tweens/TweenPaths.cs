/*
 * Turns a progress into an offset or a position. The tables of points or distances are worked out
 * once, when a function is built, and the returned function only looks them up. Punches and shakes
 * share a polyline of turning points that starts and ends at zero. Paths go from progress to
 * distance, then to a fractional point index, and from there to a position.
 */
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Tweens;

/// <summary>The routes of punches, shakes and path moves, each as a function of the progress.</summary>
internal static class TweenPaths
{
    /// <summary>
    /// With a single swing, both points would be the zero ends and nothing would move.
    /// </summary>
    private const int MinSwings = 2;
    private const int ChordsPerSegment = 10;

    /// <summary>Out to the full offset, then to and fro ever less, and back to zero.</summary>
    public static Func<float, Vector3> Punch(Vector3 punch, float seconds, int vibrato, float elasticity) =>
        Swings(seconds, vibrato, (swing, fade) => punch * fade * (swing % 2 == 0 ? 1f : -Scalar.Clamp01(elasticity)));

    /// <summary>Each swing goes roughly opposite to the one before, off by up to the randomness.</summary>
    public static Func<float, Vector3> Shake(
        Vector2 strength,
        float seconds,
        int vibrato,
        float randomDegrees,
        bool fadeOut
    )
    {
        var degrees = Chance.Range(0f, 360f);
        return Swings(
            seconds,
            vibrato,
            (_, fade) =>
            {
                // Runs only while the turning points are being built, so the same progress later
                // gives the same offset.
                degrees += 180f + Chance.Range(-randomDegrees, randomDegrees);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                return new Vector3(new Vector2(cos, sin) * strength * (fadeOut ? fade : 1f), 0f);
            }
        );
    }

    /// <summary>Through the points at an even speed.</summary>
    public static Func<float, Vector3> Through(Vector3[] points, PathShape shape)
    {
        Func<float, Vector3> pointAt =
            shape == PathShape.CatmullRom ? at => CatmullRom(points, at) : at => Linear(points, at);
        var distances = new float[(points.Length - 1) * ChordsPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            var chord = pointAt((float)i / ChordsPerSegment) - pointAt((i - 1f) / ChordsPerSegment);
            distances[i] = distances[i - 1] + chord.Length();
        }
        // Progress outside 0 to 1, as from an overshooting ease, holds at an end; IndexOf relies
        // on that.
        return progress =>
            progress >= 1f || points.Length == 1
                ? points[^1]
                : pointAt(IndexOf(distances, Math.Max(progress, 0f) * distances[^1]) / ChordsPerSegment);
    }

    private static Func<float, Vector3> Swings(float seconds, int vibrato, Func<int, float, Vector3> turningPoint)
    {
        var swings = Math.Max(MinSwings, (int)(vibrato * seconds));
        var points = new Vector3[swings + 1];
        // Fills all but the first and last point, which stay zero. Five swings give six points,
        // the inner four with fades 1, 0.8, 0.6 and 0.4.
        for (var i = 0; i < swings - 1; i++)
            points[i + 1] = turningPoint(i, 1f - (float)i / swings);

        return progress =>
        {
            var (index, fraction) = Segment(points, Scalar.Clamp01(progress) * swings);
            return Vector3.Lerp(points[index], points[index + 1], Ease.OutQuad.Evaluate(fraction));
        };
    }

    private static float IndexOf(float[] distances, float distance)
    {
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return found;
        // A miss returns the complement of the first larger entry's index. For distance 3 in 0, 2,
        // 6 that is 2, so the result is 1 + 0.25.
        var before = ~found - 1;
        return before + Scalar.InverseLerp(distances[before], distances[before + 1], distance);
    }

    private static Vector3 Linear(Vector3[] points, float at)
    {
        var (index, fraction) = Segment(points, at);
        return Vector3.Lerp(points[index], points[index + 1], fraction);
    }

    private static Vector3 CatmullRom(Vector3[] points, float at)
    {
        var (index, t) = Segment(points, at);
        var (from, to) = (points[index], points[index + 1]);
        // An end point has no neighbour beyond it, so one is mirrored to carry the curve straight
        // on.
        var before = index > 0 ? points[index - 1] : 2f * from - to;
        var after = index + 2 < points.Length ? points[index + 2] : 2f * to - from;
        var cubic = 3f * (from - to) + after - before;
        var quadratic = 2f * before - 5f * from + 4f * to - after;
        return from + 0.5f * t * (to - before + t * (quadratic + t * cubic));
    }

    private static (int Index, float Fraction) Segment(Vector3[] points, float at)
    {
        // The very end belongs to the last segment with fraction 1. Needs at least two points.
        var index = Math.Min((int)at, points.Length - 2);
        return (index, at - index);
    }
}
