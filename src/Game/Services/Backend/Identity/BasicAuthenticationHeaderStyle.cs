namespace Zentor.Services.Backend.Identity;

/// <summary>How a basic authorization header writes the client's id and secret.</summary>
public enum BasicAuthenticationHeaderStyle
{
    /// <summary>Id and secret form-encoded before they are joined.</summary>
    Rfc6749 = 0,

    /// <summary>Id and secret as they are.</summary>
    Rfc2617 = 1,
}
