using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend;

/// <summary>The settings of the game's backend.</summary>
public sealed class DravikServiceSettings : Asset;
