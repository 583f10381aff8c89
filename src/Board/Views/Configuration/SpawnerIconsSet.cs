using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The icons of spawners, by the number that level files give.</summary>
public sealed class SpawnerIconsSet : Asset
{
    public OrderedDictionary<int, Sprite> Icons { get; set; } = [];

    public Sprite? GetSprite(int index) => Icons.GetValueOrDefault(index);
}
