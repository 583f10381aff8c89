/*
 * Asks a token endpoint for an access token by the client-credentials grant and hands the outcome
 * to a callback. RequestClientCredentialsToken starts the parameter list, RequestToken completes
 * it, with TryPresentClient placing the client's credentials, and sends the form. Answer then
 * sorts the result into network error, HTTP error or a body for Parse to read. A missing client id
 * or an unsupported style goes to the callback before anything is sent, whereas a duplicate
 * parameter throws to the caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using Newtonsoft.Json.Linq;
using Zentor.Services.Backend.Server;

namespace Zentor.Services.Backend.Identity;

/// <summary>Obtains an access token from a token endpoint, as OAuth 2.0 defines it.</summary>
public static class TokenRequestUtility
{
    public const int TimeoutSeconds = 15;
    public const string FailedToAcquire = "Failed to acquire access token";

    public static void RequestClientCredentialsToken(
        ClientCredentialsTokenRequest request,
        string? userId,
        string? buildVersion,
        Action<TokenResponse> callback
    )
    {
        var parameters = new Parameters();
        // Copied into a new list, so the additions below leave the caller's request unchanged and
        // it can be sent again. AddRange does not look for duplicates; AddOnce does, for each name
        // added afterwards.
        parameters.AddRange(request.Parameters);
        parameters.AddOnce("grant_type", "client_credentials");
        parameters.AddOptional("scope", request.Scope);
        RequestToken(request, parameters, userId, buildVersion, callback);
    }

    private static void RequestToken(
        ClientCredentialsTokenRequest request,
        Parameters parameters,
        string? userId,
        string? buildVersion,
        Action<TokenResponse> callback
    )
    {
        // A client_id among the extra parameters wins over the property. Only its absence falls
        // back: an empty one there is reported as missing, even when ClientId is set.
        var clientId = parameters.Find("client_id") ?? request.ClientId;
        if (string.IsNullOrEmpty(clientId))
        {
            callback(TokenResponse.Failure("client_id is missing"));
            return;
        }
        parameters.AddOptional("client_assertion_type", request.ClientAssertionType);
        parameters.AddOptional("client_assertion", request.ClientAssertion);
        // Runs before the form is encoded below, since it may still add the id and secret to the
        // parameters.
        if (!TryPresentClient(request, parameters, clientId, out var authorization, out var error))
        {
            callback(TokenResponse.Failure(error));
            return;
        }

        var call = new Request(
            request.Address,
            Request.UrlEncode(parameters),
            RequestType.Post,
            ContentType.UrlEncoded,
            ContentType.JSON
        )
        {
            UserId = userId,
            BuildVersionOverride = buildVersion,
            Authorization = authorization,
            Timeout = TimeoutSeconds,
        };
        call.Finished += finished =>
        {
            callback(Answer(finished.Result));
            finished.Dispose();
        };
        call.Send();
    }

    /// <summary>Puts the client's id and secret in the body or in the authorization header.</summary>
    /// <param name="error">Why the request's style cannot be sent.</param>
    private static bool TryPresentClient(
        ClientCredentialsTokenRequest request,
        Parameters parameters,
        string clientId,
        out string? authorization,
        [NotNullWhen(false)] out string? error
    )
    {
        (authorization, error) = (null, null);
        switch (request.ClientCredentialStyle)
        {
            case ClientCredentialStyle.PostBody:
                // The id may have come from the extra parameters, and adding it a second time
                // would throw.
                if (parameters.Find("client_id") is null)
                    parameters.AddRequired("client_id", clientId);
                parameters.AddOptional("client_secret", request.ClientSecret);
                return true;
            case ClientCredentialStyle.AuthorizationHeader:
                // The secret goes into the header alone here, and nothing is added to the body.
                // The style decides whether id and secret are form-encoded before joining, which
                // matters for characters such as ":" or "%".
                authorization = request.AuthorizationHeaderStyle switch
                {
                    BasicAuthenticationHeaderStyle.Rfc6749 => "Basic "
                        + Request.EncodeCredential(clientId, request.ClientSecret, oauth: true),
                    BasicAuthenticationHeaderStyle.Rfc2617 => "Basic "
                        + Request.EncodeCredential(clientId, request.ClientSecret, oauth: false),
                    _ => null,
                };
                // A style outside the enum's named values leaves the header null, which becomes an
                // error instead of a request without credentials.
                error = authorization is null ? "Unsupported basic authentication header style" : null;
                return error is null;
            default:
                error = "Unsupported client credential style";
                return false;
        }
    }

    /// <summary>
    /// An HTTP error keeps its status and body, so the caller can read the server's reason from
    /// Raw; a network error has neither.
    /// </summary>
    private static TokenResponse Answer(RequestResult result) =>
        result.NetworkError
            ? TokenResponse.Failure(
                string.IsNullOrEmpty(result.ErrorMessage)
                    ? FailedToAcquire
                    : $"{FailedToAcquire} ({result.ErrorMessage})"
            )
        : result.HttpError
            ? TokenResponse.Failure(FailedToAcquire, (HttpStatusCode)result.HttpCode, result.GetDataAsString())
        : Parse(result.GetDataAsString());

    private static TokenResponse Parse(string json)
    {
        try
        {
            var document = JObject.Parse(json);
            // An "error" member makes the answer a failure even under a successful HTTP status.
            // Without expires_in, the lifetime is 0.
            return document.Value<string>("error") is { } error
                ? TokenResponse.Failure(error, HttpStatusCode.OK, json)
                : new TokenResponse
                {
                    HttpStatusCode = HttpStatusCode.OK,
                    AccessToken = document.Value<string>("access_token"),
                    ExpiresIn = document.Value<int?>("expires_in") ?? 0,
                    Raw = json,
                };
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            return TokenResponse.Failure(exception.Message, HttpStatusCode.OK, json);
        }
    }
}
