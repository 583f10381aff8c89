/*
 * Reads wall time, the local time zone and a monotonic time from the system, taking the last from
 * clock_gettime on Linux and macOS and from the stopwatch elsewhere.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>The real clocks of the machine.</summary>
public sealed class SystemClock : IClock
{
    private const int LinuxBootTimeClock = 7;
    private const int MacMonotonicClock = 6;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    // Outside Windows the stopwatch stands still while the machine sleeps, and lives would not refill overnight.
    public TimeSpan Monotonic =>
        OperatingSystem.IsLinux() ? ReadPosixClock(LinuxBootTimeClock)
        : OperatingSystem.IsMacOS() ? ReadPosixClock(MacMonotonicClock)
        : Stopwatch.GetElapsedTime(0);

    /// <summary>
    /// A non-zero result means the call failed, and the stopwatch answers instead. A tick is 100
    /// ns, so 2 s and 500 ns make 20,000,005 ticks.
    /// </summary>
    private static TimeSpan ReadPosixClock(int clock) =>
        GetClockTime(clock, out var time) == 0
            ? TimeSpan.FromTicks(
                time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick
            )
            : Stopwatch.GetElapsedTime(0);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetClockTime(int clock, out PosixTime time);

    /// <summary>
    /// The native call writes straight into this, so the order and types of the two fields must
    /// stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct PosixTime(long Seconds, long Nanoseconds);
}
