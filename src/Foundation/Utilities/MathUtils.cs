/*
 * Supplies stateless helpers for 2D and 3D vectors and floats: clamping, ray intersection, decimal
 * order, spring smoothing and rounding up. Vector overloads work axis by axis through the scalar
 * ones. SmoothDamp alone depends on the frame, through Time.Delta, and its caller must keep the
 * velocity between calls.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;

namespace Quorvel.Utilities;

/// <summary>Vector arithmetic and rounding that the standard library lacks.</summary>
public static class MathUtils
{
    private const float ParallelTolerance = 1e-6f;
    private const float ShortestSmoothTime = 0.0001f;

    /// <summary>
    /// Positive when b lies counter-clockwise from a, and zero when they are parallel.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) =>
        new(Scalar.Clamp(value.X, min.X, max.X), Scalar.Clamp(value.Y, min.Y, max.Y));

    public static Vector3 Clamp(Vector3 value, Vector3 min, Vector3 max) =>
        new(Clamp(value.XY, min.XY, max.XY), Scalar.Clamp(value.Z, min.Z, max.Z));

    /// <summary>Where a ray along a unit direction meets a segment, ends included.</summary>
    public static Vector2? Intersection(Vector2 origin, Vector2 direction, Vector2 lineStart, Vector2 lineEnd)
    {
        var segment = lineEnd - lineStart;
        var determinant = Cross(direction, segment);
        // Parallel lines give null even when they overlap. The determinant also scales with the
        // segment's length, so a segment of almost no length ends here too.
        if (MathF.Abs(determinant) < ParallelTolerance)
            return null;

        // Solves origin + alongRay * direction = lineStart + alongSegment * segment. From (0, 0)
        // along (1, 0) to the segment (2, -1)-(2, 3), the determinant is 4, alongSegment 0.25 and
        // alongRay 2, giving (2, 0).
        var alongSegment = Cross(direction, origin - lineStart) / determinant;
        var alongRay = Cross(segment, origin - lineStart) / determinant;
        return alongSegment is >= 0f and <= 1f && alongRay >= 0f ? origin + alongRay * direction : null;
    }

    /// <summary>The decimal order of a positive number: 1 from 1 to 10, 2 up to 100, 0 from 0.1. Anything else gives NaN.</summary>
    public static float Magnitude(float n)
    {
        // Zero, negative numbers and infinity would keep the loops below running forever.
        if (n <= 0f || !float.IsFinite(n))
            return float.NaN;

        var order = 1f;
        // 250 is divided twice and gives 3, while 0.05 is multiplied twice and gives -1. Exactly
        // 10 stays at 1.
        for (; n > 10f; n /= 10f)
            order++;
        for (; n < 1f; n *= 10f)
            order--;
        return order;
    }

    /// <summary>This frame's step of a critically damped spring that reaches the target in about <paramref name="time"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float time)
    {
        // The floor on time avoids a division by zero.
        var frequency = 2f / MathF.Max(time, ShortestSmoothTime);
        var decay = MathF.Exp(-frequency * Time.Delta);
        var offset = current - target;
        var pull = (velocity + frequency * offset) * Time.Delta;
        // Exact solution for the spring rather than an Euler step. From 0 at rest to 10 with time
        // 1 and a delta of 0.1, the offset goes from -10 to about -9.82, so the result is about
        // 0.18 and the velocity 3.27.
        var newOffset = (offset + pull) * decay;

        // A change of sign means the step crossed the target, so it stops there with no velocity
        // left.
        var overshoots = offset * newOffset < 0f;
        velocity = overshoots ? 0f : (velocity - frequency * pull) * decay;
        return overshoots ? target : target + newOffset;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float time) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, time),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, time)
        );

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float time) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, time),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, time),
            SmoothDamp(current.Z, target.Z, ref velocity.Z, time)
        );

    /// <summary>Not clamped.</summary>
    public static Vector3 Lerp(Vector3 v0, Vector3 v1, float t) => v0 + (v1 - v0) * t;

    /// <summary>
    /// Rounds towards positive infinity: 1.234 to 2 places gives 1.24, and -1.29 to 1 place gives
    /// -1.2. Negative places count as 0.
    /// </summary>
    public static float Ceil(float value, int decimalPlaces)
    {
        var scale = MathF.Pow(10f, Math.Max(decimalPlaces, 0));
        return MathF.Ceiling(value * scale) / scale;
    }

    public static Vector2 Ceil(Vector2 value, int decimalPlaces) =>
        new(Ceil(value.X, decimalPlaces), Ceil(value.Y, decimalPlaces));
}
