namespace Zentor.Services.Backend.Identity;

/// <summary>Where a token request carries the client's id and secret.</summary>
public enum ClientCredentialStyle
{
    PostBody = 0,
    AuthorizationHeader = 1,
}
