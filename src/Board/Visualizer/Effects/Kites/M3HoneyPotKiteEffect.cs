/*
 * Makes the sprites opaque white again for another throw and layers them by their place in the
 * array: with order 10, three sprites get 10, 11 and 12.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Kites;

/// <summary>What a honey pot throws; the visualizer flies and fades it.</summary>
public sealed class M3HoneyPotKiteEffect : Component
{
    public FlipBookSprite[] sprites { get; set; } = [];

    public void Reset()
    {
        foreach (var sprite in sprites)
            sprite.Color = Color.White;
    }

    public void SetSortOrder(int order)
    {
        for (var i = 0; i < sprites.Length; i++)
            sprites[i].SortingOrder = order + i;
    }
}
