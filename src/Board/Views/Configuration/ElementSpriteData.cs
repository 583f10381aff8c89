using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>A picture, and others that replace it for some colours.</summary>
public sealed class ElementSpriteData
{
    public Sprite? Sprite { get; set; }
    public Dictionary<M3Color, Sprite> ColoredSprites { get; set; } = [];

    public Sprite? SpriteOf(M3Color color) => ColoredSprites.GetValueOrDefault(color) ?? Sprite;
}
