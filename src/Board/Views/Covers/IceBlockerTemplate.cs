using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Covers;

/// <summary>What lies behind and before an enclosed element, at each number of the blocker's lives.</summary>
public sealed class IceBlockerTemplate : Asset
{
    public Dictionary<int, Sprite> FrontSprites { get; init; } = [];

    public Dictionary<int, Sprite> BackSprites { get; init; } = [];
}
