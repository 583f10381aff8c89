/*
 * Fetches an identity server's discovery document over HTTPS, checks it, then fetches the key set
 * it names. GetDiscoveryDocument derives the authority and the URL, Get sends each request, and
 * Validate turns the JSON into a response or a failure. The two requests run in sequence, the
 * second started from the first one's success handler. Results arrive through the callback, with
 * failures told by Error instead of an exception for the cases handled here.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Zentor.Services.Backend.Server;

namespace Zentor.Services.Backend.Identity;

/// <summary>What a server's OpenID Connect discovery document said, with its key set when it names one.</summary>
public sealed record DiscoveryDocumentResponse
{
    public bool IsError => Error is not null;
    public string? Error { get; init; }
    public string? Exception { get; init; }
    public HttpStatusCode HttpStatusCode { get; init; }
    public string? Issuer { get; init; }
    public string? TokenEndpoint { get; init; }
    public string? JwksUri { get; init; }
    public string? KeySet { get; init; }

    /// <summary>
    /// Code 0 means that no HTTP status was received; OK with an error means that the server
    /// answered but its document was rejected.
    /// </summary>
    public static DiscoveryDocumentResponse Failure(string error, string? exception = null, HttpStatusCode code = 0) =>
        new()
        {
            Error = error,
            Exception = exception,
            HttpStatusCode = code,
        };
}

/// <summary>Reads a server's discovery document, as OpenID Connect Discovery 1.0 defines it.</summary>
public static class DiscoveryDocumentUtility
{
    public const string DiscoveryEndpoint = ".well-known/openid-configuration";
    public const int TimeoutSeconds = 15;

    /// <summary>The authority and the document's address of an address that names either.</summary>
    public static (string Authority, string Url) Parse(string address)
    {
        var trimmed = address.TrimEnd('/');
        // Either form gives the same pair: "host/a/" and "host/a/.well-known/openid-configuration"
        // both yield the authority "host/a". The authority loses its trailing slash because
        // Validate compares it with the issuer trimmed the same way.
        if (trimmed.EndsWith(DiscoveryEndpoint, StringComparison.OrdinalIgnoreCase))
            return (trimmed[..^DiscoveryEndpoint.Length].TrimEnd('/'), trimmed);
        return (trimmed, trimmed + "/" + DiscoveryEndpoint);
    }

    public static void GetDiscoveryDocument(
        string address,
        string? userId,
        string? buildVersion,
        Action<DiscoveryDocumentResponse> callback
    )
    {
        var (authority, url) = Parse(address);
        // A refused address is reported through the callback before this method returns, with no
        // request sent.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            callback(DiscoveryDocumentResponse.Failure("Error connecting to " + address, "HTTPS required"));
            return;
        }
        Get(
            url,
            userId,
            buildVersion,
            callback,
            json =>
            {
                var document = Validate(json, authority);
                // A document without a jwks_uri is still a success; its KeySet stays null.
                if (document.IsError || document.JwksUri is not { } keys)
                {
                    callback(document);
                    return;
                }
                // If this second request fails, the callback gets only that failure, not the
                // document already validated.
                Get(keys, userId, buildVersion, callback, keySet => callback(document with { KeySet = keySet }));
            }
        );
    }

    private static DiscoveryDocumentResponse Validate(string json, string authority)
    {
        try
        {
            var document = JObject.Parse(json);
            var issuer = document.Value<string>("issuer");
            // The issuer must be the authority that was asked, apart from case and trailing
            // slashes, so that one server's document cannot speak for another. A missing issuer is
            // null here and fails too.
            if (!string.Equals(issuer?.TrimEnd('/'), authority, StringComparison.OrdinalIgnoreCase))
                return DiscoveryDocumentResponse.Failure(
                    "Issuer name does not match authority: " + issuer,
                    code: HttpStatusCode.OK
                );
            // The order matters: index 0 becomes TokenEndpoint and index 1 JwksUri below. An
            // absent endpoint is null and passes the HTTPS check.
            var endpoints = new[] { "token_endpoint", "jwks_uri" }.Select(document.Value<string>).ToArray();
            if (
                endpoints.Any(endpoint =>
                    endpoint is not null && !endpoint.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
                )
            )
                return DiscoveryDocumentResponse.Failure("Endpoint does not use HTTPS", code: HttpStatusCode.OK);
            return new DiscoveryDocumentResponse
            {
                HttpStatusCode = HttpStatusCode.OK,
                Issuer = issuer,
                TokenEndpoint = endpoints[0],
                JwksUri = endpoints[1],
            };
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            return DiscoveryDocumentResponse.Failure(exception.Message, code: HttpStatusCode.OK);
        }
    }

    // Each request is disposed once its result has been handled.
    private static void Get(
        string url,
        string? userId,
        string? buildVersion,
        Action<DiscoveryDocumentResponse> failed,
        Action<string> succeeded
    )
    {
        var request = new Request(url, RequestType.Get, ContentType.None)
        {
            UserId = userId,
            BuildVersionOverride = buildVersion,
            Timeout = TimeoutSeconds,
        };
        // Subscribed before Send, so that the answer cannot arrive without a handler. Exactly one
        // of the two callbacks is chosen for it.
        request.Finished += finished =>
        {
            var result = finished.Result;
            if (result.NetworkError)
                failed(DiscoveryDocumentResponse.Failure($"Network Error. Response: {result}", "Network error"));
            else if (result.HttpError)
                failed(
                    DiscoveryDocumentResponse.Failure(
                        $"HTTP Error. Response: {result}",
                        code: (HttpStatusCode)result.HttpCode
                    )
                );
            else
                succeeded(result.GetDataAsString());
            finished.Dispose();
        };
        request.Send();
    }
}
