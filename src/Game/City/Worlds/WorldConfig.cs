using Quorvel.Platform.Assets;

namespace Zentor.City.Worlds;

/// <summary>How a world marks what can be interacted with.</summary>
public sealed class WorldConfig : Asset
{
    public bool HighlightSelected { get; init; }

    public bool OutlineInteractive { get; init; }
}
