using Zentor.PlayerData.Clock;

namespace Zentor.Services.Backend.Server;

/// <summary>The one call of the studio's server that the game makes: the server's time.</summary>
public static class DravikUtility
{
    /// <summary>The studio server's domain.</summary>
    public static string Domain { get; set; } = Client.Environment.DefaultDomain;

    public static string ServerTimeUrl(string gameId) => "https://" + gameId + "." + Domain + "/api/server-time";

    /// <returns>Milliseconds since the Unix epoch, UTC.</returns>
    /// <exception cref="InvalidOperationException">The call failed, or brought no time.</exception>
    public static async Task<long> GetServerTime(string gameId)
    {
        APIRequestResult<ServerTimeResponse>? result = null;
        APIRequestUtility.Get<ServerTimeResponse>(
            ServerTimeUrl(gameId),
            new APIRequestUtility.APIRequestHeader(null, null, null, 0),
            answer => result = answer
        );
        while (result is null)
            await Task.Yield();
        if (result.Success && result.APIResponse is { } response)
            return response.ServerTime;
        throw new InvalidOperationException("Failed to get server time: " + result.RequestResponse);
    }
}

/// <summary>The game clock's source of the server's time: the studio's server.</summary>
public sealed class DravikServerTime : IServerTimeSource
{
    public Task<long> GetServerTime(string gameId) => DravikUtility.GetServerTime(gameId);
}
