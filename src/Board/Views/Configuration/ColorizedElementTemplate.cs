using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The sprites of an element that comes in colours.</summary>
public class ColorizedElementTemplate : Asset
{
    public Dictionary<M3Color, Sprite> Sprites { get; set; } = [];
}
