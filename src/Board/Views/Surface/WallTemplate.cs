using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.Surface;

/// <summary>The sprites of walls; those of a wall that can be broken are by its lives.</summary>
public sealed class WallTemplate : Asset
{
    public WallSpriteData ImmortalWall { get; set; } = null!;
    public Dictionary<int, WallSpriteData> DestroyableWalls { get; set; } = [];

    public WallSpriteData? GetDestroyableData(int lives) => DestroyableWalls.GetValueOrDefault(lives);
}
