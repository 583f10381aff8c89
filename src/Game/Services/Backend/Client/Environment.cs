using Quorvel.Platform;
using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend.Client;

/// <summary>One backend environment: which game and environment this build talks to, and on which domain.</summary>
public sealed class Environment : Asset
{
    public const string DefaultDomain = "zentor-games.example";
    public const string Platform = "android";
    public const string UnknownInstaller = "Unknown";

    /// <summary>The first label of the studio's host names.</summary>
    public string GameId { get; init; } = "";

    /// <summary>Part of the account's custom id, and the analytics environment unless one is given.</summary>
    public string EnvironmentId { get; init; } = "";

    public string? AnalyticsEnvId { get; init; }

    public string Domain { get; init; } = DefaultDomain;

    /// <summary>The store that installed the game; a desktop build has none.</summary>
    public string? Installer { get; init; }

    public string VersionString => Application.Version;

    public string InstallerName => string.IsNullOrEmpty(Installer) ? UnknownInstaller : Installer;

    public string GetAnalyticsEnvironmentId() => string.IsNullOrEmpty(AnalyticsEnvId) ? EnvironmentId : AnalyticsEnvId;

    public string GetPlatform() => Platform;

    /// <exception cref="InvalidOperationException">The game id is empty.</exception>
    public string GetBaseUrl()
    {
        if (string.IsNullOrEmpty(GameId))
            throw new InvalidOperationException($"Game id is empty. Check \"{Name}\" environment settings.");
        return $"https://{GameId}.{Domain}";
    }

    public string GetApiUrl() => GetBaseUrl() + "/api";

    public string GetApiUrl(int version) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/v{1}", GetApiUrl(), version);

    public string GetIdentityUrl() => $"https://{GameId}-identity.{Domain}";
}
