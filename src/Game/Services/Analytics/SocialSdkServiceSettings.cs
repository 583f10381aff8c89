using Quorvel.Platform.Assets;

namespace Zentor.Services.Analytics;

/// <summary>The settings of the social network's app events.</summary>
public sealed class SocialSdkServiceSettings : Asset;
