using Quorvel.Platform.Assets;

namespace Zentor.GameFlow.Match;

/// <summary>The edition of the level pack, by which analytics tells a retuned level from its predecessor.</summary>
public sealed class LevelBundleVersion : Asset
{
    public int Version { get; init; }
}
