/*
 * Holds the outcome of a token call, either a token with its lifetime or an error, told apart by
 * Error alone.
 */
using System.Net;

namespace Zentor.Services.Backend.Identity;

/// <summary>What a token endpoint answered. Its text never shows the token.</summary>
public sealed record TokenResponse
{
    public bool IsError => Error is not null;
    public string? Error { get; init; }
    public HttpStatusCode HttpStatusCode { get; init; }
    public string? AccessToken { get; init; }
    public int ExpiresIn { get; init; }
    public string? Raw { get; init; }

    /// <summary>
    /// A record's generated text would print AccessToken and Raw; this gives, for example, "token
    /// for 3600 s".
    /// </summary>
    public override string ToString() => IsError ? "error: " + Error : $"token for {ExpiresIn} s";

    public static TokenResponse Failure(string error, HttpStatusCode code = 0, string? raw = null) =>
        new()
        {
            Error = error,
            HttpStatusCode = code,
            Raw = raw,
        };
}
