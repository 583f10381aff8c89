using System.Net;
using Newtonsoft.Json.Linq;
using Zentor.Services.Backend.Server;

namespace Zentor.Services.Backend.Identity;

public enum ClientCredentialStyle
{
    PostBody = 0,
    AuthorizationHeader = 1,
}

public enum BasicAuthenticationHeaderStyle
{
    /// <summary>Id and secret form-encoded before they are joined.</summary>
    Rfc6749 = 0,

    /// <summary>Id and secret as they are.</summary>
    Rfc2617 = 1,
}

/// <summary>The parameters of a token request, each once.</summary>
public sealed class Parameters : List<KeyValuePair<string, string>>
{
    /// <exception cref="InvalidOperationException">The parameter is there already.</exception>
    public void AddOnce(string name, string value)
    {
        if (this.Any(parameter => parameter.Key == name))
            throw new InvalidOperationException("Duplicate parameter: " + name);
        Add(KeyValuePair.Create(name, value));
    }

    /// <exception cref="ArgumentException">A required parameter has no value.</exception>
    public void AddRequired(string name, string? value)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentException("Parameter is required", name);
        AddOnce(name, value);
    }

    public void AddOptional(string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            AddOnce(name, value);
    }

    public string? Find(string name) => this.FirstOrDefault(parameter => parameter.Key == name).Value;
}

/// <summary>A request for an access token by the client-credentials grant.</summary>
public sealed class ClientCredentialsTokenRequest
{
    public string Address { get; init; } = "";
    public string? ClientId { get; init; }

    /// <summary>A secret: never logged.</summary>
    public string? ClientSecret { get; init; }

    public string? Scope { get; init; }
    public string? ClientAssertionType { get; init; }
    public string? ClientAssertion { get; init; }
    public ClientCredentialStyle ClientCredentialStyle { get; init; } = ClientCredentialStyle.PostBody;
    public BasicAuthenticationHeaderStyle AuthorizationHeaderStyle { get; init; } =
        BasicAuthenticationHeaderStyle.Rfc6749;
    public Parameters Parameters { get; init; } = [];
}

/// <summary>What a token endpoint answered. Its text never shows the token.</summary>
public sealed record TokenResponse
{
    public bool IsError => Error is not null;
    public string? Error { get; init; }
    public HttpStatusCode HttpStatusCode { get; init; }
    public string? AccessToken { get; init; }
    public int ExpiresIn { get; init; }
    public string? Raw { get; init; }

    public override string ToString() => IsError ? "error: " + Error : $"token for {ExpiresIn} s";

    public static TokenResponse Failure(string error, HttpStatusCode code = 0, string? raw = null) =>
        new()
        {
            Error = error,
            HttpStatusCode = code,
            Raw = raw,
        };
}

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
        var clientId = parameters.Find("client_id") ?? request.ClientId;
        if (string.IsNullOrEmpty(clientId))
        {
            callback(TokenResponse.Failure("client_id is missing"));
            return;
        }
        parameters.AddOptional("client_assertion_type", request.ClientAssertionType);
        parameters.AddOptional("client_assertion", request.ClientAssertion);

        string? authorization = null;
        switch (request.ClientCredentialStyle)
        {
            case ClientCredentialStyle.PostBody:
                if (parameters.Find("client_id") is null)
                    parameters.AddRequired("client_id", clientId);
                parameters.AddOptional("client_secret", request.ClientSecret);
                break;
            case ClientCredentialStyle.AuthorizationHeader:
                authorization = request.AuthorizationHeaderStyle switch
                {
                    BasicAuthenticationHeaderStyle.Rfc6749 => "Basic "
                        + Request.EncodeCredential(clientId, request.ClientSecret, oauth: true),
                    BasicAuthenticationHeaderStyle.Rfc2617 => "Basic "
                        + Request.EncodeCredential(clientId, request.ClientSecret, oauth: false),
                    _ => null,
                };
                if (authorization is null)
                {
                    callback(TokenResponse.Failure("Unsupported basic authentication header style"));
                    return;
                }
                break;
            default:
                callback(TokenResponse.Failure("Unsupported client credential style"));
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
            var result = finished.Result;
            callback(
                result.NetworkError
                    ? TokenResponse.Failure(
                        string.IsNullOrEmpty(result.ErrorMessage)
                            ? FailedToAcquire
                            : $"{FailedToAcquire} ({result.ErrorMessage})"
                    )
                : result.HttpError
                    ? TokenResponse.Failure(FailedToAcquire, (HttpStatusCode)result.HttpCode, result.GetDataAsString())
                : Parse(result.GetDataAsString())
            );
            finished.Dispose();
        };
        call.Send();
    }

    private static TokenResponse Parse(string json)
    {
        try
        {
            var document = JObject.Parse(json);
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
