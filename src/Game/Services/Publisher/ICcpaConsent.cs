namespace Zentor.Services.Publisher;

/// <summary>The part of the publisher's consent module that keeps the player's choice not to share personal data.</summary>
public interface ICcpaConsent
{
    /// <summary>Whether the law where the player lives asks for that choice.</summary>
    bool IsRequired { get; }

    bool DoNotShare { get; set; }
}
