using Quorvel.Platform.Assets;

namespace Zentor.Services.Analytics;

/// <summary>The settings of the social network's app events.</summary>
/// <remarks>Dormant: no settings bundle holds one yet, so start-up skips its service.</remarks>
public sealed class SocialSdkServiceSettings : Asset;
