/*
 * Maps a spawner's level to a sprite: 0 gives the default, 1 to 3 have their own, and other
 * levels, negative ones included, give null.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>The sprites of a spawner, by its level.</summary>
public sealed class SpawnerTemplate : Asset
{
    public Sprite? DefaultSpawner { get; set; }
    public Sprite? Spawner1 { get; set; }
    public Sprite? Spawner2 { get; set; }
    public Sprite? Spawner3 { get; set; }

    public Sprite? GetSprite(int level) =>
        level switch
        {
            0 => DefaultSpawner,
            1 => Spawner1,
            2 => Spawner2,
            3 => Spawner3,
            _ => null,
        };
}
