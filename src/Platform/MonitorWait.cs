using System.Diagnostics;

namespace Quorvel.Platform;

/// <summary>Waits on a lock's monitor for a condition that whoever changes it pulses.</summary>
public static class MonitorWait
{
    /// <summary>
    /// Waits at most this long, on the system's own time whatever clock the game runs on, for the condition to hold.
    /// The caller holds the lock; false if the condition still fails at the end.
    /// </summary>
    public static bool Until(object gate, Func<bool> holds, TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        while (!holds())
        {
            var left = limit - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero)
                return false;
            Monitor.Wait(gate, left);
        }
        return true;
    }
}
