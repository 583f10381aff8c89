using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Utilities;

namespace Zentor.PlayerData.Clock;

/// <summary>
/// The clock of every timer in the game: UTC, in whole seconds from a base. The base is the device's time at start
/// and, once the server has answered, the server's, so changing the date while the game runs moves nothing.
/// </summary>
public static class GameTime
{
    private const string GameId = "qv-zq";

    private static readonly TimeSpan TimeSyncCooldown = TimeSpan.FromMilliseconds(2000);
    private static readonly UlvoLogger Log = new("game-time");

    private static TimeBase? _deviceBase;
    private static TimeBase? _networkBase;

    public static bool NetworkTimeSynced => _networkBase is not null;

    /// <summary>Lets testers move time forward.</summary>
    public static TimeSpan CheatedTime { get; set; }

    public static DateTime Current => (_networkBase ?? DeviceBase).Now + CheatedTime;

    public static DateTime DeviceTime => DeviceBase.Now;

    public static TimeSpan DeviceTimeElapsed => DeviceBase.Elapsed;

    public static double DeviceUnixTime => DeviceTime.ToUnixTimeSeconds();

    /// <summary>The default date until the server has answered.</summary>
    public static DateTime NetworkTime => _networkBase?.Now ?? default;

    /// <summary>Until the server has answered, counted from the start of the monotonic clock.</summary>
    public static TimeSpan NetworkTimeElapsed => _networkBase?.Elapsed ?? WholeSeconds(ElapsedRealtime());

    private static TimeBase DeviceBase => _deviceBase ??= new TimeBase(Application.Clock.UtcNow);

    /// <summary>Seconds on the monotonic clock. A float would lose whole seconds on a machine that has been up for months.</summary>
    public static double ElapsedRealtime() => Application.Clock.Monotonic.TotalSeconds;

    /// <summary>Takes the device's time and asks the server for its own until it answers.</summary>
    public static void KickSelf(IServerTimeSource server)
    {
        _ = DeviceBase;
        _ = Synchronize(server);
    }

    private static async Task Synchronize(IServerTimeSource server)
    {
        while (!NetworkTimeSynced)
        {
            try
            {
                _networkBase = new TimeBase(DateTime.UnixEpoch.AddMilliseconds(await server.GetServerTime(GameId)));
            }
            catch (Exception exception)
            {
                Log.Warn("Failed to synchronize netowork time: " + exception.Message);
                await Application.Delay(TimeSyncCooldown);
            }
        }
    }

    private static TimeSpan WholeSeconds(double seconds) => TimeSpan.FromSeconds((long)seconds);

    private sealed class TimeBase(DateTime origin)
    {
        private readonly double _takenAt = ElapsedRealtime();

        public TimeSpan Elapsed => WholeSeconds(ElapsedRealtime() - _takenAt);

        public DateTime Now => origin + Elapsed;
    }
}
