using Quorvel.Platform.Assets;

namespace Zentor.Services.Analytics;

/// <summary>The settings of the social network's app events.</summary>
public sealed class SocialSdkServiceSettings : Asset
{
    /// <summary>Off keeps the SDK from starting, and its events are dropped.</summary>
    public bool Enabled { get; init; } = true;

    public required ISocialSdk Sdk { get; init; }
}
