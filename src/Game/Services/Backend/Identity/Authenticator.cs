/*
 * Logs an install in through a chain of three requests, each started from the callback of the one
 * before: registration at authUrl, the discovery document at identityUrl, then the token request
 * at the endpoint that the document names. The registration reply is handed down the chain,
 * because its user id becomes the client id of the grant and the id in the final response. A step
 * that fails ends the chain by giving the caller a default Response, so no later request is sent.
 * Nothing is stored here: the caller keeps the token and its expiry.
 */
using System.Globalization;
using Quorvel.Logging;
using Quorvel.Platform;
using Zentor.Services.Backend.Server;

namespace Zentor.Services.Backend.Identity;

/// <summary>
/// The other way to log in, against the studio's own server: register the install, read the server's discovery
/// document, and take an access token by the client-credentials grant.
/// </summary>
public sealed class Authenticator(
    Authenticator.PlayerIdentifiers identifiers,
    string environment,
    string platform,
    string clientSecret,
    string authUrl,
    string identityUrl,
    string buildVersion
)
{
    public const string Scope = "link_server";

    /// <summary>
    /// On failure the response is the default value: Success is false, the user id and token are
    /// null, and the expiry is DateTime.MinValue. Check Success before reading the rest.
    /// </summary>
    public delegate void AuthenticateCallback(Response response);

    public readonly record struct PlayerIdentifiers(string? DeviceId, string? UserId);

    /// <summary>How a login ended. Its text never shows the token.</summary>
    public readonly record struct Response(
        bool Success,
        string? UserId,
        string? Token,
        DateTime TokenExpirationDate,
        bool IsNewPlayer
    )
    {
        /// <summary>
        /// Replaces the text a record struct generates for itself, which would print every
        /// property, Token included.
        /// </summary>
        public override string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "success: {0}; userid: {1}; is new: {2}",
                Success,
                UserId,
                IsNewPlayer
            );
    }

    public PlayerIdentifiers Identifiers { get; } = identifiers;

    /// <summary>Registers the install, and goes on to the server's token endpoint and then to the token.</summary>
    public void Authenticate(AuthenticateCallback callback)
    {
        // The password sent here is the same clientSecret that RequestToken later presents for the
        // grant, so both steps must use one value.
        var request = new AuthRequest
        {
            Platform = platform,
            Environment = environment,
            Password = clientSecret,
            Idfa = Identifiers.DeviceId,
        };
        APIRequestUtility.Post<AuthRequest, AuthResponse>(
            authUrl,
            request,
            new APIRequestUtility.APIRequestHeader(Identifiers.UserId, null, buildVersion, 0),
            registered =>
            {
                // A successful call without a parsed reply also counts as failure, since the next
                // steps need the reply's user id.
                if (registered.Success && registered.APIResponse is { } reply)
                    FindTokenEndpoint(reply, callback);
                else
                    callback(default);
            }
        );
    }

    private void FindTokenEndpoint(AuthResponse registered, AuthenticateCallback callback) =>
        DiscoveryDocumentUtility.GetDiscoveryDocument(
            identityUrl,
            registered.UserId,
            buildVersion,
            document =>
            {
                if (!document.IsError && document.TokenEndpoint is { } endpoint)
                {
                    RequestToken(registered, endpoint, callback);
                    return;
                }
                DravikLog.Debug(
                    "Failed to get discovery document with error: {0} ({1})",
                    document.Error,
                    document.Exception
                );
                callback(default);
            }
        );

    private void RequestToken(AuthResponse registered, string endpoint, AuthenticateCallback callback)
    {
        var request = new ClientCredentialsTokenRequest
        {
            Address = endpoint,
            ClientId = registered.UserId,
            ClientSecret = clientSecret,
            Scope = Scope,
        };
        TokenRequestUtility.RequestClientCredentialsToken(
            request,
            registered.UserId,
            buildVersion,
            token =>
            {
                // An error and an answer without a token are told apart only in the log; the
                // caller gets the same default response.
                if (token.IsError)
                {
                    DravikLog.Debug("Getting token failed with error: {0}", token.Error);
                    callback(default);
                    return;
                }
                if (string.IsNullOrEmpty(token.AccessToken))
                {
                    DravikLog.Debug("Getting token failed with unknown error");
                    callback(default);
                    return;
                }
                // Counted from the moment the answer is handled, in UTC: with ExpiresIn at 3600
                // and an answer at 12:00, the expiry is 13:00.
                var expires = Application.Clock.UtcNow.AddSeconds(token.ExpiresIn);
                callback(new Response(true, registered.UserId, token.AccessToken, expires, registered.IsNew));
            }
        );
    }
}
