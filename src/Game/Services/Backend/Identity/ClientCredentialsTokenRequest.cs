/*
 * Carries the inputs of one client-credentials token call, read by TokenRequestUtility to build
 * the form body and the authorization header.
 */
namespace Zentor.Services.Backend.Identity;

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
    /// <summary>
    /// Copied into the body first, so a grant_type here, or a scope set in both places, raises a
    /// duplicate error.
    /// </summary>
    public Parameters Parameters { get; init; } = [];
}
