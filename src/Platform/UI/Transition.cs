using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.UI;

/// <summary>A stretch of real time that is read when drawing, so that a fade needs no update of its own.</summary>
internal readonly record struct Transition(float StartedAt, float Seconds)
{
    public float Progress => Seconds > 0f ? Scalar.Clamp01((Time.RealNow - StartedAt) / Seconds) : 1f;

    public static Transition Begin(float seconds) => seconds > 0f ? new(Time.RealNow, seconds) : default;
}
