namespace Zentor.Services.Backend.Server;

/// <summary>The platform's web requests: one call out, its answer on the main thread.</summary>
public interface IWebTransport
{
    void Send(WebCall call, Action<WebAnswer> answered);
}

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

/// <param name="Headers">In the order they are set; a secret among them is never logged.</param>
public sealed record WebCall(
    string Method,
    string Url,
    byte[]? Body,
    IReadOnlyList<(string Name, string Value)> Headers,
    int TimeoutSeconds
)
{
    public string? Header(string name) => Headers.FirstOrDefault(h => h.Name == name).Value;

    public override string ToString() =>
        $"{Method} {Url} [{string.Join(", ", Headers.Select(h => h.Name + ": " + (IsSecret(h.Name) ? "***" : h.Value)))}] {Body?.Length ?? 0} bytes, {TimeoutSeconds} s";

    private static bool IsSecret(string header) => header is "Authorization";
}

/// <param name="Error">The platform's text, or null.</param>
public sealed record WebAnswer(
    long HttpCode,
    byte[]? Data,
    bool NetworkError,
    string? Error,
    NetworkReachability Network
)
{
    public bool HttpError => HttpCode >= 400;
}
