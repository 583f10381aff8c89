namespace Quorvel.Platform;

/// <summary>Frame times in seconds. "Real" times ignore <see cref="Scale"/>.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The most that a frame counts for in game time, so that a stall skips no animation and piles up no fixed steps.</summary>
    public const float MaxDelta = 1f / 3f;

    public static float Delta => Runtime.Current.Times.Delta;

    public static float RealDelta => Runtime.Current.Times.RealDelta;

    public static float Now => (float)Runtime.Current.Times.Scaled;

    public static float RealNow => (float)Runtime.Current.Times.Real;

    public static int Frame => Runtime.Current.Times.Frame;

    /// <summary>How fast game time passes, from the next frame on.</summary>
    public static float Scale
    {
        get => Runtime.Current.Times.Scale;
        set => Runtime.Current.Times.Scale = Math.Max(0f, value);
    }
}
