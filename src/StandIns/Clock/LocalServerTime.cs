using Quorvel.Platform;
using Zentor.PlayerData.Clock;

namespace Zentor.StandIns.Clock;

/// <summary>Stands in for the studio's time server, and answers with this machine's clock.</summary>
public sealed class LocalServerTime : IServerTimeSource
{
    public async Task<long> GetServerTime(string gameId)
    {
        await Task.Yield();
        return (long)(Application.Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
    }
}
