using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>A picture for each number of lives.</summary>
public sealed class ElementLivesSpriteData
{
    public Dictionary<int, Sprite> LivesSprite { get; set; } = [];
}
