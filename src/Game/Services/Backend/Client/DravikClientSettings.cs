using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend.Client;

/// <summary>Which backend the client logs in to, and how soon it tries again after a failed login.</summary>
public sealed class DravikClientSettings : Asset
{
    public Environment? Environment { get; init; }

    /// <summary>Seconds between a failed login and the next attempt.</summary>
    public float AuthenticationRetryCooldown { get; init; } = 5f;

    /// <summary>The account service that keeps the player's account and progress.</summary>
    public required IAccountBackend Backend { get; init; }
}
