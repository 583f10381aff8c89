namespace Quorvel.Platform;

/// <summary>The machine's idea of time, as opposed to the frame times of <see cref="Time"/>.</summary>
public interface IClock
{
    /// <summary>The wall clock, which the user can change at any moment.</summary>
    DateTime UtcNow { get; }

    /// <summary>Time since an arbitrary origin. It never jumps, and it keeps counting while the machine sleeps.</summary>
    TimeSpan Monotonic { get; }

    TimeZoneInfo TimeZone { get; }
}
