using Quorvel.Platform;

namespace Zentor.Harness;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Setting it is the user changing the date: the monotonic time does not follow.</summary>
    public DateTime UtcNow { get; set; } = new(2025, 6, 2, 12, 0, 0, DateTimeKind.Utc);

    public TimeSpan Monotonic { get; private set; } = TimeSpan.FromHours(1);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(TimeSpan time)
    {
        UtcNow += time;
        Monotonic += time;
    }
}
