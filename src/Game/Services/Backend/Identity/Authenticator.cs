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

    public void Authenticate(AuthenticateCallback callback)
    {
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
                if (!registered.Success || registered.APIResponse is not { } reply)
                {
                    callback(default);
                    return;
                }
                DiscoveryDocumentUtility.GetDiscoveryDocument(
                    identityUrl,
                    reply.UserId,
                    buildVersion,
                    document =>
                    {
                        if (document.IsError || document.TokenEndpoint is not { } endpoint)
                        {
                            DravikLog.Debug(
                                "Failed to get discovery document with error: {0} ({1})",
                                document.Error,
                                document.Exception
                            );
                            callback(default);
                            return;
                        }
                        var tokenRequest = new ClientCredentialsTokenRequest
                        {
                            Address = endpoint,
                            ClientId = reply.UserId,
                            ClientSecret = clientSecret,
                            Scope = Scope,
                        };
                        TokenRequestUtility.RequestClientCredentialsToken(
                            tokenRequest,
                            reply.UserId,
                            buildVersion,
                            token =>
                            {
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
                                callback(
                                    new Response(
                                        true,
                                        reply.UserId,
                                        token.AccessToken,
                                        Application.Clock.UtcNow.AddSeconds(token.ExpiresIn),
                                        reply.IsNew
                                    )
                                );
                            }
                        );
                    }
                );
            }
        );
    }
}
