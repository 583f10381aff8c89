namespace Zentor.Services.Backend.Client;

/// <summary>
/// The backend account service: a login by custom id, linking another id, and the player's data by key. Results and
/// errors arrive on the main thread; an error carries the service's message.
/// </summary>
public interface IAccountBackend
{
    void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult> result, Action<string> error);

    void LinkCustomId(string sessionTicket, string customId, Action result, Action<string> error);

    /// <param name="result">Called with null when the service answers without a data map.</param>
    void GetUserData(
        string sessionTicket,
        string accountId,
        IReadOnlyList<string> keys,
        Action<IReadOnlyDictionary<string, string?>?> result,
        Action<string> error
    );

    void UpdateUserData(
        string sessionTicket,
        IReadOnlyDictionary<string, string?> data,
        Action result,
        Action<string> error
    );
}

/// <param name="SessionTicket">A secret: never logged nor stored.</param>
public sealed record LoginResult(string SessionTicket, string AccountId, bool NewlyCreated)
{
    public override string ToString() => $"account {AccountId}, new {NewlyCreated}";
}
