namespace Zentor.PlayerData.Clock;

/// <summary>Someone whose clock the player cannot set.</summary>
public interface IServerTimeSource
{
    /// <summary>Milliseconds since the Unix epoch.</summary>
    Task<long> GetServerTime(string gameId);
}
