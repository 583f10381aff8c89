using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Pieces;

/// <summary>An element's picture at each number of lives.</summary>
public sealed class ElementWithLivesTemplate : Asset
{
    public Dictionary<int, Sprite> Sprites { get; init; } = [];

    /// <summary>Leaves the renderer as it is when there is no picture for the lives.</summary>
    public void Show(int lives, SpriteRenderer renderer)
    {
        if (Sprites.TryGetValue(lives, out var sprite))
            renderer.Sprite = sprite;
    }
}
