using Quorvel.Platform.Assets;

namespace Zentor.Services.Adverts;

/// <summary>The settings of rewarded adverts.</summary>
public sealed class AdServiceSettings : Asset;
